using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Road;

/// <summary>
/// Keeps a body that the spawner mirrors (the far row's emergency vehicles get a negative x scale)
/// drawn right side out: meshes are drawn by the winding of their faces, which a mirror turns
/// inside out. Under a mirrored parent the object mirrors itself back across its own z, so the
/// whole is a plain turn; for a body symmetric about its centre line that looks exactly like the
/// mirror image, at the mirrored place.
/// </summary>
public sealed class UnmirroredBody : Component
{
    protected override void Start()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var s = parent.LossyScale;
        var z = MathF.Abs(Transform.LocalScale.Z);
        Transform.LocalScale = Transform.LocalScale with { Z = s.X * s.Y * s.Z < 0f ? -z : z };
    }
}
