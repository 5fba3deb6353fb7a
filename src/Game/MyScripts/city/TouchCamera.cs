using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Input;
using VoxelDash.Platform.Rendering;

namespace VoxelDash.Game.City;

/// <summary>
/// The city's map camera: an orthographic view from high above the car that one finger (the
/// mouse held down) pans and two fingers (the wheel) zoom about their midpoint, the size kept
/// within <see cref="MinSize"/> … <see cref="MaxSize"/>.
/// </summary>
public sealed class TouchCamera : SceneSingleton<TouchCamera>
{
    public const float MinSize = 100.1f, MaxSize = 300f;
    /// <summary>Where the map view opens, from the car.</summary>
    public static readonly Vector3 Offset = new(-52f, 272f, -58f);

    /// <summary>Touch positions of the last frame; null when that finger was not down.</summary>
    public readonly Vector2?[] oldTouchPositions = new Vector2?[2];
    public Vector2 oldTouchVector;
    public float oldTouchDistance;
    public Transform? target;
    public Camera? cam;

    protected override void Awake()
    {
        base.Awake();
        cam = GetComponent<Camera>();
    }

    /// <summary>Puts the camera back over the car.</summary>
    public void UpdateCameraPos()
    {
        if (target != null) Transform.Position = target.Position + Offset;
    }

    protected override void Update()
    {
        if (cam == null) return;
        var touches = Input.Touches;
        switch (touches.Length)
        {
            case 0:
                oldTouchPositions[0] = oldTouchPositions[1] = null;
                break;
            case 1:
                Pan(touches[0].Position);
                break;
            default:
                Pinch(touches[0].Position, touches[1].Position);
                break;
        }
    }

    /// <summary>One finger: the map follows it, once it was down last frame too.</summary>
    private void Pan(Vector2 now)
    {
        if (oldTouchPositions[0] is { } old && oldTouchPositions[1] == null) MoveInPlane(old - now, 2f);
        oldTouchPositions[0] = now;
        oldTouchPositions[1] = null;
    }

    /// <summary>Two fingers: the size follows their spread, and the point between them stays under them.</summary>
    private void Pinch(Vector2 first, Vector2 second)
    {
        var vector = first - second;
        var distance = vector.Length();
        if (oldTouchPositions[0] is { } oldFirst && oldTouchPositions[1] is { } oldSecond)
        {
            var size = cam!.OrthographicSize;
            if (size is >= MinSize and <= MaxSize) size *= distance > 0f ? oldTouchDistance / distance : 1f;
            else size = Math.Clamp(size, MinSize, MaxSize);
            cam.OrthographicSize = size;
            var screen = new Vector2(cam.PixelWidth, cam.PixelHeight);
            MoveInPlane(oldFirst + oldSecond - screen, 1f);
            MoveInPlane(-(first + second - screen), 1f);
        }
        oldTouchPositions[0] = first;
        oldTouchPositions[1] = second;
        oldTouchVector = vector;
        oldTouchDistance = distance;
    }

    /// <summary>
    /// Moves the camera across its own view by a screen offset in pixels, times
    /// <paramref name="scale"/> × size / pixel height; screen y grows downward, so it moves the camera up.
    /// </summary>
    private void MoveInPlane(Vector2 pixels, float scale)
    {
        var perPixel = scale * cam!.OrthographicSize / Math.Max(1, cam.PixelHeight);
        var right = Transform.TransformDirection(Vector3.UnitX);
        var up = Transform.TransformDirection(Vector3.UnitY);
        Transform.Position += (right * pixels.X - up * pixels.Y) * perPixel;
    }
}
