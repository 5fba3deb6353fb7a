namespace VoxelDash.Platform.Input;

/// <summary>Where the frame's input comes from: the window's devices, or a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>Reads this frame's keys, pointer and pads (once per frame, before any component runs).</summary>
    void Poll();
}
