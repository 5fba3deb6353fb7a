using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;

#pragma warning disable CS8981 // the component keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

/// <summary>
/// The car turntable: a drag of the pointer turns the cars by hand, otherwise they spin one
/// step per frame. The skins panel switches it off while the driver is shown.
/// </summary>
public sealed class rotateCar : Component
{
    /// <summary>Degrees per frame of the spin, and per point of drag.</summary>
    public float sensitivity = 0.3f;
    public Vector2 mouseReference;
    public Vector2 mouseOffset;
    public Vector3 rotation;

    protected override void Start() => rotation = Vector3.Zero;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) mouseReference = Input.MousePosition;
        if (Input.GetMouseButton(0))
        {
            var pointer = Input.MousePosition;
            mouseOffset = pointer - mouseReference;
            rotation = new Vector3(0, -(mouseOffset.X + mouseOffset.Y) * sensitivity, 0);
            Transform.Rotate(rotation);
            mouseReference = pointer;
        }
        else Transform.Rotate(new Vector3(0, sensitivity, 0));
    }
}
