using System.Numerics;
using VoxelDash.Game.Vehicle;
using VoxelDash.Platform.Engine;

namespace VoxelDash.Game.City;

/// <summary>
/// Places the challenge's target marker over its spot (following it when the spot moves: the
/// police chases) and keeps the navigation arrow over the player's car, turned toward the marker.
/// </summary>
public sealed class WaypointController : Component
{
    public const float MarkerHeight = 5f, SunkHeight = -1080f;
    /// <summary>The arrow floats this high over the car, clear of its roof and in the driving camera's view.</summary>
    public const float ArrowHeight = 2.7f;
    /// <summary>The arrow's plane leans this far from level toward the camera, so it is seen face on rather than edge on.</summary>
    public const float ArrowLeanDegrees = 55f;

    public GameObject? arrowObject, wayPoint;
    /// <summary>The camera the arrow leans toward; level without one.</summary>
    public Transform? view;
    public bool updateLocation;
    public int currentChallengeID = -1;

    public void SetNewTargetForChallenge(int id)
    {
        currentChallengeID = id;
        PlaceMarker();
        updateLocation = id is ChallengeRules.Police or ChallengeRules.Police2;
    }

    public void Show_NavArrow()
    {
        arrowObject?.SetActive(true);
        PointArrow();
    }

    public void Hide_NavArrow()
    {
        arrowObject?.SetActive(false);
        updateLocation = false;
    }

    public void Hide_Target_Below_Surface()
    {
        if (wayPoint == null) return;
        wayPoint.Transform.Position = wayPoint.Transform.Position with { Y = SunkHeight };
    }

    protected override void LateUpdate()
    {
        if (updateLocation) PlaceMarker();
        if (arrowObject is { ActiveSelf: true }) PointArrow();
    }

    private void PlaceMarker()
    {
        if (wayPoint == null || ChallengeManager.Instance?.SpotPosition(currentChallengeID) is not { } spot) return;
        wayPoint.Transform.Position = spot + new Vector3(0f, MarkerHeight, 0f);
    }

    private void PointArrow()
    {
        if (arrowObject == null || wayPoint == null || VehicleControl.Instance is not { } car) return;
        var at = car.Transform.Position + new Vector3(0f, ArrowHeight, 0f);
        var to = wayPoint.Transform.Position - at;
        arrowObject.Transform.Position = at;
        var flat = to with { Y = 0f };
        if (flat.LengthSquared() < 0.01f) return;
        flat = Vector3.Normalize(flat);
        var forward = view != null ? view.Forward with { Y = 0f } : Vector3.Zero;
        if (forward.LengthSquared() < 0.01f)
        {
            arrowObject.Transform.LookAt(at + flat);
            return;
        }
        // A compass needle on a card tilted up toward the camera: the heading's left-right part
        // stays level, its ahead-behind part climbs the card.
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var (sin, cos) = MathF.SinCos(ArrowLeanDegrees * Mathf.Deg2Rad);
        var ahead = forward * cos + Vector3.UnitY * sin;
        var facing = Vector3.UnitY * cos - forward * sin;
        arrowObject.Transform.LookAt(at + right * Vector3.Dot(flat, right) + ahead * Vector3.Dot(flat, forward), facing);
    }
}
