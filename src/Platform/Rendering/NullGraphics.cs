namespace VoxelDash.Platform.Rendering;

/// <summary>The headless backend: no window, no GL; frames cost nothing.</summary>
public sealed class NullGraphics : IGraphicsBackend
{
    public bool IsWindowed => false;
    public bool CloseRequested => false;
    public void BeginFrame() { }
    public void Render3D() { }
    public void RenderUI() { }
    public void RenderOverlays() { }
    public void EndFrame() { }
    public bool SaveScreenshot(string path) => false;

    public IFrameCapture? FrameCapture => null;
    public void Dispose() { }
}
