/*
 * Draws twelve dots around the window's centre, with a bright lead dot and a fading tail behind
 * it. Start and Stop add it to and remove it from the shared overlay list. No animation state is
 * kept: Draw works out the lead dot from real time on each call.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Services.GameServices;

/// <summary>The device's large busy spinner: a ring of dots turning in the middle of the screen. It takes no input.</summary>
public sealed class ActivityIndicator : IOverlay
{
    public const int IndicatorOrder = GameServicesView.ViewOrder + 10;

    private const int Dots = 12;
    private const float TurnsPerSecond = 1f;
    private const float Radius = 34f;

    private static readonly Vector2[] Ring = MakeRing();

    public bool Visible { get; private set; }
    public bool IsModal => false;
    public int Order => IndicatorOrder;

    public void Start()
    {
        // A repeated Start must not add the same overlay twice.
        if (Visible) return;
        Visible = true;
        Overlays.Add(this);
    }

    public void Stop()
    {
        Visible = false;
        Overlays.Remove(this);
    }

    public void Draw(IUiPainter painter)
    {
        var centre = painter.WindowArea.Center;
        painter.FillRoundedRect(new CanvasRect(centre.X - 64, centre.Y - 64, 128, 128), 24, new Color(0.05f, 0.06f, 0.1f, 0.78f));
        // The index of the brightest dot: at 0.25 seconds, 0.25 * 12 gives dot 3.
        var lead = (int)(Time.RealtimeSinceStartup * TurnsPerSecond * Dots) % Dots;
        for (var i = 0; i < Dots; i++)
        {
            // Steps since the lead passed this dot; adding Dots keeps the result from going
            // negative. With lead 2, dot 5 has age 9, so its size is 8.5 and its opacity about
            // 0.36.
            var age = (lead - i + Dots) % Dots;
            var size = 13f - age * 0.5f;
            var at = centre + Ring[i];
            painter.FillRoundedRect(new CanvasRect(at.X - size / 2, at.Y - size / 2, size, size), size / 2, new Color(1, 1, 1, 1f - age / (float)Dots * 0.85f));
        }
    }

    public bool HandlePointer(in UiPointer pointer) => false;

    private static Vector2[] MakeRing()
    {
        var ring = new Vector2[Dots];
        for (var i = 0; i < Dots; i++)
        {
            // The quarter turn back puts dot 0 at the top, since y grows downwards; rising indices
            // then run clockwise.
            var angle = i * MathF.Tau / Dots - MathF.PI / 2;
            ring[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius;
        }
        return ring;
    }
}
