namespace VoxelDash.Game.Scenes;

/// <summary>What a city block holds.</summary>
internal enum CityDistrict
{
    Downtown,
    Midtown,
    Suburb,
    Seafront,
    Park,
    Railway,
    Airport,
    Industrial,
}
