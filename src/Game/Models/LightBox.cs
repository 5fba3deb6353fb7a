using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Models;

/// <summary>
/// An emissive box laid over a lamp lens, shown while the light is on; car space, metres.
/// Its inner face lies on the lens, so it never fights the body's faces.
/// </summary>
public readonly record struct LightBox(Vector3 Center, Vector3 Size, Color32 Color);
