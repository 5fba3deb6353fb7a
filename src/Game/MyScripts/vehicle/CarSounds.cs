using VoxelDash.Platform.Audio;

namespace VoxelDash.Game.Vehicle;

/// <summary>The engine layers, the nitro hiss and the gear-change clunk.</summary>
public sealed class CarSounds
{
    public AudioSource? IdleEngine;
    public AudioSource? LowEngine;
    public AudioSource? HighEngine;
    public AudioSource? nitro;
    public AudioSource? switchGear;
}
