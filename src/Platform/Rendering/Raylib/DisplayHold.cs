namespace VoxelDash.Platform.Rendering;

/// <summary>An open X connection kept only to stop the server from resetting; closing it lets go.</summary>
internal sealed class DisplayHold(IntPtr display) : IDisposable
{
    private IntPtr _display = display;

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        DisplayProbe.Disconnect(_display);
        _display = IntPtr.Zero;
    }
}
