/*
 * Draws a synthetic driving scene whose pixels depend on nothing but the size and the time, so two
 * callers asking for the same moment get identical frames. Draw first colours each pixel through
 * Sky or Ground, then paints traffic, the player's car and the score over it, in that order.
 * Ground and traffic share one perspective, in which a screen offset is a world offset times focal
 * divided by depth. Ring strings such pictures together at 15 per second.
 */
using VoxelDash.Platform.Services.Gif;

namespace VoxelDash.Platform.Tests.Services.Gif;

/// <summary>
/// Frames like the road run's, drawn in software at GIF size: a sky gradient over hills, a desert
/// with scrolling furrows, a road with moving lane dashes, traffic boxes coming closer, roadside
/// posts, the player's car and a changing score. Everything fades into the haze with distance.
/// </summary>
internal static class RoadFrames
{
    private const float HorizonShare = 0.42f;
    private const float CameraHeight = 1.5f;
    private const float RoadHalfWidth = 4f;
    private const float Speed = 25f;

    /// <summary>
    /// Lane is the sideways offset from the middle of the road and Z the starting distance. Each
    /// speed is below the camera's 25, so the gap to every car shrinks.
    /// </summary>
    private static readonly (float Lane, float Z, float Speed, byte R, byte G, byte B)[] Traffic =
    [
        (-3f, 40f, 8f, 200, 40, 40),
        (-1f, 70f, 12f, 40, 80, 200),
        (1f, 25f, 5f, 230, 200, 40),
        (3f, 90f, 15f, 60, 170, 70),
        (1f, 120f, 10f, 235, 235, 235),
    ];

    public static GifFrameRing Ring(int width, int height, int count, int capacity = GifFrameRing.DefaultCapacity)
    {
        var ring = new GifFrameRing(width, height, capacity);
        // One buffer serves all frames, because the ring copies what it is given.
        var frame = new byte[width * height * 3];
        for (var i = 0; i < count; i++)
        {
            Draw(frame, width, height, i / 15f);
            ring.Add(frame);
        }
        return ring;
    }

