using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.Models;

/// <summary>
/// A part the player can fit or remove. Its model shares the car's origin, so it is placed at
/// the car's local zero and overlays the body where it belongs.
/// </summary>
public sealed record CarPart(string Name, VoxelModel Model, bool ShownByDefault);
