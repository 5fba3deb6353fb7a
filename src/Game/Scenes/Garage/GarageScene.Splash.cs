/*
 * Draws the splash from plain panels and labels: a night background, a road with dashes along the
 * bottom, a small car made of squares, and the title lines. Splash builds the layers from back to
 * front and calls SplashCar for the car. Unlike the garage's other full-screen panels it is left
 * active, and it is returned so that the caller can hide it.
 */
using VoxelDash.Game.Kit;
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.Scenes;

// The splash drawn over the garage while it starts.
public static partial class GarageScene
{
    /// <summary>The full-screen splash: the title over a night highway, visible when the scene starts.</summary>
    private static GameObject Splash(Transform canvas)
    {
        var splash = SceneKit.Panel(canvas, "Splash", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Night);
        var root = splash.Transform;
        SceneKit.Panel(root, "Road", UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0, 150), new Color(0.12f, 0.13f, 0.18f));
        // The edge line is 4 high and raised by 146, so it fills the top of the 150-high road.
        SceneKit.Panel(root, "RoadEdge", UiAnchor.StretchBottom, new Vector2(0, -146), new Vector2(0, 4), new Color(1f, 1f, 1f, 0.18f));
        // Dashes 80 wide start every 130 units, leaving gaps of 50; the first starts at 30 and the
        // last ends at 1280. Raised by 71 and 8 high, they run along the road's middle at 75.
        for (var i = 0; i < 10; i++)
            SceneKit.Panel(root, $"RoadDash{i}", UiAnchor.BottomLeft, new Vector2(30 + i * 130, -71), new Vector2(80, 8), Accent.WithAlpha(0.8f));
        SplashCar(root);
        SceneKit.Label(root, "SplashTitle", "<color=#FFC21A>VOXEL</color> DASH", UiAnchor.Top, new Vector2(0, 312), new Vector2(1000, 130), 124, Color.White);
        SceneKit.Label(root, "SplashSubtitle", "ENDLESS HIGHWAY · DEMOLITION · CITY", UiAnchor.Top, new Vector2(0, 446), new Vector2(1000, 40), 26, SoftText);
        SceneKit.Label(root, "SplashLoading", "LOADING...", UiAnchor.Top, new Vector2(0, 510), new Vector2(400, 30), 20, DimText);
        return splash.GameObject;
    }

    /// <summary>A little car of voxels above the title: cabin, windows, body and wheels.</summary>
    private static void SplashCar(Transform splash)
    {
        // Each character is one square and a space is left empty. The rows must be equally long,
        // because the first one's length is used to centre them all.
        string[] rows = ["  ccc  ", " cwwwc ", "bbbbbbb", " o   o "];
        const float cell = 34f, size = 30f;
        // Half the picture's width to the left: 7 * 34 / 2 = 119. Adding half a cell below puts
        // column 0 at -102 and column 6 at 102, even about the middle.
        var origin = new Vector2(-rows[0].Length * cell * 0.5f, 140f);
        for (var row = 0; row < rows.Length; row++)
        for (var column = 0; column < rows[row].Length; column++)
        {
            var color = rows[row][column] switch
            {
                'c' => Ember,
                'w' => new Color(0.55f, 0.78f, 0.95f),
                'b' => Accent,
                'o' => new Color(0.22f, 0.23f, 0.28f),
                _ => Color.Clear,
            };
            // Clear marks an empty cell, so no panel is made for it; a colour added to the switch
            // needs some alpha to be drawn.
            if (color.A == 0) continue;
            var at = origin + new Vector2(column * cell + cell * 0.5f, row * cell);
            // Squares of 30 in cells of 34 leave 4-unit gaps that make the voxels visible. The
            // wheels, in row 3, start at 140 + 102 = 242 and end at 272, above the title at 312.
            SceneKit.Panel(splash, $"SplashVoxel{row}_{column}", UiAnchor.Top, at, new Vector2(size, size), color, 5f);
        }
    }
}
