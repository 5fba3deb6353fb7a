using VoxelDash.Game.State;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Garage;

/// <summary>The six skins that start locked; every other skin is free from the start.</summary>
public static class SkinUnlocks
{
    public static IReadOnlyList<SkinUnlock> All { get; } =
    [
        new(2, Keys.SkinPolicemanUnlocked, null),
        new(7, Keys.SkinRobberUnlocked, Distance(10)),
        new(10, Keys.SkinProstituteUnlocked, Distance(15)),
        new(15, Keys.SkinFirefighterUnlocked, Distance(50)),
        new(16, Keys.SkinTruckerUnlocked, Distance(5)),
        new(31, Keys.SkinEmoUnlocked, Distance(20)),
    ];

    /// <summary>The skin's unlock condition, or null for a skin that is never locked.</summary>
    public static SkinUnlock? Of(int number)
    {
        foreach (var unlock in All)
            if (unlock.Number == number) return unlock;
        return null;
    }

    /// <summary>Free, earned, or open to all while the skins offer lasts.</summary>
    public static bool IsUnlocked(int number, bool everySkinOffered) =>
        everySkinOffered || Of(number) is not { } unlock || SettingsStore.Has(unlock.Key);

    private static string Distance(int km) => $"OR\n\nRIDE {km} KM IN RACE MODE";
}
