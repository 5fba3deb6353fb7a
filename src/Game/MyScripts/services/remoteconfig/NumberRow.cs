using System.Globalization;
using VoxelDash.Platform.Services.RemoteConfig;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Services.RemoteConfig;

/// <summary>A remote number: always written, as the decimal text of the 64-bit value (readers parse it back).</summary>
public sealed class NumberRow(string remoteKey, string storedKey, int defaultValue) : RemoteRow(remoteKey, storedKey, RemoteRowFollowUp.None)
{
    public int Default { get; } = defaultValue;

    public override void RegisterDefaults(IDictionary<string, object> defaults) => defaults[RemoteKey] = Default;

    public override void Apply(IRemoteConfigService service) =>
        SettingsStore.WriteString(StoredKey, service.GetValue(RemoteKey).LongValue.ToString(CultureInfo.InvariantCulture));
}
