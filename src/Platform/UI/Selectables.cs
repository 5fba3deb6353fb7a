using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>The enabled widgets, in the order they were enabled: what keyboard focus chooses from.</summary>
internal static class Selectables
{
    private static readonly List<Selectable> Enabled = new();

    static Selectables() => GameHost.RunStarting += Enabled.Clear;

    public static int Count => Enabled.Count;

    public static Selectable Get(int index) => Enabled[index];

    public static void Add(Selectable selectable)
    {
        if (!Enabled.Contains(selectable)) Enabled.Add(selectable);
    }

    public static void Remove(Selectable selectable) => Enabled.Remove(selectable);
}
