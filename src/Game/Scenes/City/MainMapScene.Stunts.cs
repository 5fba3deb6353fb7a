using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Models.City;
using VoxelDash.Game.State;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using static VoxelDash.Game.Models.Roadside.RoadsideColors;

namespace VoxelDash.Game.Scenes;

// The stunt props, in the right-hand lanes of the streets where driving leads: ramps (six with
// a sensor), a fire ring in the flight path past each ramp, and six trampolines.
public static partial class MainMapScene
{
    public const string RampName = "Ramp", RampSlopeName = "RampSlope";
    /// <summary>High enough that a car leaving the lip at speed flies clear of the air timer's 4.5-metre probe for a second or more.</summary>
    public const float RampLength = 22f, RampHeight = 5f, RampWidth = 7f;
    /// <summary>The fire ring stands this far past a ramp's lip.</summary>
    private const float RingAfterRamp = 14f;
    private const float LaneOffset = SceneContract.CityLaneOffset;

    /// <summary>A ramp: the middle line of its street, how far along it the ramp's foot stands, and the way it faces.</summary>
    private readonly record struct RampSpot(Vector3 Foot, Vector3 Heading);

    private static readonly Vector3 North = Vector3.UnitZ, South = -Vector3.UnitZ, East = Vector3.UnitX, West = -Vector3.UnitX;

    /// <summary>Ramps 1 … 6 carry the sensors, 7 … 10 are plain; ring n stands past ramp n. Four sensor ramps lie on the tour round downtown.</summary>
    private static readonly RampSpot[] Ramps =
    [
        Lane(10, North, -200f), Lane(15, East, 150f), Lane(15, South, -100f), Lane(5, West, 300f), Lane(0, East, -600f), Lane(6, South, 300f),
        Lane(10, North, 300f), Lane(13, West, 500f), Lane(4, East, -450f), Lane(14, South, 200f),
    ];

    /// <summary>The trampolines lie in the lanes too, the first two on the tour.</summary>
    private static readonly RampSpot[] Trampolines =
    [
        Lane(10, North, 140f), Lane(15, South, 200f), Lane(8, East, 120f), Lane(12, South, -300f), Lane(2, North, 60f), Lane(17, East, -240f),
    ];

    /// <summary>
    /// The tour round downtown, clockwise from the start: north up the middle street, east along
    /// street 15, south down street 15, west along street 5 and north again. Its corners lie in the
    /// right-hand lanes; the autopilot drives it, and it passes four sensor ramps and two trampolines.
    /// </summary>
    public static readonly Vector3[] TourCorners =
    [
        new(LaneOffset, 0f, CityGrid.StreetLine(15) - LaneOffset), new(CityGrid.StreetLine(15) - LaneOffset, 0f, CityGrid.StreetLine(15) - LaneOffset),
        new(CityGrid.StreetLine(15) - LaneOffset, 0f, CityGrid.StreetLine(5) + LaneOffset), new(LaneOffset, 0f, CityGrid.StreetLine(5) + LaneOffset),
    ];
    public const string TourName = CityNames.Tour;

    /// <summary>
    /// The right-hand lane of street <paramref name="street"/> for a car heading as given, at
    /// <paramref name="along"/> metres along the street (x for streets running east-west, z for the others).
    /// </summary>
    private static RampSpot Lane(int street, Vector3 heading, float along)
    {
        var line = CityGrid.StreetLine(street);
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var onLine = heading.X != 0f ? new Vector3(along, 0f, line) : new Vector3(line, 0f, along);
        return new RampSpot(onLine + right * LaneOffset, heading);
    }

    private static void Stunts(CityChunks chunks, Transform parent)
    {
        for (var k = 0; k < Ramps.Length; k++)
        {
            var sensor = k < StuntProps.RampSensors ? StuntProps.NameOf(StuntProps.RampSensor, k + 1) : null;
            Ramp(chunks, parent, Ramps[k], k + 1, sensor);
            var lip = Ramps[k].Foot + Ramps[k].Heading * (RampLength + RingAfterRamp);
            FireRing(parent, StuntProps.NameOf(StuntProps.FireRing, k + 1), lip, Ramps[k].Heading);
        }
        for (var k = 0; k < Trampolines.Length; k++) Trampoline(parent, StuntProps.NameOf(StuntProps.Trampoline, k + 1), Trampolines[k]);
        var tour = new GameObject(TourName);
        tour.Transform.SetParent(parent, false);
        for (var k = 0; k < TourCorners.Length; k++)
        {
            var corner = new GameObject($"{TourName} {k}");
            corner.Transform.SetParent(tour.Transform, false);
            corner.Transform.Position = TourCorners[k];
        }
    }

