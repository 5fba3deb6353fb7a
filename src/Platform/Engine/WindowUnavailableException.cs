namespace VoxelDash.Platform.Engine;

/// <summary>No window could be opened (no display, no GL); the game exits with a clear message.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
