namespace VoxelDash.Platform.Input;

/// <summary>Where a finger is in its life: it touches down, moves or rests, and lifts.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
