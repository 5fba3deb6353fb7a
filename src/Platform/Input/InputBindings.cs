namespace VoxelDash.Platform.Input;

/// <summary>
/// The frame's actions, read through the game's <see cref="Table"/>. Without a table no action is
/// held and the axes move only with sticks. The table outlives runs: the game puts its own in at
/// every start.
/// </summary>
public static class InputBindings
{
    public static BindingTable? Table { get; set; }

    /// <summary>Any of the action's keys or pad buttons is down this frame.</summary>
    public static bool Held(int action) => HeldIn(Input.CurrentSnapshot, action);

    /// <summary>The action went from not held to held this frame.</summary>
    public static bool Pressed(int action) => Held(action) && !HeldIn(Input.PreviousSnapshot, action);

    /// <summary>The action went from held to not held this frame.</summary>
    public static bool Released(int action) => !Held(action) && HeldIn(Input.PreviousSnapshot, action);

    internal static bool HeldIn(InputSnapshot snapshot, int action) => Table is { } table && table.HeldIn(snapshot, action);
}
