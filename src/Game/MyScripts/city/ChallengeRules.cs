namespace VoxelDash.Game.City;

/// <summary>The challenges' tables: the seconds a distance earns, the announcement of a target, the countdown's form and the draw of a free spot.</summary>
public static class ChallengeRules
{
    public const int RoofParty = 16, BuildingFire = 17, Fog = 18, Skyscrapers = 19, Club = 20, Red = 21, Police = 22, Police2 = 23;
    public const int TrainA = 61, TrainB = 62, Plane = 63;

    /// <summary>Spots that never hold a pick-up: the event barrels, the boarding places and the plane's.</summary>
    public static readonly int[] Special = [RoofParty, BuildingFire, Fog, Skyscrapers, Club, Red, Police, Police2, TrainA, TrainB, Plane];

    /// <summary>The plain spots' announcements, each drawn with the same chance.</summary>
    public static readonly string[] Plain = ["TIME TRIAL!", "GET TO THE POINT IN TIME!", "SPRINT TO THE POINT!"];

    // Upper bound of each distance band (exclusive) and its seconds; beyond the last, 120.
    private static readonly (float Below, int Seconds)[] Bands =
    [
        (200f, 15), (400f, 25), (600f, 35), (800f, 45), (1000f, 50), (1200f, 60), (1400f, 70), (1600f, 80), (1800f, 90), (2000f, 105),
    ];
    public const int FarSeconds = 120;

    public static int SecondsFor(float distance)
    {
        foreach (var (below, seconds) in Bands)
            if (distance < below) return seconds;
        return FarSeconds;
    }

    /// <summary>The announcement of a target spot; <paramref name="roll"/> in [0, 1) picks among the plain ones.</summary>
    public static string Announcement(int id, float roll) => id switch
    {
        RoofParty => "START PARTY ON THE ROOF!",
        BuildingFire or Skyscrapers => "SMASH THE BUILDING!",
        Fog => "MAKE IT FOGGY!",
        Club => "START THE PARTY!",
        Red => "PAINT IT RED!",
        Police or Police2 => "CATCH THE BANDITS!",
        TrainA or TrainB => "CATCH A TRAIN!",
        Plane => "FLY A PLANE!",
        _ => Plain[Math.Clamp((int)(roll * Plain.Length), 0, Plain.Length - 1)],
    };

    /// <summary>Whole seconds as "mm:ss".</summary>
    public static string Clock(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>
    /// A spot id drawn uniformly from those of 0 … <paramref name="count"/> − 1 not in
    /// <paramref name="taken"/> (what drawing again until a free one comes up gives, without the
    /// chance of looping for ever); −1 when every spot is taken.
    /// </summary>
    public static int DrawFree(int count, List<int> taken, Func<int, int> below)
    {
        var free = 0;
        for (var id = 0; id < count; id++)
            if (!taken.Contains(id)) free++;
        if (free == 0) return -1;
        var pick = below(free);
        for (var id = 0; id < count; id++)
        {
            if (taken.Contains(id)) continue;
            if (pick-- == 0) return id;
        }
        return -1;
    }
}
