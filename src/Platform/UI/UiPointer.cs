using System.Numerics;

namespace VoxelDash.Platform.UI;

/// <summary>The pointer (the mouse, touch 0) for one frame, in canvas units.</summary>
public readonly record struct UiPointer(Vector2 Position, bool Down, bool Pressed, bool Released);
