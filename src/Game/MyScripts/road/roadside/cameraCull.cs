using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Road;

/// <summary>Draws the small roadside detail only near the camera; every other layer reaches to the far plane.</summary>
public sealed class cameraCull : Component
{
    /// <summary>The layer of small roadside detail.</summary>
    public const int DetailLayer = 10;
    public const float DetailDistance = 100f;

    protected override void Start()
    {
        if (GetComponent<Camera>() is not { } camera) return;
        var distances = new float[Camera.LayerCount];
        distances[DetailLayer] = DetailDistance;
        camera.LayerCullDistances = distances;
    }
}
