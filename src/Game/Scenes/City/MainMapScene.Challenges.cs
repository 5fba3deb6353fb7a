/*
 * Builds the city's challenge system: one holder object carries the waypoint controller and the
 * challenge manager, and the manager is given that controller, the spots, the pick-up prefab and
 * two interface texts. The order matters: marker and arrow come first, then the interface, then
 * the manager that takes them, and last the button whose click calls the manager. The spot holder
 * must already be in the city, and so must the police cars if their spots are to move.
 */
using System.Numerics;
using VoxelDash.Game.City;
using VoxelDash.Game.Kit;
using VoxelDash.Game.Models.City;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;
using static VoxelDash.Game.Road.LevelPanels;

namespace VoxelDash.Game.Scenes;

// The challenges: their controller over the spots, the pick-up template, the target marker with
// its trigger, the navigation arrow, and the challenge line and countdown on the interface.
public static partial class MainMapScene
{
    public const string ChallengesName = "ChallengeManager", PickupName = "ChallengePickup", MarkerName = "wayPoint", ArrowName = "NavArrow";
    public const string ChallengeLineName = "ChallengeTXT", ChallengeTimerName = "ChallengeTimerTXT", ChallengeReplayName = "Button challenge";

    /// <summary>
    /// Built on first use, then shared, so each pick-up made from the prefab reuses one voxel
    /// model.
    /// </summary>
    private static readonly Lazy<VoxelModel> PickupShape = new(ChallengeModels.Pickup);

    private static void Challenges(Transform city, GameObject gameUI, Camera view)
    {
        var go = new GameObject(ChallengesName);
        var waypoint = go.AddComponent<WaypointController>(w =>
        {
            w.wayPoint = Unlit(SceneKit.Model(MarkerName, ChallengeModels.Marker(), new Vector3(0f, WaypointController.SunkHeight, 0f)));
            w.arrowObject = Unlit(SceneKit.Model(ArrowName, ChallengeModels.Arrow(), Vector3.Zero));
            w.view = view.Transform;
        });
        waypoint.wayPoint!.AddComponent<BoxCollider>(c =>
        {
            // Reaches down to the street the marker floats over.
            c.Center = new Vector3(0f, -WaypointController.MarkerHeight + 1.5f, 0f);
            // With the marker at MarkerHeight the box is centred 1.5 above the street and spans -2
            // to 5, low enough for a car to touch; sunk, it goes down with the marker.
            c.Size = new Vector3(8f, 7f, 8f);
            c.IsTrigger = true;
        });
        waypoint.wayPoint.AddComponent<ChallengeTrigger>();
        waypoint.arrowObject!.SetActive(false);
        var (line, timer, replay) = ChallengeHud(gameUI.Transform);
        var challenges = go.AddComponent<ChallengeManager>(m =>
        {
            m.waypoint = waypoint;
            m.challengeProposition = ChallengeSpots(city);
            m.challengePrefab = Pickup();
            m.ChallengeTXT = line;
            m.ChallengeTimerTXT = timer;
        });
        replay.OnClick.Add(challenges.Button_During_Challange);
    }

    /// <summary>The spots in id order; the police chases' spots are their police cars, so the marker follows the chase.</summary>
    private static GameObject[] ChallengeSpots(Transform city)
    {
        // A child's index is its challenge id, so the holder's child order must match the ids in
        // ChallengeRules.
        var holder = city.FindDeep(SpotsName)!;
        var spots = new GameObject[holder.ChildCount];
        for (var id = 0; id < spots.Length; id++) spots[id] = holder.GetChild(id).GameObject;
        // Looked up once: if the car is not placed yet, the fixed spot stays in the array and no
        // error is raised.
        spots[ChallengeRules.Police] = city.FindDeep(PoliceCarName)?.GameObject ?? spots[ChallengeRules.Police];
        spots[ChallengeRules.Police2] = city.FindDeep(PoliceCarName + "2")?.GameObject ?? spots[ChallengeRules.Police2];
        return spots;
    }

    private static Prefab Pickup() => new(PickupName, root =>
    {
        var watch = Unlit(SceneKit.Model(PickupName + " watch", PickupShape.Value, new Vector3(0f, 1f, 0f), root.Transform));
        // The trigger sits on the watch but is handed the root, the parent of the whole pick-up.
        watch.AddComponent<TriggerPickupChallenge>(p => p.objDestroy = root);
        watch.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.5f, 0f);
            c.Size = new Vector3(5f, 4f, 5f);
            c.IsTrigger = true;
        });
    });

    /// <summary>
    /// Gives the object its own new material and returns the same object, so calls can wrap a model
    /// as it is made; an object without a MeshRenderer throws.
    /// </summary>
    private static GameObject Unlit(GameObject go)
    {
        go.GetComponent<MeshRenderer>()!.Material = new Material(go.Name) { Unlit = true };
        return go;
    }

    /// <summary>The challenge line across the top, under the air timer, and the countdown beneath it; the countdown replays the announcement when clicked.</summary>
    private static (Text Line, Text Timer, Button Replay) ChallengeHud(Transform root)
    {
        var line = Label(ChallengeLineName, root, UiAnchor.Top, new Vector2(0f, 100f), new Vector2(900f, 52f), "", 42f);
        line.Color = Yellow;
        line.OutlineWidth = 3f;
        // Alpha 0 keeps the button itself unseen; the timer is its child and stretches over it, so
        // the button must be made first.
        var replay = Button(ChallengeReplayName, root, UiAnchor.Top, new Vector2(0f, 150f), new Vector2(150f, 48f), new Color(0f, 0f, 0f, 0f), 12f);
        var timer = Label(ChallengeTimerName, replay.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", 40f);
        timer.OutlineWidth = 3f;
        return (line, timer, replay);
    }
}
