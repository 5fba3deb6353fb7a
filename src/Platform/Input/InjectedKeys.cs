using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Input;

/// <summary>
/// Keys held from outside the devices (a scripted run), added to whatever the backend reports, so
/// the game reads them exactly as keys a player holds, in a window or headless.
/// </summary>
public static class InjectedKeys
{
    private static readonly bool[] Held = new bool[Enum.GetValues<Key>().Length];

    static InjectedKeys() => GameHost.RunStarting += () => Array.Clear(Held);

    public static void Set(Key key, bool down) => Held[(int)key] = down;

    internal static void AddTo(InputSnapshot snapshot)
    {
        for (var i = 0; i < Held.Length; i++)
            if (Held[i]) snapshot.Keys[i] = true;
    }
}
