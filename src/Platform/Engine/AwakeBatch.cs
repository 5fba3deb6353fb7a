namespace VoxelDash.Platform.Engine;

/// <summary>Holds back Awake while objects are assembled; disposing it runs the held calls.</summary>
public readonly struct AwakeBatch : IDisposable
{
    private readonly World _world;

    internal AwakeBatch(World world) => _world = world;

    public void Dispose() => _world.EndAwakeBatch();
}
