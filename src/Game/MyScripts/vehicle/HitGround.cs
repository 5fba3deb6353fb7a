using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>One ground surface the wheel particles and sounds know, by its collider's tag.</summary>
public sealed class HitGround
{
    public string tag = "street";
    /// <summary>Particles and the rolling sound run here whenever the car is faster than 5 and not braking.</summary>
    public bool grounded;
    public AudioClip? brakeSound;
    public AudioClip? groundSound;
    public Color brakeColor = Color.White;
    /// <summary>Tyre grip here as a share of the car's own: loose ground holds a tyre less.</summary>
    public float grip = 1f;
    /// <summary>How hard this ground drags at a rolling car, m/s² of deceleration; 0 on a made road.</summary>
    public float rollingDrag;
}
