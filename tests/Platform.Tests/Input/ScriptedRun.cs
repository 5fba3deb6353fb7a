/*
 * Sets up bindings, host and scripted input together, so that a test only changes Script and calls
 * Step.
 */
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Tests.Engine;

namespace VoxelDash.Platform.Tests.Input;

/// <summary>A headless run whose input is a script; one step = one frame.</summary>
internal sealed class ScriptedRun : IDisposable
{
    public const float Frame = 0.02f;

    public ScriptedRun(Action<Scene>? build = null)
    {
        // Installed before the host, because creating the host runs the scene builder, which may
        // already read the bindings.
        Bindings = TestBindings.Install();
        Host = TestHost.Create(build, Frame);
        Host.Input = Script;
    }

    public GameHost Host { get; }
    public BindingTable Bindings { get; }
    public ScriptedInput Script { get; } = new();

    public void Step(int frames = 1) => Host.RunFrames(frames);

    public void Dispose() => Host.Dispose();
}
