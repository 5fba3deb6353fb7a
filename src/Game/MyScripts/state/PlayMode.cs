namespace VoxelDash.Game.State;

/// <summary>The three ways to play, as the command line's --mode names them.</summary>
public enum PlayMode
{
    Race,
    Demolition,
    City,
}
