namespace VoxelDash.Platform.Engine;

/// <summary>A scene load in flight: progress 0..1, done once the new scene is live.</summary>
public sealed class AsyncOperation
{
    /// <summary>Progress stops here until activation is allowed, as loading screens expect.</summary>
    public const float ReadyProgress = 0.9f;

    internal AsyncOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>False when the scene name is unknown; the load then never happens.</summary>
    public bool Succeeded { get; internal set; } = true;
    public bool AllowSceneActivation { get; set; } = true;
    internal int RequestedFrame;

    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
