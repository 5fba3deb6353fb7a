using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Garage;

/// <summary>One car of the garage's roster: its model on the turntable, its name (also the key of its unlock flag) and its minutes to unlock.</summary>
public sealed class Car
{
    public GameObject? carModel;
    public string carName = "";
    /// <summary>Minutes of play to unlock it; at garage start the minutes still remaining.</summary>
    public int carPrice;
}
