namespace VoxelDash.Platform.Physics;

/// <summary>A physics system with nothing in it (until the real one is attached).</summary>
public sealed class NullPhysics : IPhysicsSystem
{
    public long StepCount { get; private set; }
    public void Step(float dt) => StepCount++;
    public void ApplyRenderPoses(float alpha) { }
    public void RestoreSimulationPoses() { }
    public void Dispose() { }
}
