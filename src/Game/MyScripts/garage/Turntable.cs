using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Garage;

/// <summary>Turns the garage platform slowly so the car shows every side.</summary>
public sealed class Turntable : Component
{
    public float DegreesPerSecond = 18f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0, DegreesPerSecond * Time.DeltaTime, 0));
}
