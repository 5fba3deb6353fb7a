using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>
/// A switch that carries a number: on, the number is stored as an int (not text) beside the flag;
/// off, both stored keys are deleted.
/// </summary>
public sealed class TimedSwitchRow(string remoteKey, string storedKey, string marker, string timerRemoteKey, string timerStoredKey, int timerDefault)
    : SwitchRow(remoteKey, storedKey, marker)
{
    public string TimerRemoteKey { get; } = timerRemoteKey;
    public string TimerStoredKey { get; } = timerStoredKey;
    public int TimerDefault { get; } = timerDefault;

    public override void RegisterDefaults(IDictionary<string, object> defaults)
    {
        base.RegisterDefaults(defaults);
        defaults[TimerRemoteKey] = TimerDefault;
    }

    public override void Apply(IRemoteConfigService service)
    {
        base.Apply(service);
        if (service.GetValue(RemoteKey).BooleanValue)
            SettingsStore.WriteInt(TimerStoredKey, (int)Math.Clamp(service.GetValue(TimerRemoteKey).LongValue, int.MinValue, int.MaxValue));
        else
            SettingsStore.Remove(TimerStoredKey);
    }
}
