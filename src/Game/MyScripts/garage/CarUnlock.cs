using VoxelDash.Game.Services.GameServices;

namespace VoxelDash.Game.Garage;

/// <summary>How a car that unlocks by play time records it: its earned key and marker, its achievement and its event.</summary>
public sealed record CarUnlock(int CarIndex, string EarnedKey, string EarnedMarker, Action<GPautentication> Report, string UnlockEvent);
