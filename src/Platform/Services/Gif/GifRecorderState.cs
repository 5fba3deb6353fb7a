namespace VoxelDash.Platform.Services.Gif;

public enum GifRecorderState
{
    Paused,
    Recording,
    /// <summary>A save is handing the buffered frames to the encoder; saving and toggling are refused.</summary>
    PreProcessing,
}
