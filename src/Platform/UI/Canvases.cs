using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>The enabled canvases, by sort order; equal orders keep the order they were enabled in.</summary>
internal static class Canvases
{
    private static readonly List<Canvas> Sorted = new();

    static Canvases() => GameHost.RunStarting += Sorted.Clear;

    public static int Count => Sorted.Count;

    public static Canvas Get(int index) => Sorted[index];

    public static void Add(Canvas canvas)
    {
        var at = Sorted.Count;
        while (at > 0 && Sorted[at - 1].SortOrder > canvas.SortOrder) at--;
        Sorted.Insert(at, canvas);
    }

    public static bool Remove(Canvas canvas) => Sorted.Remove(canvas);

    /// <summary>Moves an enabled canvas to its place after a change of sort order.</summary>
    public static void Reorder(Canvas canvas)
    {
        if (Remove(canvas)) Add(canvas);
    }
}
