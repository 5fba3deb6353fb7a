namespace VoxelDash.Game.Garage;

/// <summary>What switching a customisation part changes on the car model.</summary>
public enum PartEffect
{
    /// <summary>A part object is shown or hidden.</summary>
    Shown,
    /// <summary>The rims turn gold or back to grey.</summary>
    GoldRims,
    /// <summary>The stripes turn white or dark.</summary>
    WhiteStripes,
    /// <summary>Nothing on the model: the drive model reads the key in the levels.</summary>
    PowerEngine,
}
