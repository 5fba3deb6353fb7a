using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// Turns the driver on the skins panel: a steady spin, and while the pointer is held a drag
/// right or up turns the figure by <see cref="sensitivity"/> degrees per pixel instead.
/// </summary>
public sealed class rotateSkins : Component
{
    /// <summary>The spin is this many degrees per frame at 60 frames a second, and the drag this many per pixel.</summary>
    public float sensitivity = 0.6f;

    private const float FramesPerSecond = 60f;

    public Vector3 mouseReference;
    public Vector3 mouseOffset;
    public Vector3 rotation;

    protected override void Update()
    {
        var pointer = new Vector3(Input.MousePosition, 0f);
        if (Input.GetMouseButtonDown(0)) mouseReference = pointer;
        if (!Input.GetMouseButton(0))
        {
            // Scaled to the frame time, so the spin keeps its speed whatever the frame rate.
            Transform.Rotate(new Vector3(0f, sensitivity * Time.DeltaTime * FramesPerSecond, 0f));
            return;
        }
        mouseOffset = pointer - mouseReference;
        // Screen y grows downward, so dragging up turns the figure the way dragging right does.
        rotation = new Vector3(0f, -(mouseOffset.X - mouseOffset.Y) * sensitivity, 0f);
        Transform.Rotate(rotation);
        mouseReference = pointer;
    }
}
