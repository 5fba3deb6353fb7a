namespace VoxelDash.Game.Scenes;

/// <summary>The blocks that hold one of the city's landmarks instead of ordinary lots.</summary>
internal sealed class CityLandmarks
{
    private readonly HashSet<(int, int)> _reserved = new();

    public void Reserve(int i, int j) => _reserved.Add((i, j));

    public bool Reserved(int i, int j) => _reserved.Contains((i, j));
}
