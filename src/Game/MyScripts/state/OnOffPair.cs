using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.State;

/// <summary>
/// A choice stored as an "on" key and an "off" key, each a presence flag: switching writes one and
/// deletes the other. Only the deciding key is ever read: the off key of a pair that defaults to on,
/// the on key of one that defaults to off, so a pair with neither key present reads as its default.
/// </summary>
public sealed class OnOffPair(string onKey, string onMarker, string offKey, string offMarker, bool defaultOn)
{
    public string OnKey { get; } = onKey;
    public string OnMarker { get; } = onMarker;
    public string OffKey { get; } = offKey;
    public string OffMarker { get; } = offMarker;
    public bool DefaultOn { get; } = defaultOn;

    public string DecidingKey => DefaultOn ? OffKey : OnKey;

    public bool IsOn => DefaultOn ? !SettingsStore.Has(OffKey) : SettingsStore.Has(OnKey);

    public void SwitchOn()
    {
        SettingsStore.WriteString(OnKey, OnMarker);
        SettingsStore.Remove(OffKey);
    }

    public void SwitchOff()
    {
        SettingsStore.WriteString(OffKey, OffMarker);
        SettingsStore.Remove(OnKey);
    }
}
