using System.Numerics;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.Vehicle;

/// <summary>
/// A plain chase view: behind and above the car, looking a little ahead of it, swinging round
/// after the car's heading with a smoothed lag. The camera rides under the car's object, so when
/// the car is drawn at a pose blended between physics steps the camera moves with it and the
/// car never shakes on screen.
/// </summary>
public sealed class ChaseCamera : Component
{
    public Transform? Target;
    /// <summary>Metres behind the car.</summary>
    public float Distance = 7.5f;
    /// <summary>Metres above the car's origin (the ground under it).</summary>
    public float Height = 2.8f;
    /// <summary>The camera looks at this point: ahead of the car, above its origin.</summary>
    public float LookAhead = 6f;
    public float LookHeight = 1f;
    /// <summary>Seconds the view takes to swing round after the car's heading.</summary>
    public float HeadingSmoothTime = 0.3f;

    private float _heading, _headingSpeed;
    private bool _following;

    protected override void LateUpdate()
    {
        if (Target == null || Target.GameObject.IsDestroyed) return;
        if (Transform.Parent != Target) Transform.SetParent(Target, true);
        var carHeading = Heading(Target.Forward);
        if (!_following)
        {
            _heading = carHeading;
            _following = true;
        }
        var dt = Time.DeltaTime;
        if (dt > 0f) _heading = carHeading - Mathf.SmoothDamp(Mathf.DeltaAngle(_heading, carHeading), 0f, ref _headingSpeed, HeadingSmoothTime, dt);
        var along = Rotation.Euler(0f, _heading, 0f);
        var ahead = Vector3.Transform(Vector3.UnitZ, along);
        var car = Target.Position;
        var eye = car - ahead * Distance + Vector3.UnitY * Height;
        var focus = car + ahead * LookAhead + Vector3.UnitY * LookHeight;
        Transform.SetPositionAndRotation(eye, Rotation.LookRotation(focus - eye));
    }

    /// <summary>Compass heading of a direction in degrees (0 along +Z, 90 along +X).</summary>
    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
}
