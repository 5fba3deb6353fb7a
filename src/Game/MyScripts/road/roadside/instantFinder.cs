using VoxelDash.Platform.Engine;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>Tells everything the world shift moves to take its place again beside the shifted car.</summary>
public sealed class instantFinder : SceneSingleton<instantFinder>
{
    /// <summary>Every roadside object that stands as placed.</summary>
    public void StartFind()
    {
        var found = destroyBuildings.Live;
        for (var i = 0; i < found.Count; i++) found[i].ResetPos_FloatingPrecision();
    }

    /// <summary>Every traffic car.</summary>
    public void StartFind_Cars()
    {
        var cars = MoveObject.Live;
        for (var i = 0; i < cars.Count; i++) cars[i].ResetPos_FloatingPrecision_Cars();
    }

    /// <summary>Every roadside building.</summary>
    public void StartFind_Buildings_Alpha()
    {
        var found = destroyBuildingsAlpha.Live;
        for (var i = 0; i < found.Count; i++) found[i].ResetPos_FloatingPrecision();
    }
}
