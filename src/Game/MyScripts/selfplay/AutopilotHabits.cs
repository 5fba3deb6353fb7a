namespace VoxelDash.Game.SelfPlay;

/// <summary>How the autopilot plays: how long it looks at the garage before racing, and how long it keeps its attention.</summary>
public readonly record struct AutopilotHabits(float GarageSeconds, float MeanAttentiveSeconds)
{
    /// <summary>The attract mode: a look at the garage, then a crash about every two minutes.</summary>
    public static readonly AutopilotHabits Attract = new(2.5f, AutopilotMistakes.MeanAttentiveSeconds);

    /// <summary>Asked for the race itself: through the garage at once.</summary>
    public static readonly AutopilotHabits Race = Attract with { GarageSeconds = 0.5f };
}
