/*
 * Maps each distance milestone to its reward: the text and points for reaching it, the key of its
 * permanent unlock, and the action that performs that unlock on a Manager.
 */
using VoxelDash.Game.State;

namespace VoxelDash.Game.Road;

/// <summary>What a distance milestone shows, pays and unlocks for good.</summary>
public sealed record MilestoneRow(int Km, string FirstText, int Points, string Key, string UnlockText, Action<Manager> Unlock)
{
    /// <summary>
    /// FirstText and Points are independent, so a changed reward needs both edited: the 5 km row
    /// says +25 and pays 25.
    /// </summary>
    public static readonly MilestoneRow[] All =
    [
        new(1, "1KM!\n+5 POINTS", 5, Keys.UnlockedWheelie, "NOS UNLOCKED!", m => m.Unlock_Wheelie()),
        new(2, "2KM!\n+10 POINTS", 10, Keys.UnlockedHandbrake, "HANDBRAKE UNLOCKED!", m => m.Unlock_Handbrake()),
        new(5, "5KM!\n+25 POINTS", 25, Keys.SkinTruckerUnlocked, "TRUCKER UNLOCKED!", m => m.Unlock_Trucker()),
        new(10, "10KM!\n+50 POINTS", 50, Keys.SkinRobberUnlocked, "ROBBER UNLOCKED!", m => m.Unlock_Robber()),
        new(15, "15KM!\n+75 POINTS", 75, Keys.SkinProstituteUnlocked, "CHICK UNLOCKED!", m => m.Unlock_Chick()),
        new(20, "20KM!\n+100 POINTS", 100, Keys.SkinEmoUnlocked, "EMO UNLOCKED!", m => m.Unlock_Emo()),
        new(50, "50KM!\n+500 POINTS", 500, Keys.SkinFirefighterUnlocked, "FIREFIGHTER UNLOCKED!", m => m.Unlock_Firefigher()),
    ];

    /// <summary>
    /// Only exact kilometres match: Of(5) returns the trucker row, while Of(3) matches nothing and
    /// throws.
    /// </summary>
    public static MilestoneRow Of(int km)
    {
        foreach (var row in All)
            if (row.Km == km) return row;
        throw new ArgumentOutOfRangeException(nameof(km), km, "not a milestone");
    }
}
