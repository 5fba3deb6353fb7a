using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// One choice out of several, stored as presence keys of which at most one is present: the game mode,
/// a car's body colour, the chosen driver skin, the camera view.
/// </summary>
public sealed class ExclusiveFamily
{
    private readonly string[] _keys;
    private readonly string[] _markers;

    public ExclusiveFamily(string[] keys, string[] markers)
    {
        if (keys.Length != markers.Length)
            throw new ArgumentException($"{keys.Length} keys but {markers.Length} markers");
        _keys = keys;
        _markers = markers;
    }

    public int Count => _keys.Length;

    public string Key(int member) => _keys[member];

    public string Marker(int member) => _markers[member];

    /// <summary>The member of the key, or -1 when the key is not one of this family.</summary>
    public int IndexOf(string key) => Array.IndexOf(_keys, key);

    /// <summary>Writes the member's key with its marker, then deletes every other key in listed order.</summary>
    public void Choose(int member)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(member);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(member, _keys.Length);
        SettingsStore.WriteString(_keys[member], _markers[member]);
        for (var i = 0; i < _keys.Length; i++)
            if (i != member) SettingsStore.Remove(_keys[i]);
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
        for (var i = 0; i < _keys.Length; i++)
            if (SettingsStore.Has(_keys[i])) return i;
        return -1;
    }
}
