using System.Numerics;

namespace VoxelDash.Platform.Input;

/// <summary>
/// One finger this frame, in window pixels (origin top left, y down). Finger 0 is the mouse while
/// its left button is down; a wheel pinch is fingers 0 and 1.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
