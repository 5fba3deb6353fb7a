namespace VoxelDash.Platform.Input;

/// <summary>
/// A backend that reports raw device state into the frame's snapshot; <see cref="Input"/> then
/// derives edges, smoothed axes, tilt and touches the same way for every backend.
/// </summary>
public abstract class PolledInput : IInputBackend
{
    public void Poll()
    {
        var snapshot = Input.BeginPoll();
        Read(snapshot);
        Input.EndPoll();
    }

    private protected abstract void Read(InputSnapshot snapshot);
}