    /// <summary>A striped slab rising along the heading, felt as one smooth tilted box; a sensor across its foot when it has one.</summary>
    private static void Ramp(CityChunks chunks, Transform parent, RampSpot spot, int number, string? sensor)
    {
        var angle = MathF.Atan2(RampHeight, RampLength);
        var slope = MathF.Sqrt(RampLength * RampLength + RampHeight * RampHeight);
        var yaw = MathF.Atan2(spot.Heading.X, spot.Heading.Z) * Mathf.Rad2Deg;
        var turn = Rotation.Euler(-angle * Mathf.Rad2Deg, yaw, 0f);
        var middle = spot.Foot + spot.Heading * (RampLength / 2f) + Vector3.UnitY * (RampHeight / 2f);
        var ramp = new GameObject(RampName + number);
        ramp.Transform.SetParent(parent, false);
        ramp.Transform.SetPositionAndRotation(middle, turn);
        var world = ramp.Transform.LocalToWorldMatrix;
        const float thick = 0.4f, stripe = 2f;
        for (var s = -slope / 2f; s < slope / 2f; s += stripe)
            chunks.AddBox(new Vector3(-RampWidth / 2f, -thick, s), new Vector3(RampWidth / 2f, 0f, MathF.Min(s + stripe, slope / 2f)),
                (int)((s + slope / 2f) / stripe) % 2 == 0 ? Yellow : Rubber, world, middle);
        // The lip's wall down to the street.
        var lip = spot.Foot + spot.Heading * RampLength;
        var side = new Vector3(spot.Heading.Z, 0f, -spot.Heading.X) * (RampWidth / 2f);
        chunks.AddBox(Vector3.Min(lip - side, lip + side + spot.Heading * 0.5f), Vector3.Max(lip - side, lip + side + spot.Heading * 0.5f) with { Y = RampHeight }, SteelDark);
        var body = new GameObject(RampSlopeName + number) { Tag = SceneContract.RoadTag };
        body.Transform.SetParent(ramp.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, -thick / 2f, 0f);
        body.AddComponent<BoxCollider>(c => c.Size = new Vector3(RampWidth, thick, slope));
        var block = new GameObject(RampName + number + " lip") { Tag = SceneContract.RoadTag };
        block.Transform.SetParent(parent, false);
        block.Transform.SetPositionAndRotation(lip + spot.Heading * 0.25f + Vector3.UnitY * (RampHeight / 2f), Rotation.Euler(0f, yaw, 0f));
        block.AddComponent<BoxCollider>(c => c.Size = new Vector3(RampWidth, RampHeight, 0.5f));
        if (sensor == null) return;
        var trigger = new GameObject(sensor);
        trigger.Transform.SetParent(parent, false);
        trigger.Transform.SetPositionAndRotation(spot.Foot + spot.Heading * (RampLength * 0.75f) + Vector3.UnitY * (RampHeight + 1f), Rotation.Euler(0f, yaw, 0f));
        trigger.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(RampWidth, 3f, 4f);
            c.IsTrigger = true;
        });
        trigger.AddComponent<trigger_ramp>();
    }

    /// <summary>A ring of fire across the lane, its opening a trigger.</summary>
    private static void FireRing(Transform parent, string name, Vector3 at, Vector3 heading)
    {
        var ring = Landmark(parent, name, StuntModels.FireRing(), at, MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg);
        // The ring's frame is flame: nothing solid to crash into, only the opening is felt.
        ring.GetComponent<BoxCollider>()!.IsTrigger = true;
        var collider = ring.GetComponent<BoxCollider>()!;
        collider.Center = new Vector3(0f, StuntModels.RingMiddle, 0f);
        collider.Size = new Vector3(2f * StuntModels.RingHalfOpening, 2f * StuntModels.RingHalfOpening, 1.5f);
        ring.AddComponent<triggerFireRing>();
    }

    private static void Trampoline(Transform parent, string name, RampSpot spot)
    {
        var pad = Landmark(parent, name, StuntModels.Trampoline(), spot.Foot, MathF.Atan2(spot.Heading.X, spot.Heading.Z) * Mathf.Rad2Deg);
        var collider = pad.GetComponent<BoxCollider>()!;
        collider.IsTrigger = true;
        collider.Center = new Vector3(0f, 1f, 0f);
        collider.Size = new Vector3(2f * StuntModels.TrampolineHalf, 2f, 2f * StuntModels.TrampolineHalf);
        pad.AddComponent<triggerBounce>();
    }
}
