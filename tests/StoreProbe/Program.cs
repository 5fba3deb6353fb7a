// Writes frames of settings until it is killed, for the settings durability test. Each frame i writes
// "frame_i_a" and "frame_i_b" and sets "last" = i, then commits; "i" is printed only after its commit.
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: StoreProbe DATA_FOLDER");
    return 2;
}

Log.Sink = null;
SettingsStore.Open(args[0]);
if (!SettingsStore.IsPersistent)
{
    Console.Error.WriteLine("store is not persistent");
    return 1;
}

var payload = new string('x', 2000);
for (var frame = 0; ; frame++)
{
    SettingsStore.WriteInt($"frame_{frame}_a", frame);
    SettingsStore.WriteString($"frame_{frame}_b", payload);
    SettingsStore.WriteInt("last", frame);
    SettingsStore.EndFrame();
    Console.Out.WriteLine(frame);
}
