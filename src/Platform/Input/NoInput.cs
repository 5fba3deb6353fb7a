namespace VoxelDash.Platform.Input;

/// <summary>Headless runs without a script: nothing is pressed.</summary>
public sealed class NoInput : PolledInput
{
    private protected override void Read(InputSnapshot snapshot) { }
}
