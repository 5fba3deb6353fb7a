using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.UI;

/// <summary>Runs widget handlers; one that throws is logged and the rest still run, so the interface never stops answering.</summary>
internal static class UiHandlers
{
    public static void Invoke(List<Action> handlers, Component owner, string what)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            try { handlers[i](); }
            catch (Exception e) { Log.Error($"{what} handler of {owner} failed: {e}"); }
        }
    }

    public static void Invoke(List<Action<float>> handlers, float value, Component owner, string what)
    {
        for (var i = 0; i < handlers.Count; i++)
        {
            try { handlers[i](value); }
            catch (Exception e) { Log.Error($"{what} handler of {owner} failed: {e}"); }
        }
    }

    /// <summary>Whether any predicate holds; one that throws is logged and dropped, rather than logged every frame.</summary>
    public static bool Any(List<Func<bool>> predicates, Component owner)
    {
        for (var i = 0; i < predicates.Count; i++)
        {
            try
            {
                if (predicates[i]()) return true;
            }
            catch (Exception e)
            {
                Log.Error($"shortcut of {owner} failed and was removed: {e}");
                predicates.RemoveAt(i--);
            }
        }
        return false;
    }
}
