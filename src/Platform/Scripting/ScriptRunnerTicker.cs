using VoxelDash.Platform.Engine;
using VoxelDash.Platform.UI;

namespace VoxelDash.Platform.Scripting;

/// <summary>
/// Keeps a script running while a full-screen card suspends the game: only overlays hear those
/// frames. Drawn as nothing, it takes no pointer; it sits above every other overlay so it is asked first.
/// </summary>
internal sealed class ScriptRunnerTicker(ScriptRunner runner) : IOverlay
{
    public bool Visible => !runner.IsDestroyed;
    public bool IsModal => false;
    public int Order => int.MaxValue;

    public void Draw(IUiPainter painter) { }

    public bool HandlePointer(in UiPointer pointer)
    {
        if (GameHost.Current is { IsSuspended: true }) runner.Tick();
        return false;
    }
}