    /// <summary>
    /// Overwrites every pixel, so the buffer may hold an older frame; it needs width * height * 3
    /// bytes.
    /// </summary>
    public static void Draw(byte[] rgb, int width, int height, float time)
    {
        var horizon = height * HorizonShare;
        var focal = (float)height;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = y < horizon ? Sky(x, y, width, horizon) : Ground(x, y, width, horizon, focal, time);
                Put(rgb, width, x, y, r, g, b);
            }
        DrawTraffic(rgb, width, height, horizon, focal, time);
        DrawPlayer(rgb, width, height, time);
        // The score rises by about 37 per frame, so its digits change nearly all the time.
        DrawScore(rgb, width, (int)(time * 15 * 37));
    }

    private static (float, float, float) Sky(int x, int y, int width, float horizon)
    {
        var t = y / horizon;
        // The ridge wanders between 14 rows above the horizon and 2 below it. Time plays no part,
        // so the sky is the same in every frame.
        var hill = horizon - 6 - 5 * MathF.Sin(x * 0.05f) - 3 * MathF.Sin(x * 0.13f + 1);
        if (y > hill) return (Lerp(120, 190, t), Lerp(110, 200, t), Lerp(100, 215, t));
        var dx = x - width * 0.75f;
        var dy = y - horizon * 0.35f;
        if (dx * dx + dy * dy < 40) return (250, 240, 200);
        return (Lerp(80, 205, t), Lerp(140, 225, t), Lerp(225, 245, t));
    }

    private static (float, float, float) Ground(int x, int y, int width, float horizon, float focal, float time)
    {
        // Depth of the ground seen in this row. The added 0.5 keeps the divisor above zero on the
        // horizon itself. At height 144 the horizon is 60.48, so row 61 lies about 212 away and
        // row 143 about 2.6.
        var z = CameraHeight * focal / (y - horizon + 0.5f);
        var worldX = (x - width / 2f) * z / focal;
        // Adding the distance driven slides the patterns towards the viewer, by 25 / 15 or about
        // 1.67 units per frame.
        var along = z + time * Speed;
        var fog = Math.Clamp(z / 120f, 0f, 1f);
        float r, g, b;
        var side = MathF.Abs(worldX);
        if (side < RoadHalfWidth)
        {
            var shade = 70 + 10 * MathF.Sin(worldX * 3);
            (r, g, b) = (shade, shade, shade + 5);
            var dash = Frac(along * 0.15f) < 0.4f;
            // Solid lines fill the outer 0.25 of the road. The dashed ones lie where worldX is -2,
            // 0 or 2, because there the fraction is 0.5 and the difference vanishes; the last
            // condition keeps dashes off the edges.
            if (side > RoadHalfWidth - 0.25f || (dash && MathF.Abs(Frac((worldX + RoadHalfWidth) / 2f + 0.5f) - 0.5f) * 2f < 0.06f * 2f && side < RoadHalfWidth - 1f))
                (r, g, b) = (235, 235, 225);
        }
        else if (side < RoadHalfWidth + 0.6f)
            (r, g, b) = Frac(along * 0.5f) < 0.5f ? (200f, 40f, 40f) : (235f, 235f, 235f);
        else
        {
            var furrow = Frac(along * 0.3f) < 0.5f ? 1f : 0.9f;
            (r, g, b) = (210 * furrow, 178 * furrow, 120 * furrow);
            // A post stands every 12 units along the road and is 0.48 units long.
            var post = Frac(along / 12f) < 0.04f && side > 7f && side < 7.6f;
            if (post) (r, g, b) = (60, 130, 60);
        }
        return (Lerp(r, 200, fog), Lerp(g, 215, fog), Lerp(b, 230, fog));
    }

    private static void DrawTraffic(byte[] rgb, int width, int height, float horizon, float focal, float time)
    {
        Span<int> order = stackalloc int[Traffic.Length];
        Span<float> depth = stackalloc float[Traffic.Length];
        for (var i = 0; i < Traffic.Length; i++)
        {
            var car = Traffic[i];
            order[i] = i;
            // Keeps the depth from 5 up to 135, and a car that has been passed reappears far
            // ahead. The third car closes at 20 per second: depth 30 at 0 s, 10 at 1 s, then 130
            // at 1.5 s.
            depth[i] = 5f + Frac((car.Z - time * (Speed - car.Speed)) / 130f) * 130f;
        }
        // Sorts the depths and moves the car indices along with them, so order[k] stays the car at
        // depth[k].
        depth.Sort(order);
        // Runs from the farthest car to the nearest, so that near cars cover far ones.
        for (var k = Traffic.Length - 1; k >= 0; k--)
        {
            var car = Traffic[order[k]];
            var z = depth[k];
            var fog = Math.Clamp(z / 120f, 0f, 1f);
            // A car is 1.8 units wide and 1.4 high. In lane 1 at depth 10, in a 256 by 144
            // picture, it covers columns 129 to 154 and rows 61 to 81.
            var left = (int)(width / 2f + (car.Lane - 0.9f) * focal / z);
            var right = (int)(width / 2f + (car.Lane + 0.9f) * focal / z);
            var bottom = (int)(horizon + CameraHeight * focal / z);
            var top = (int)(horizon + (CameraHeight - 1.4f) * focal / z);
            var roof = top + Math.Max(1, (bottom - top) / 4);
            // Clipping happens in the loop bounds, since Put does not check coordinates.
            for (var y = Math.Max(0, top); y < Math.Min(height, bottom); y++)
                for (var x = Math.Max(0, left); x < Math.Min(width, right); x++)
                {
                    var light = y < roof ? 1.15f : 0.85f;
                    // The lights take the lowest third and the outer fifth on either side. A car
                    // less than 5 pixels wide gets none, as the fifth rounds down to 0.
                    var tail = y > bottom - (bottom - top) / 3 && (x - left < (right - left) / 5 || right - x <= (right - left) / 5);
                    var (r, g, b) = tail ? (255f, 60f, 40f) : (car.R * light, car.G * light, car.B * light);
                    Put(rgb, width, x, y, Lerp(r, 200, fog), Lerp(g, 215, fog), Lerp(b, 230, fog));
                }
        }
    }

    private static void DrawPlayer(byte[] rgb, int width, int height, float time)
    {
        // The car sways up to 6 pixels either way and is not clipped, so the picture must be wide
        // enough. At width 256 it stays between columns 97 and 158.
        var centre = width / 2 + (int)(6 * MathF.Sin(time * 1.7f));
        var carWidth = width / 5;
        var top = height - height / 4;
        for (var y = top; y < height - 2; y++)
            for (var x = centre - carWidth / 2; x < centre + carWidth / 2; x++)
            {
                var window = y < top + (height - top) / 3 && Math.Abs(x - centre) < carWidth / 3;
                var (r, g, b) = window ? (40f, 60f, 90f) : (y < top + 4 ? (250f, 120f, 30f) : (215f, 90f, 20f));
                Put(rgb, width, x, y, r, g, b);
            }
    }

    /// <summary>A counter drawn as blocks, one block per digit value, in the top left corner.</summary>
    private static void DrawScore(byte[] rgb, int width, int score)
    {
        for (var digit = 0; digit < 5; digit++)
        {
            // Picks one decimal digit, the highest first: a score of 555 gives 0, 0, 5, 5, 5.
            var value = score / (int)Math.Pow(10, 4 - digit) % 10;
            for (var row = 0; row < 10; row++)
                for (var column = 0; column < 6; column++)
                {
                    // A digit lights one row more than its value, and the first column is lit
                    // throughout, so 0 is still visible.
                    var lit = row < 1 + value || column == 0;
                    if (lit) Put(rgb, width, 4 + digit * 8 + column, 4 + row, 255, 255, 255);
                }
        }
    }

    private static void Put(byte[] rgb, int width, int x, int y, float r, float g, float b)
    {
        var i = (y * width + x) * 3;
        // Clamping matters for the brightened car roofs: 235 * 1.15 is 270, which would not fit a
        // byte.
        rgb[i] = (byte)Math.Clamp(r, 0, 255);
        rgb[i + 1] = (byte)Math.Clamp(g, 0, 255);
        rgb[i + 2] = (byte)Math.Clamp(b, 0, 255);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Floor keeps the result from 0 up to 1 for negative input too: -0.25 gives 0.75, where the
    /// remainder operator would give -0.25.
    /// </summary>
    private static float Frac(float v) => v - MathF.Floor(v);
}
