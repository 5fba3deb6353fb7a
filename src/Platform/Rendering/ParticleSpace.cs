namespace VoxelDash.Platform.Rendering;

/// <summary>Where live particles stay when their emitter moves.</summary>
public enum ParticleSpace
{
    /// <summary>Left behind in the world (smoke and sparks trail a moving car).</summary>
    World,
    /// <summary>Carried along with the emitter (an exhaust flame).</summary>
    Local,
}
