using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// One choice out of several, stored as presence keys of which at most one is present: the game mode,
/// a car's body colour, the chosen driver skin, the camera view.
/// </summary>
public sealed class ExclusiveFamily
{
    private readonly string[] keys;
    private readonly string[] markers;

    public ExclusiveFamily(string[] keys, string[] markers)
    {
        if (keys.Length != markers.Length)
            throw new ArgumentException($"{keys.Length} keys but {markers.Length} markers");
        this.keys = keys;
        this.markers = markers;
    }

    public int Count => keys.Length;

    public string Key(int member) => keys[member];

    public string Marker(int member) => markers[member];

    /// <summary>The member of the key, or -1 when the key is not one of this family.</summary>
    public int IndexOf(string key) => Array.IndexOf(keys, key);

    /// <summary>Writes the member's key with its marker, then deletes every other key in listed order.</summary>
    public void Choose(int member)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(member);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(member, keys.Length);
        SettingsStore.WriteString(keys[member], markers[member]);
        for (var i = 0; i < keys.Length; i++)
            if (i != member) SettingsStore.Remove(keys[i]);
    }

    public void Choose(string key)
    {
        var member = IndexOf(key);
        if (member < 0) throw new ArgumentException($"{key} is not a member of this family", nameof(key));
        Choose(member);
    }

    /// <summary>The first member present in listed order (that one wins if several are), or -1 when none is.</summary>
    public int FirstPresent()
    {
        for (var i = 0; i < keys.Length; i++)
            if (SettingsStore.Has(keys[i])) return i;
        return -1;
    }
}
