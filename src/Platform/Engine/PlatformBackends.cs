using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Platform.Engine;

/// <summary>Picks the backend of each kind for a run: devices in a window, nulls when headless.</summary>
internal static class PlatformBackends
{
    public static IGraphicsBackend CreateGraphics(HostOptions options) =>
        options.Headless ? new NullGraphics() : new RaylibGraphics(options);

    public static IAudioBackend CreateAudio(HostOptions options) => options.Headless ? new SilentAudio() : RaylibAudio.Open();

    public static IInputBackend CreateInput(HostOptions options) => options.Headless ? new NoInput() : new RaylibInput();

    public static IPhysicsSystem CreatePhysics(World world) => new JitterPhysics(world);
}
