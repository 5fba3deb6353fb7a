using System.Globalization;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Game.State;

/// <summary>The frame rate, averaged over <see cref="updateInterval"/> seconds, and a smoothed figure beside it.</summary>
public sealed class FPScount : Component
{
    /// <summary>Labels for 0.0 to this many frames per second are made once and reused.</summary>
    private const int CachedTenths = 3000;

    private static readonly string?[] Labels = new string?[CachedTenths + 1];

    public float updateInterval = 0.5f;
    public float accum;
    public float frames;
    public float timeleft;
    public float smoothenedFps;

    /// <summary>The frame rate of the last interval.</summary>
    public Text? _guitext;

    /// <summary>The smoothed frame rate.</summary>
    public Text? _guitext_smooth;

    protected override void Start()
    {
        if (_guitext == null)
        {
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    protected override void Update()
    {
        var frameTime = Time.DeltaTime;
        // A frame without game time (time scale 0) has no rate to add.
        if (frameTime <= 0f) return;
        timeleft -= frameTime;
        accum += Time.TimeScale / frameTime;
        frames++;
        if (timeleft > 0f) return;
        var fps = accum / frames;
        _guitext!.Value = Label(fps);
        smoothenedFps = 0.8f * smoothenedFps + 0.2f * fps;
        if (_guitext_smooth != null) _guitext_smooth.Value = Label(smoothenedFps);
        accum = 0f;
        frames = 0f;
        timeleft = updateInterval;
    }

    /// <summary>The rate with one decimal.</summary>
    public static string Label(float fps)
    {
        var tenths = (int)MathF.Round(fps * 10f);
        if (tenths < 0 || tenths > CachedTenths) return fps.ToString("0.0", CultureInfo.InvariantCulture);
        return Labels[tenths] ??= (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
    }
}
