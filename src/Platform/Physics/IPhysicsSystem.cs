namespace VoxelDash.Platform.Physics;

/// <summary>What the host needs of the physics: a fixed step, contact callbacks, render poses.</summary>
public interface IPhysicsSystem : IDisposable
{
    /// <summary>Advances the simulation by dt seconds and delivers contact and trigger callbacks.</summary>
    void Step(float dt);

    /// <summary>Moves bodies' transforms to poses blended between the last two steps for drawing.</summary>
    void ApplyRenderPoses(float alpha);

    /// <summary>Puts the simulated poses back after drawing.</summary>
    void RestoreSimulationPoses();

    /// <summary>Steps taken since the run started.</summary>
    long StepCount { get; }
}
