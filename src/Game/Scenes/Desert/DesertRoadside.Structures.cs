using VoxelDash.Game.Kit;
using VoxelDash.Game.State;
using System.Numerics;
using VoxelDash.Game.Models.Roadside;
using VoxelDash.Game.Road;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;

namespace VoxelDash.Game.Scenes;

// The large structures. Their copies are placed a few units off the road's middle (z = −4, the
// tram line at −4.73); their parts are moved back onto it. The tram crossing and the railway
// viaduct carry path followers; the ramp carries the slow-down and jump-bonus triggers.
public static partial class DesertRoadside
{
    /// <summary>How far across a structure's parts stand from its copy, to sit on the road's middle.</summary>
    public const float StructureAcross = 4f, TramLineAcross = 4.73f;
    /// <summary>The add-on's copy is placed this far below the road.</summary>
    public const float RoadAddonDrop = 0.56f;
    /// <summary>The tram shuttles between its stops this far either side of the road, waits there, and crosses at this speed.</summary>
    public const float TramStopZ = 45f, TramWait = 4f, TramSpeed = 9f;
    /// <summary>The train runs this far either side of the road along the viaduct.</summary>
    public const float TrainStopZ = 42f, TrainWait = 3f, TrainSpeed = 16f;
    /// <summary>Traffic stops this far before the rails, on the lanes coming toward them; younger cars on the rails vanish.</summary>
    public const float StopLineX = 9f, RailZoneHalfX = 4.5f;
    /// <summary>The slow-down warning stands this far before the ramp; the jump bonus starts just past its top.</summary>
    public const float SlowDownAhead = 60f, JumpZoneLength = 16f;
    public const string TramName = "Tram", TrainName = "Train", RampSlopeName = "RampSlope";
    public const string SlowDownTriggerName = "SlowDownTrigger", JumpBonusTriggerName = "JumpBonusTrigger";

    private const float RampThickness = 0.5f, TriggerHeight = 6f;

    private static readonly Lazy<Prefab> BridgeTemplate = new(() => Structure(StructureModels.Bridge(), objectsOverlapDestroy.BridgeTag));
    private static readonly Lazy<Prefab> DoubleBridgeTemplate = new(DoubleBridge);
    private static readonly Lazy<Prefab> TramTemplate = new(TramLine);
    private static readonly Lazy<Prefab> RoadAddonTemplate = new(RoadAddon);

    /// <summary>The slow-down and jump-bonus triggers: boxes across the right-hand lanes.</summary>
    private static readonly Prefab SlowDownTrigger = TriggerTemplate<showDialog_SlowDown>(SlowDownTriggerName, 2f);
    private static readonly Prefab JumpBonusTrigger = TriggerTemplate<showDialog_JumpBonus>(JumpBonusTriggerName, JumpZoneLength);

    private static float LanesMiddle => (StructureModels.RampFromZ + StructureModels.RampToZ) / 2f;
    private static float LanesWidth => StructureModels.RampToZ - StructureModels.RampFromZ;

    private static Prefab Structure(RoadsideModel model, string tag) => new(model.Name, root =>
    {
        root.Tag = tag;
        Visual(root.Transform, model, new Vector3(0f, 0f, StructureAcross));
        root.AddComponent<destroyBuildings>();
    });

    /// <summary>A railway and a road viaduct side by side; a freight train shuttles along the railway.</summary>
    private static Prefab DoubleBridge() => new(RoadsideNames.DoubleBridge, root =>
    {
        root.Tag = objectsOverlapDestroy.BridgeTag;
        var bridges = Visual(root.Transform, StructureModels.DoubleBridge(), new Vector3(0f, 0f, StructureAcross));
        var deck = new Vector3(StructureModels.RailDeckX, StructureModels.RailDeckTop, 0f);
        var train = Visual(bridges.Transform, RailVehicleModels.Train(), deck with { Z = TrainStopZ });
        train.Name = TrainName;
        Shuttle(bridges.Transform, train, deck, TrainStopZ, TrainSpeed, TrainWait);
        root.AddComponent<destroyBuildings>();
    });

