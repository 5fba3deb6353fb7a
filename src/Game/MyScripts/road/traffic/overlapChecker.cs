using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>Diagnostic: logs where every object on the default layer stands when it starts.</summary>
public sealed class overlapChecker : Component
{
    public const int DefaultLayer = 0;

    protected override void Start()
    {
        foreach (var go in GameObject.World.Objects)
            if (go.Layer == DefaultLayer) Log.Info(go.Transform.Position.ToString());
    }
}
