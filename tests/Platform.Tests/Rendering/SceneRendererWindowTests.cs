/*
 * Draws small scenes in a real window and compares single pixels with colours worked out by hand.
 * The SceneWindow callback receives the camera and builds the scene, Shoot draws it under a name,
 * and At reads a pixel by window position or by the world point that falls on it. The camera sits
 * at the origin looking along +Z unless a test moves it, so the window's middle is (640, 360) and
 * row 0 is the top. Block places a cube by centre and size, which puts the face toward the camera
 * half a size nearer than its centre. The GIF tests read frames through GifRequests instead.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Tests.UI;
using VoxelDash.Platform.UI;
using Xunit.Abstractions;
using static VoxelDash.Platform.Tests.Rendering.SceneWindow;
using Color = VoxelDash.Platform.Engine.Color;
using Image = VoxelDash.Platform.UI.Image;

namespace VoxelDash.Platform.Tests.Rendering;

/// <summary>What the window renderer puts on screen: sky, light, fog, textures, blending, cameras and the GIF frames.</summary>
public sealed class SceneRendererWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// The three channels differ, so swapped channels would show up as a wrong colour.
    /// </summary>
    private static readonly Color32 Brick = new(200, 100, 50);
    private static readonly Color SkyTop = new(0.1f, 0.2f, 0.8f);
    private static readonly Color SkyHorizon = new(0.9f, 0.8f, 0.6f);

    /// <summary>
    /// Called from within the scene callback, so the colours are set before the frames that are
    /// checked.
    /// </summary>
    private static void SkyColors()
    {
        RenderSettings.SkyTopColor = SkyTop;
        RenderSettings.SkyHorizonColor = SkyHorizon;
    }

    /// <summary>
    /// Without lighting, a face shows its vertex colour times this colour, so the expected values
    /// need no light terms.
    /// </summary>
    private static Material Unlit(Color color) => new() { Unlit = true, Color = color };

    [DisplayFact]
    public void The_sky_runs_from_its_top_colour_down_to_the_horizon_and_stays_at_the_horizon_colour_below()
    {
        using var window = new SceneWindow(output, _ => SkyColors());
        window.Shoot("sky");
        AssertNear(SkyTop, window.At(640, 0), "top row");
        // The camera looks level, which puts the horizon at row 360. Row 180 is half way there
        // from the top.
        AssertNear(Color.Lerp(SkyTop, SkyHorizon, 0.5f), window.At(200, 180), "half way to the horizon");
        AssertNear(SkyHorizon, window.At(1000, 359), "just above the horizon");
        AssertNear(SkyHorizon, window.At(640, 600), "below the horizon, where nothing is drawn");
    }

    [DisplayTheory]
    [InlineData(false, 1f, 0f, 0.7f, 0.7f, 0.7f)]    // ambient 0.2 + the full light 0.5 on the face that meets it
    [InlineData(true, 1f, 0f, 1f, 1f, 1f)]           // unlit: the plain colour
    [InlineData(false, 0.5f, 0f, 0.35f, 0.7f, 0.7f)] // the material colour tints the vertex colours
    [InlineData(false, 1f, 180f, 0.2f, 0.2f, 0.2f)]  // lit from behind: ambient only
    public void A_face_shows_its_colour_times_the_material_colour_times_ambient_plus_direct_light(
        bool unlit, float materialRed, float lightYaw, float r, float g, float b)
    {
        using var window = new SceneWindow(output, _ =>
        {
            RenderSettings.AmbientLight = new Color(0.2f, 0.2f, 0.2f);
            var sun = new GameObject("sun");
            // At yaw 0 the light shines along +Z, straight onto the face toward the camera. At 180
            // it shines on the far side and adds nothing to this face.
            sun.Transform.EulerAngles = new Vector3(0f, lightYaw, 0f);
            sun.AddComponent<Light>(l => l.Intensity = 0.5f);
            Block(new Vector3(0, 0, 10), 4f, Brick, new Material { Unlit = unlit, Color = new Color(materialRed, 1f, 1f) });
        });
        window.Shoot($"light-{unlit}-{materialRed}-{lightYaw}");
        var c = Brick.ToColor();
        // With half red in the material, for instance, the brick's red of 200 becomes 200 · 0.5 ·
        // 0.7 = 70, while green and blue keep the factor 0.7.
        AssertNear(new Color(c.R * r, c.G * g, c.B * b), window.At(640, 360), "the face toward the camera");
    }

    [DisplayFact]
    public void Fog_grows_with_the_distance_from_the_eye_not_with_the_depth_along_the_view()
    {
        var fog = new Color(0.9f, 0.9f, 0.9f);
        using var window = new SceneWindow(output, _ =>
        {
            RenderSettings.Fog = true;
            RenderSettings.FogColor = fog;
            // Fog grows evenly between these two distances: (18 − 10) / 20 = 0.4 straight ahead,
            // and (22.2 − 10) / 20 = 0.61 to the side. Measured by depth alone, both blocks would
            // get 0.4.
            RenderSettings.FogStartDistance = 10f;
            RenderSettings.FogEndDistance = 30f;
            Block(new Vector3(0, 0, 20), 4f, new Color32(0, 0, 255), Unlit(Color.White));
            Block(new Vector3(13, 0, 20), 4f, new Color32(0, 0, 255), Unlit(Color.White));
            // Its near face is at z = 58, well past the end at 30, so nothing of its blue may
            // remain.
            Block(new Vector3(0, 8, 60), 4f, new Color32(0, 0, 255), Unlit(Color.White));
            // A long floor: two triangles whose corners lie far beyond the fog.
            var floor = new GameObject("floor");
            // The floor is 400 long and centred at z = 200, so it starts right below the camera.
            // Its nearest corners are √(20² + 2²) ≈ 20.1 from the eye, so fog blended between
            // corners would be at least 0.5 everywhere. Expecting 0.268 therefore needs fog worked
            // out for each pixel.
            floor.Transform.Position = new Vector3(0, -2, 200);
            floor.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshBuilder.Plane(40f, 400f, new Color32(255, 0, 0));
                r.Material = Unlit(Color.White);
            });
        });
        window.Shoot("fog");
        // Faces at z = 18: straight ahead 18 from the eye, off to the side √(13² + 18²) ≈ 22.2.
        AssertNear(Color.Lerp(Color.Blue, fog, 0.4f), window.At(new Vector3(0, 0, 18)), "straight ahead");
        AssertNear(Color.Lerp(Color.Blue, fog, 0.61f), window.At(new Vector3(13, 0, 18)), "off to the side", 8);
        AssertNear(fog, window.At(new Vector3(0, 8, 58)), "past the fog's end");
        // √(6² + 2² + 14²) ≈ 15.4 from the eye.
        AssertNear(Color.Lerp(Color.Red, fog, 0.268f), window.At(new Vector3(-6, -2, 14)), "the long floor, fogged where it lies");
    }

    [DisplayFact]
    public void A_camera_without_fog_draws_far_faces_in_their_own_colour()
    {
        using var window = new SceneWindow(output, camera =>
        {
            // The camera's own switch has to win over the scene's fog, which is on and would hide
            // a face at this distance completely.
            camera.Fog = false;
            RenderSettings.Fog = true;
            RenderSettings.FogColor = new Color(0.9f, 0.9f, 0.9f);
            RenderSettings.FogStartDistance = 10f;
            RenderSettings.FogEndDistance = 30f;
            Block(new Vector3(0, 0, 60), 4f, new Color32(0, 0, 255), Unlit(Color.White));
        });
        window.Shoot("no-fog");
        AssertNear(Color.Blue, window.At(new Vector3(0, 0, 58)), "60 m away, past the fog's end");
    }

    [DisplayFact]
    public void Meshes_go_to_the_gpu_in_the_first_frame_even_where_no_camera_sees_them()
    {
        using var window = new SceneWindow(output, _ =>
        {
            Block(new Vector3(0, 0, 20), 4f, new Color32(0, 0, 255), Unlit(Color.White));
            // Behind the camera, and beyond its far plane.
            Block(new Vector3(0, 0, -20), 4f, new Color32(0, 255, 0), Unlit(Color.White));
            Block(new Vector3(0, 0, 900), 2f, new Color32(255, 0, 0), Unlit(Color.White));
        });
        // Read before the first Shoot, so the uploads must already have happened while the window
        // was being set up.
        var uploads = window.Graphics.MeshUploads;
        // At least three, as other meshes may be counted too; the blocks out of view have to be
        // among them.
        Assert.True(uploads >= 3, $"only {uploads} meshes uploaded");
        window.Shoot("uploads", frames: 5);
        // Five more frames must not upload anything again.
        Assert.Equal(uploads, window.Graphics.MeshUploads);
    }

    [DisplayTheory]
    [InlineData(0f, 255, 0, 0, 0, 0, 255)]
    [InlineData(0.5f, 0, 0, 255, 255, 0, 0)]
    public void A_texture_is_placed_by_the_material_offset_and_repeats(float offset, byte lr, byte lg, byte lb, byte rr, byte rg, byte rb)
    {
        using var window = new SceneWindow(output, camera =>
        {
            camera.Transform.Position = new Vector3(0, 10, 0);
            // Looking straight down needs another up direction than the usual Y, which would be
            // parallel to the view.
            camera.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
            // Red fills the left half and blue the right. Without mipmaps there is no smaller
            // level in which the two would mix.
            var texture = new Texture("halves", 2, 1, [new Color32(255, 0, 0), new Color32(0, 0, 255)], mipmaps: false);
            var floor = new GameObject("floor");
            floor.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshBuilder.Plane(8f, 8f, new Color32(255, 255, 255));
                // The floor runs from x = −4 to 4, so the points at −2 and 2 read the texture at
                // 0.25 and 0.75. With an offset of 0.5 these become 0.75, which is blue, and 1.25,
                // which wraps round to 0.25 and is red.
                r.Material = new Material { Unlit = true, Texture = texture, UvOffset = new Vector2(offset, 0f) };
            });
        });
        window.Shoot($"texture-{offset}");
        AssertNear(new Color32(lr, lg, lb).ToColor(), window.At(new Vector3(-2, 0, 0)), "a quarter across");
        AssertNear(new Color32(rr, rg, rb).ToColor(), window.At(new Vector3(2, 0, 0)), "three quarters across");
    }

    [DisplayFact]
    public void Faded_objects_blend_over_what_is_behind_them_the_farthest_first()
    {
        using var window = new SceneWindow(output, _ =>
        {
            SkyColors();
            Block(new Vector3(0, 0, 20), 8f, new Color32(0, 0, 0), Unlit(Color.White));
            Block(new Vector3(0, 0, 10), 2f, new Color32(255, 255, 255), Unlit(new Color(1, 1, 1, 0.5f)));
            // High enough to stand clear of the black block, so only sky lies behind it.
            Block(new Vector3(0, 6, 20), 2f, new Color32(255, 255, 255), Unlit(new Color(1, 1, 1, 0.5f)));
            // Made nearest first, so only sorting puts the blue one under the red one.
            Block(new Vector3(-1f, 0, 8), 1f, new Color32(255, 0, 0), Unlit(new Color(1, 1, 1, 0.5f)));
            // Its near face is at z = 10.5 and the red one's at 7.5, and the line of sight through
            // the red face's centre crosses both as well as the black block.
            Block(new Vector3(-1.5f, 0, 12), 3f, new Color32(0, 0, 255), Unlit(new Color(1, 1, 1, 0.5f)));
        });
        window.Shoot("faded");
        AssertNear(new Color(0.5f, 0.5f, 0.5f), window.At(new Vector3(0, 0, 9)), "over the black block");
        // The sky changes with height, so it is sampled on the same row, off to the side where no
        // block stands.
        var sky = window.At(200, (int)window.Camera.WorldToScreenPoint(new Vector3(0, 6, 19)).Y).ToColor();
        AssertNear(Color.Lerp(sky, Color.White, 0.5f), window.At(new Vector3(0, 6, 19)), "over the sky");
        // Blue over black gives (0, 0, 0.5), and red over that gives (0.5, 0, 0.25). The wrong
        // order would give (0.25, 0, 0.5).
        AssertNear(new Color(0.5f, 0f, 0.25f), window.At(new Vector3(-1f, 0, 7.5f)), "red over blue over black");
    }

    [DisplayFact]
    public void Each_camera_draws_over_the_whole_window_in_depth_order_with_its_own_clear()
    {
        const int hiddenLayer = 5;
        var background = new Color(0.2f, 0.6f, 0.3f);
        Camera? topCamera = null;
        using var window = new SceneWindow(output, _ =>
        {
            SkyColors();
            Block(new Vector3(0, 0, 10), 4f, Brick, Unlit(Color.White)).GameObject.Layer = hiddenLayer;
            var top = new GameObject("top camera");
            topCamera = top.AddComponent<Camera>(c =>
            {
                // The higher depth makes this camera draw after the window's own, over the same
                // area.
                c.Depth = 1;
                c.ClearFlags = CameraClearFlags.SolidColor;
                c.BackgroundColor = background;
                // All layers except the block's, so whatever shows of the block comes from the
                // first camera.
                c.CullingMask = ~(1 << hiddenLayer);
            });
        });
        window.Shoot("cameras-solid");
        AssertNear(background, window.At(640, 360), "the later camera, which skips the block's layer");
        AssertNear(background, window.At(640, 20), "and clears the sky of the first");

        // The same window is used for all three shots; only the second camera changes between
        // them.
        topCamera!.ClearFlags = CameraClearFlags.Sky;
        window.Shoot("cameras-sky");
        // This camera looks level too, so its sky has the horizon colour in the middle row, where
        // the block was.
        AssertNear(SkyHorizon, window.At(640, 360), "the later camera's sky covers the block");
        topCamera.Enabled = false;
        window.Shoot("cameras-one");
        AssertNear(Brick.ToColor(), window.At(640, 360), "the first camera alone");
    }

    [DisplayFact]
    public void Steady_frames_of_lit_fogged_textured_and_faded_objects_allocate_nothing()
    {
        using var window = new SceneWindow(output, _ =>
        {
            RenderSettings.Fog = true;
            new GameObject("sun").AddComponent<Light>();
            var texture = new Texture("dots", 2, 2, [new Color32(255, 0, 0), new Color32(0, 255, 0), new Color32(0, 0, 255), new Color32(255, 255, 255)]);
            var floor = new GameObject("floor");
            floor.Transform.Position = new Vector3(0, -2, 40);
            floor.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshBuilder.Plane(40f, 80f, new Color32(255, 255, 255), 10f, 20f);
                r.Material = new Material { Texture = texture };
            });
            // Four rows of five, each block one further away than the last. Together with the
            // textured floor and the faded block below, they take the frame through the opaque,
            // textured and blended drawing.
            for (var i = 0; i < 20; i++) Block(new Vector3(i % 5 * 3 - 6, i / 5 * 3 - 4, 15 + i), 1.5f, Brick);
            Block(new Vector3(0, 0, 8), 2f, Brick, new Material { Color = new Color(1, 1, 1, 0.4f) });
        });
        // The first frames may allocate while things are set up; the count starts after them.
        window.Host.RunFrames(3);
        // Counts this thread's allocations only, but covers everything RunFrames does on it, not
        // just the drawing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Host.RunFrames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [DisplayFact]
    public void The_gif_frames_show_the_drawn_world_without_the_interface_top_row_first()
    {
        using var window = new SceneWindow(output, _ =>
        {
            SkyColors();
            // Fills the lower part of the view.
            Block(new Vector3(0, -6, 10), 10f, new Color32(220, 30, 30), Unlit(Color.White));
            var canvas = new GameObject("hud").AddComponent<Canvas>();
            var panel = new GameObject("panel");
            panel.Transform.SetParent(canvas.Transform, false);
            // Covers the top left part of the window, including the spot where the GIF's top row
            // is read below.
            panel.AddComponent<UIRect>(r => r.Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(640, 360)));
            panel.AddComponent<Image>(i => i.Color = Color.Green);
        });
        var gif = new GifRequests(window);
        // The first request has no frame to hand out, but it makes the next drawn frame be
        // captured.
        Assert.False(gif.Request(), "nothing has been drawn since the first request");
        window.Host.RunFrames(1);
        Assert.True(gif.Request());
        // The top row must hold sky: green would mean the interface was captured, and the block's
        // red would mean the rows came bottom first.
        AssertNear(SkyTop, gif.Pixel(20, 0), "top left, under the interface's panel", 10);
        AssertNear(new Color32(220, 30, 30).ToColor(), gif.Pixel(128, 143), "bottom row", 10);

        window.Shoot("gif-source");
        // Proves the panel really was on screen, so its absence from the GIF frame is no accident.
        AssertNear(Color.Green, window.At(20, 20), "the window shows the panel");
    }

    [DisplayFact]
    public void Each_gif_request_receives_the_frame_drawn_after_the_one_before_and_an_old_frame_is_never_handed_out()
    {
        MeshRenderer? block = null;
        using var window = new SceneWindow(output, _ => block = Block(new Vector3(0, 0, 10), 12f, new Color32(255, 255, 255), Unlit(Color.Red)));
        var gif = new GifRequests(window);
        // Its result is left unchecked, as this call only asks for the next frame.
        gif.Request();
        window.Host.RunFrames(1);
        block!.Material.Color = Color.Blue;
        // A second frame, now blue, is drawn before the next request. That request must still get
        // the red one, because the capture belongs to the first frame after a request and not to
        // the latest.
        window.Host.RunFrames(1);
        Assert.True(gif.Request());
        AssertNear(Color.Red, gif.Pixel(128, 72), "drawn just after the first request");
        // The request that received the red frame also asked for this one.
        window.Host.RunFrames(1);
        Assert.True(gif.Request());
        AssertNear(Color.Blue, gif.Pixel(128, 72), "drawn just after the second");

        // The first of these frames answers the last request, but by the end it is 70 frames old
        // and is refused. The refused request asks anew, so one more frame is enough below.
        window.Host.RunFrames(70);
        Assert.False(gif.Request(), "captured over a second of frames ago");
        window.Host.RunFrames(1);
        Assert.True(gif.Request());
    }

    [DisplayTheory]
    [InlineData(QualitySettings.DefaultLevel, true)]
    [InlineData(0, false)]
    public void Depth_of_field_softens_what_lies_past_the_blur_distance_and_keeps_what_is_near_sharp(int quality, bool blurred)
    {
        using var window = new SceneWindow(output, camera =>
        {
            // The blur is expected at the default level and not at level 0, where the same scene
            // has to stay sharp.
            QualitySettings.SetQualityLevel(quality);
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Color.Black;
            camera.GameObject.AddComponent<DepthOfField>(d =>
            {
                d.FocusDistance = 10f;
                d.BlurDistance = 25f;
            });
            // White stripes 2-3 pixels wide with black between: far off to the left, near to the right.
            for (var i = 0; i < 40; i++) Block(new Vector3(-30f + i * 0.5f, 0, 60), 0.25f, new Color32(255, 255, 255), Unlit(Color.White));
            for (var i = 0; i < 8; i++) Block(new Vector3(0.5f + i * 0.25f, 0, 5), 0.06f, new Color32(255, 255, 255), Unlit(Color.White));
        });
        window.Shoot($"depth-of-field-{quality}");
        // From x = −25 to −15, well inside the row of far stripes, which runs from −30 to −10.5.
        // Its dark surroundings therefore do not enter the figures.
        var far = Row(window, window.Camera.WorldToScreenPoint(new Vector3(-25, 0, 60)), window.Camera.WorldToScreenPoint(new Vector3(-15, 0, 60)));
        var near = Row(window, window.Camera.WorldToScreenPoint(new Vector3(0.5f, 0, 5)), window.Camera.WorldToScreenPoint(new Vector3(2.25f, 0, 5)));
        // Checked at both levels: near stripes must keep nearly full white and black even when the
        // distance is blurred.
        Assert.True(near.Max() > 240 && near.Min() < 15, $"near stripes run from {near.Min()} to {near.Max()}");
        if (blurred)
            Assert.True(far.Max() - far.Min() < 120 && far.Average() > 40, $"far stripes run from {far.Min()} to {far.Max()}, {far.Average():F0} on average");
        else
            Assert.True(far.Max() > 240 && far.Min() < 15, $"far stripes run from {far.Min()} to {far.Max()}");
    }

    /// <summary>Red values along the row between two screen points.</summary>
    private static List<int> Row(SceneWindow window, Vector3 from, Vector3 to)
    {
        // Only the first point's height is used, so both points should lie on one row; they may
        // come in either order, and both ends are included. Red is enough because the stripes are
        // white on black.
        var values = new List<int>();
        for (var x = (int)MathF.Min(from.X, to.X); x <= (int)MathF.Max(from.X, to.X); x++) values.Add(window.At(x, (int)from.Y).R);
        return values;
    }

    /// <summary>Asks the window's GIF frame source for 256x144 frames, as the recorder does.</summary>
    private sealed class GifRequests(SceneWindow window)
    {
        /// <summary>
        /// Three bytes a pixel, reused by each request, so a pixel has to be read before the next
        /// request.
        /// </summary>
        private readonly byte[] _rgb = new byte[256 * 144 * 3];

        public bool Request() => window.Graphics.FrameCapture.TryCapture(_rgb, 256, 144);

        /// <summary>
        /// Rows follow one another from the top: pixel (128, 143) starts at (143 · 256 + 128) · 3 =
        /// 110208, inside the buffer's 110592 bytes.
        /// </summary>
        public Color32 Pixel(int x, int y) => new(_rgb[(y * 256 + x) * 3], _rgb[(y * 256 + x) * 3 + 1], _rgb[(y * 256 + x) * 3 + 2]);
    }
}
