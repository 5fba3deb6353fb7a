namespace VoxelDash.Platform.Input;

/// <summary>Headless runs without a script: nothing is pressed.</summary>
public sealed class NoInput : IInputBackend
{
    public void Poll() { }
}
