namespace VoxelDash.Platform.Rendering;

/// <summary>Draws frames: a raylib window, or nothing at all in headless runs.</summary>
public interface IGraphicsBackend : IDisposable
{
    bool IsWindowed { get; }
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }
    void BeginFrame();
    /// <summary>Draws the world's cameras; transforms already hold their render poses.</summary>
    void Render3D();
    void RenderUI();
    void RenderOverlays();
    void EndFrame();
    /// <summary>Saves the last drawn frame as PNG; false when there is nothing to save.</summary>
    bool SaveScreenshot(string path);
    /// <summary>Small copies of the shown frame (the GIF recorder's source); null when nothing is drawn.</summary>
    IFrameCapture? FrameCapture { get; }
}
