namespace VoxelDash.Game.Models.Roadside;

/// <summary>A wall of a building by the way it looks: the front along −z, the sides along −x and +x, the back along +z.</summary>
public enum Facade
{
    Front,
    Left,
    Right,
    Back,
}
