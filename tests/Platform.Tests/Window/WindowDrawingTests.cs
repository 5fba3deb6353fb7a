/*
 * Checks what the renderer really puts on screen, by building a small scene, running a few frames
 * and reading pixels from a screenshot. WindowHost opens the hidden window and SceneKit supplies
 * the camera, light and blocks, while Screenshot gives single colours, a count of colours or the
 * centroid of everything that is not background. Expected values follow from the scene's geometry
 * and colours, so moving a camera or block usually means working out the assertions again. Frames
 * must run before a screenshot is taken, since building the scene draws nothing by itself.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

using VoxelDash.Platform.Tests.UI;

namespace VoxelDash.Platform.Tests.Window;

/// <summary>Frames drawn in a real (hidden) window, saved as PNG and read back.</summary>
public class WindowDrawingTests
{
    private static readonly Color32 Red = new(220, 40, 30);
    private static readonly Color32 Blue = new(30, 60, 220);

    [DisplayFact]
    public void A_lit_voxel_block_shows_several_shades_on_the_plain_background()
    {
        using var host = WindowHost.Create(_ =>
        {
            // The view is aimed so that the centre pixel meets the front face, which stands 5
            // units ahead at z = 1. Over that distance a 25 degree pitch drops 5 * tan 25 = 2.33,
            // from 2.5 to about 0.17, just above the block's base. A pitch beyond about 26.6
            // degrees would pass below the block and break the centre checks.
            SceneKit.Camera(new Vector3(0, 2.5f, -4f), Rotation.Euler(25f, 0f, 0f));
            SceneKit.Sun();
            SceneKit.Place(SceneKit.Block(Red), new Vector3(0, 0, 2f), scale: 2f);
        });
        host.RunFrames(3);
        var shot = Screenshot.Take(host);

        Assert.Equal((WindowHost.Width, WindowHost.Height), (shot.Width, shot.Height));
        Assert.True(Screenshot.Near(shot.At(5, 5), SceneKit.Background), "the corner should be background");
        var centre = shot.At(shot.Width / 2, shot.Height / 2);
        Assert.False(Screenshot.Near(centre, SceneKit.Background), "the block should cover the centre");
        Assert.True(centre.R > centre.G && centre.R > centre.B, $"the block should look red, got {centre}");
        // Background plus at least two faces lit differently (top and front).
        Assert.True(shot.DistinctColors() >= 3, $"only {shot.DistinctColors()} colours in the frame");
    }

    [DisplayTheory]
    // Where a block sits relative to a camera at the origin looking along +Z, and where it must appear.
    [InlineData(3f, 0f, "right")]
    [InlineData(-3f, 0f, "left")]
    [InlineData(0f, 2f, "top")]
    [InlineData(0f, -3f, "bottom")]
    public void The_world_appears_as_the_camera_sees_it_with_plus_x_on_the_right(float x, float y, string side)
    {
        using var host = WindowHost.Create(_ =>
        {
            SceneKit.Camera();
            // The pivot is at the bottom centre, so y = 2 puts the block at heights 2 to 3 and y =
            // -3 at -3 to -2, clear of the eye line in both cases.
            SceneKit.Place(SceneKit.Block(Red), new Vector3(x, y, 10f));
        });
        host.RunFrames(2);
        var centroid = Screenshot.Take(host).CentroidOfNot(SceneKit.Background);

        Assert.NotNull(centroid);
        var (cx, cy) = centroid.Value;
        // Only the axis named by the case is judged, because the other coordinate stays near the
        // middle. Screen y grows downwards, so a smaller cy means nearer the top.
        var seen = side is "right" or "left"
            ? (cx > WindowHost.Width / 2f ? "right" : "left")
            : (cy < WindowHost.Height / 2f ? "top" : "bottom");
        Assert.Equal(side, seen);
    }

    [DisplayTheory]
    // A map camera high above, looking straight down: +X to the right, +Z towards the top.
    [InlineData(40f, 0f, "right")]
    [InlineData(0f, 40f, "top")]
    [InlineData(0f, -40f, "bottom")]
    public void An_orthographic_top_view_shows_the_map_the_right_way_round(float x, float z, string side)
    {
        using var host = WindowHost.Create(_ =>
        {
            var camera = SceneKit.Camera(new Vector3(0, 270f, 0), Rotation.Euler(90f, 0f, 0f));
            camera.Orthographic = true;
            camera.OrthographicSize = 100f;
            SceneKit.Place(SceneKit.Block(Red), new Vector3(x, 0, z), scale: 10f);
        });
        host.RunFrames(2);
        var (cx, cy) = Screenshot.Take(host).CentroidOfNot(SceneKit.Background)!.Value;

        // 100 units is half the height: 360 pixels, so 40 units are 144 pixels from the centre.
        var (ex, ey) = side switch { "right" => (640f + 144f, 360f), "top" => (640f, 360f - 144f), _ => (640f, 360f + 144f) };
        // The 10 pixels of tolerance are about 2.8 world units, far less than the 144 pixel
        // offset, so a mirrored or unscaled map fails.
        Assert.InRange(cx, ex - 10f, ex + 10f);
        Assert.InRange(cy, ey - 10f, ey + 10f);
    }

    [DisplayFact]
    public void Outside_faces_are_drawn_and_inside_faces_culled()
    {
        // Front half red, back half blue: from the front only red may show; wrong culling shows blue insides.
        var model = new VoxelModel("TwoTone", 8, 8, 8).Box(0, 0, 0, 7, 7, 3, Red).Box(0, 0, 4, 7, 7, 7, Blue);
        using var host = WindowHost.Create(_ =>
        {
            // The eye is at half the height of the one-unit block, so the centre ray meets its
            // front face squarely at z = 2.5.
            SceneKit.Camera(new Vector3(0, 0.5f, 0f));
            SceneKit.Sun();
            SceneKit.Place(model, new Vector3(0, 0, 3f));
        });
        host.RunFrames(2);
        var centre = Screenshot.Take(host).At(WindowHost.Width / 2, WindowHost.Height / 2);

        Assert.True(centre.R > centre.B, $"expected the red front face at the centre, got {centre}");
    }

    [DisplayFact]
    public void A_transparent_object_blends_over_an_opaque_one_registered_after_it()
    {
        using var host = WindowHost.Create(_ =>
        {
            SceneKit.Camera(new Vector3(0, 0.5f, 0f));
            // The glass comes first in the render list; it must still be drawn after the wall behind it.
            var glass = new Material("Glass") { Color = new Color(1f, 1f, 1f, 0.5f), Unlit = true };
            SceneKit.Place(SceneKit.Block(new Color32(0, 255, 0)), new Vector3(0, 0, 3f), material: glass);
            // At scale 3 and y = -1 the wall spans heights -1 to 2, so it fills the view behind
            // the glass at the centre pixel.
            SceneKit.Place(SceneKit.Block(Red), new Vector3(0, -1f, 6f), scale: 3f, material: new Material { Unlit = true });
        });
        host.RunFrames(2);
        var centre = Screenshot.Take(host).At(WindowHost.Width / 2, WindowHost.Height / 2);

        // Half of each colour should remain: green is 255 / 2 + 40 / 2, about 148, and red is 220
        // / 2 = 110. The red range is what proves the order, because glass blended over the bare
        // background would give only about 10.
        Assert.InRange(centre.G, 100, 155);
        Assert.InRange(centre.R, 85, 135);
    }

    [DisplayFact]
    public void A_burnt_material_swapped_in_at_run_time_darkens_the_object()
    {
        // Assigned inside the build callback and kept so that the test can change the live
        // renderer between frames.
        MeshRenderer? car = null;
        using var host = WindowHost.Create(_ =>
        {
            SceneKit.Camera(new Vector3(0, 0.5f, 0f));
            car = SceneKit.Place(SceneKit.Block(Red), new Vector3(0, 0, 3f), material: new Material { Unlit = true });
        });
        host.RunFrames(2);
        var before = Screenshot.Take(host).At(WindowHost.Width / 2, WindowHost.Height / 2);
        car!.Material = new Material("Burnt") { Color = new Color(0.2f, 0.2f, 0.2f), Unlit = true };
        host.RunFrames(1);
        var after = Screenshot.Take(host).At(WindowHost.Width / 2, WindowHost.Height / 2);

        // Unlit drawing must reproduce the model's colour exactly; alpha is overwritten first so
        // that only red, green and blue are compared.
        Assert.Equal(Red, before with { A = 255 });
        // The material colour multiplies the voxel colour: 220 * 0.2 = 44.
        Assert.InRange(after.R, 35, 55);
    }

    [DisplayFact]
    public void Particles_are_drawn_as_quads_facing_the_camera()
    {
        using var host = WindowHost.Create(_ =>
        {
            SceneKit.Camera();
            new GameObject("Sparks").AddComponent<ParticleEmitter>(e =>
            {
                e.Transform.Position = new Vector3(0, 0, 6f);
                // With no steady rate, the particles come from one burst. Zero speed and a ten
                // second life keep them in place and alive for the two frames, and equal start and
                // end values make size and colour independent of age.
                e.Rate = 0f;
                e.Burst = 40;
                e.StartSpeed = 0f;
                e.Lifetime = 10f;
                e.StartSize = e.EndSize = 1f;
                e.StartColor = e.EndColor = new Color(1f, 0.9f, 0.2f);
            });
        });
        host.RunFrames(2);
        var centre = Screenshot.Take(host).At(WindowHost.Width / 2, WindowHost.Height / 2);

        // The start colour is about (255, 230, 51) in bytes, and the thresholds leave room around
        // it while still ruling out the dark blue background.
        Assert.True(centre.R > 200 && centre.G > 180 && centre.B < 100, $"expected a yellow particle at the centre, got {centre}");
    }

    [DisplayFact]
    public void Copies_of_one_model_share_one_upload()
    {
        var model = SceneKit.Block(Red);
        using var host = WindowHost.Create(_ =>
        {
            SceneKit.Camera(new Vector3(0, 3f, -10f), Rotation.Euler(15f, 0f, 0f));
            // Lays out ten columns and five rows. The row uses integer division before the
            // multiplication, so i = 37 lands at x = 2, z = 6.
            for (var i = 0; i < 50; i++) SceneKit.Place(model, new Vector3(i % 10 - 5, 0, i / 10 * 2f));
        });
        host.RunFrames(3);

        // The expected count is the number of meshes one model is split into, so uploading per
        // object would give fifty times as many.
        Assert.Equal(SharedMeshes.For(model).Length, WindowHost.Graphics(host).MeshUploads);
    }
}
