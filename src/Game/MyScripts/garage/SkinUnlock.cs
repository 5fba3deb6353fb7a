namespace VoxelDash.Game.Garage;

/// <summary>
/// How a locked skin is earned: its unlock key, and either a rewarded advert from the skins panel
/// (<see cref="RaceText"/> null) or a race distance, told by that text.
/// </summary>
public sealed record SkinUnlock(int Number, string Key, string? RaceText)
{
    public bool ByAdvert => RaceText == null;
}