    /// <summary>
    /// A tram line crossing the road: rails, the wire above, blinking signals, a tram shuttling
    /// across on the obstacle layer, stop lines for the traffic coming toward the rails on each side
    /// and a zone on the rails that removes cars spawned onto them.
    /// </summary>
    private static Prefab TramLine() => new(RoadsideNames.Tram, root =>
    {
        var crossing = Holder(root.Transform, VisualName, new Vector3(0f, 0f, TramLineAcross));
        var across = SceneContract.RoadWidth + 2f;
        SceneKit.Block("CrossingDeck", new Vector3(0f, 0.02f, 0f), new Vector3(6f, 0.03f, across), RoadsideColors.Concrete, crossing.Transform);
        foreach (var x in (ReadOnlySpan<float>)[-0.75f, 0.75f])
            SceneKit.Block("Rail", new Vector3(x, 0.06f, 0f), new Vector3(0.15f, 0.08f, 2.6f * TramStopZ), RoadsideColors.Steel, crossing.Transform);
        foreach (var z in (ReadOnlySpan<float>)[-across / 2f - 1f, across / 2f + 1f])
            SceneKit.Block("WirePole", new Vector3(0f, 3.25f, z), new Vector3(0.3f, 6.5f, 0.3f), RoadsideColors.SteelDark, crossing.Transform);
        SceneKit.Block("Wire", new Vector3(0f, 5.6f, 0f), new Vector3(0.05f, 0.05f, 2.6f * TramStopZ), RoadsideColors.Rubber, crossing.Transform);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Visual(crossing.Transform, StructureModels.CrossingPost(), new Vector3(side * 6f, 0f, side * (across / 2f + 0.5f))).AddComponent<blinkTrainCrossroads>();

        var tram = Visual(crossing.Transform, RailVehicleModels.Tram(), new Vector3(0f, 0f, TramStopZ));
        tram.Name = TramName;
        tram.Tag = objectsOverlapDestroy.TramTag;
        Solid(tram, new Vector3(0f, RailVehicleModels.TramHeight / 2f, 0f),
            new Vector3(RailVehicleModels.TramWidth, RailVehicleModels.TramHeight, RailVehicleModels.TramLength));
        Shuttle(crossing.Transform, tram, Vector3.Zero, TramStopZ, TramSpeed, TramWait);

        // Same-direction traffic (z > 0) comes toward the rails from +x, oncoming traffic (z < 0) from −x.
        var lanes = new Vector3(1f, 3f, SceneContract.RoadWidth / 2f);
        StopLine(crossing.Transform, new Vector3(StopLineX, 1.5f, lanes.Z / 2f), lanes);
        StopLine(crossing.Transform, new Vector3(-StopLineX, 1.5f, -lanes.Z / 2f), lanes);
        Trigger(crossing.Transform, MoveObject.CarDestroyerName, new Vector3(0f, 1.5f, 0f), new Vector3(2f * RailZoneHalfX, 3f, across));
        root.AddComponent<destroyBuildings>();
    });

    private static void StopLine(Transform parent, Vector3 at, Vector3 size) =>
        Trigger(parent, MoveObject.CarStopperName, at, size).Tag = MoveObject.CarStopTag;

    /// <summary>Two stops on a parent, <paramref name="z"/> either side of <paramref name="line"/>; the rider shuttles between them.</summary>
    private static void Shuttle(Transform parent, GameObject rider, Vector3 line, float z, float speed, float wait)
    {
        var follower = rider.AddComponent<PathFollower>();
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var stop = Holder(parent, rider.Name + " stop", line with { Z = side * z });
            follower.Nodes.Add(stop.AddComponent<PathNode>(n =>
            {
                n.Speed = speed;
                n.Wait = wait;
            }));
        }
    }

    /// <summary>A jump ramp over the right-hand lanes, a warning well before it and the jump bonus past its top.</summary>
    private static Prefab RoadAddon() => new(StructureModels.RoadAddonName, root =>
    {
        var addon = Holder(root.Transform, VisualName, new Vector3(0f, RoadAddonDrop, StructureAcross));
        Visual(addon.Transform, StructureModels.Ramp(), Vector3.Zero);
        RampSlope(addon.Transform);
        var edge = StructureModels.RampLength / 2f + 0.5f;
        Lamp(addon.Transform, blinkRoadLights.LeftName, new Vector3(edge, 0.5f, StructureModels.RampFromZ), RoadsideColors.LampAmber);
        Lamp(addon.Transform, blinkRoadLights.RightName, new Vector3(edge, 0.5f, StructureModels.RampToZ), RoadsideColors.LampAmber);
        SlowDownTrigger.Instantiate(Vector3.Zero, Quaternion.Identity, addon.Transform).Transform.LocalPosition =
            new Vector3(SlowDownAhead, TriggerHeight / 2f, LanesMiddle);
        JumpBonusTrigger.Instantiate(Vector3.Zero, Quaternion.Identity, addon.Transform).Transform.LocalPosition =
            new Vector3(-StructureModels.RampLength / 2f - JumpZoneLength / 2f, TriggerHeight / 2f, LanesMiddle);
        root.AddComponent<destroyBuildings>();
        root.AddComponent<blinkRoadLights>();
    });

    /// <summary>The ramp is felt as one smooth slab, rising toward −x from the road to the ramp's top edge; wheels take it for road.</summary>
    private static void RampSlope(Transform parent)
    {
        var angle = MathF.Atan2(StructureModels.RampHeight, StructureModels.RampLength);
        var up = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f);
        var slope = Holder(parent, RampSlopeName, new Vector3(0f, StructureModels.RampHeight / 2f, LanesMiddle) - up * (RampThickness / 2f));
        slope.Tag = SceneContract.RoadTag;
        slope.Transform.LocalRotation = Rotation.Euler(0f, 0f, -angle * Mathf.Rad2Deg);
        slope.AddComponent<BoxCollider>(c => c.Size = new Vector3(
            MathF.Sqrt(StructureModels.RampLength * StructureModels.RampLength + StructureModels.RampHeight * StructureModels.RampHeight),
            RampThickness, LanesWidth));
    }

    private static Prefab TriggerTemplate<T>(string name, float length) where T : Component, new() => new(name, trigger =>
    {
        trigger.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(length, TriggerHeight, LanesWidth);
            c.IsTrigger = true;
        });
        trigger.AddComponent<T>();
    });
}
