/*
 * Connects the event barrels to what they set off, finding every object by name, so the events and
 * buildings must be placed before EventWiring runs. Each barrel gets the shared banner, its own
 * sound and blast, and one switch chosen by its index in EventBarrels. The helpers after that add
 * one component per event, holding the towers, fire engine, cars or building it acts on, with
 * effects that start inactive. Most lookups are required and throw when the name is missing; the
 * dancers and the roof may be null.
 */
using System.Numerics;
using VoxelDash.Game.Audio;
using VoxelDash.Game.City;
using VoxelDash.Game.Garage;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Rendering;
using VoxelDash.Platform.Services.Paths;
using VoxelDash.Platform.UI;
using static VoxelDash.Game.Road.HudShapes;

namespace VoxelDash.Game.Scenes;

// What the barrels set going, wired to the objects the events file placed: the barrels' switches
// in their fixed order, the loose barrels, the sinking towers, the fire, the chases on their
// routes and the rising beach building, with the banner that announces them.
public static partial class MainMapScene
{
    public const string BannerName = "textBarrels", CollapseName = "collapseSkyscrapers", FireName = "explodeBuild";
    /// <summary>
    /// Both bus routes carry their number, BusRoute1 and BusRoute2, while a chase object adds "2"
    /// for the second chase only.
    /// </summary>
    public const string ChaseName = "policeChase", BusRouteName = "BusRoute", ExplosionName = "exploParticle";

    /// <summary>
    /// One material shared by the burning building and both chases, so changing its colour at run
    /// time would show on all of them.
    /// </summary>
    private static readonly Material Charred = new("charred") { Color = new Color(0.25f, 0.22f, 0.2f, 1f) };

    private static void EventWiring(Transform city, mapManager controller, GameObject gameUI, Camera camera)
    {
        var banner = Banner(gameUI.Transform);
        var dancers = city.FindDeep(DancersName)?.GameObject;
        for (var k = 0; k < EventBarrels.Length; k++)
        {
            var barrel = city.FindDeep(EventBarrels[k].Name)!.GameObject;
            var source = barrel.AddComponent<AudioSource>(a => a.Clip = ClipSynth.Get(SynthClip.Explosion));
            var blast = Blast(barrel.Transform);
            // A for loop has a single k for all its passes, so a lambda run after the loop would
            // read 9; the copy keeps each barrel's own index.
            var kind = k;
            barrel.AddComponent<barrelObj>(b =>
            {
                b.textBarrels = banner;
                b.explosion = source;
                b.exploParticle = blast;
                b.sunlight = controller.mainDirLight;
                b.cameraMain = camera;
                b.skybox_day = controller.skybox_day;
                b.skybox_night = controller.skybox_night;
                b.chicksObj = dancers;
                SetSwitch(b, kind);
            });
        }
        // Loose barrels share one name, so a lookup by name can't tell them apart; this scan takes
        // each match, but only among the city's direct children.
        for (var i = 0; i < city.ChildCount; i++)
            if (city.GetChild(i).Name == LooseBarrelName) city.GetChild(i).GameObject.AddComponent<barrelExplo>();
        Collapse(city);
        Fire(city);
        Chase<policeChase>(city, 1);
        Chase<policeChase2>(city, 2);
        Beach(city);
    }

    /// <summary>Switch <paramref name="kind"/> of the barrels' fixed order.</summary>
    private static void SetSwitch(barrelObj b, int kind)
    {
        // The numbers are positions in EventBarrels: index 3 is Barrel_Skyscraper and sets the
        // collapse switch, index 8 is Barrel_RoofParty and falls to the default. Reordering that
        // table without these cases would swap events, and a tenth barrel would also raise the
        // beach building.
        switch (kind)
        {
            case 0: b.case_ambientLightNight = true; break;
            case 1: b.case_ambientLightRed = true; break;
            case 2: b.case_clubChicks = true; break;
            case 3: b.case_skryscraperCollapse = true; break;
            case 4: b.case_fog = true; break;
            case 5: b.case_policeChase = true; break;
            case 6: b.case_policeChase2 = true; break;
            case 7: b.case_explodeBuilding = true; break;
            default: b.case_beachBuilding = true; break;
        }
    }

    private static BarrelBanner Banner(Transform root)
    {
        var node = Node(BannerName, root, UiAnchor.Center, new Vector2(0f, -60f), new Vector2(900f, 90f));
        var line = Label(BannerName + " line", node.Transform, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", 72f);
        line.OutlineWidth = 4f;
        // Only the child line is hidden; the node carrying BarrelBanner stays active.
        line.GameObject.SetActive(false);
        return node.AddComponent<BarrelBanner>(b => b.line = line);
    }

    /// <summary>A fireball over a barrel, hidden until it goes off.</summary>
    private static GameObject Blast(Transform barrel)
    {
        var go = new GameObject(ExplosionName);
        go.Transform.SetParent(barrel, false);
        go.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        go.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 80;
            // All 80 particles come at once, with no steady rate after them; MaxParticles must be
            // at least this large to fit the burst.
            e.Burst = 80;
            e.Rate = 0f;
            e.Lifetime = 0.8f;
            e.StartSpeed = 9f;
            e.Spread = 180f;
            e.StartSize = 1.2f;
            e.EndSize = 3f;
            e.StartColor = new Color(1f, 0.95f, 0.6f, 1f);
            e.EndColor = new Color(1f, 0.35f, 0.05f, 0f);
        });
        go.SetActive(false);
        return go;
    }

    /// <summary>Flames rising from a point, hidden until lit.</summary>
    private static GameObject Flames(Transform parent, string name, Vector3 at, float size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        // Turns the emitter's forward axis straight up. The up hint is Z because Y would be
        // parallel to the new forward and leave the rotation undefined.
        go.Transform.LocalRotation = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        go.AddComponent<ParticleEmitter>(e =>
        {
            e.MaxParticles = 96;
            // 60 a second living 1.2 seconds makes about 72 alive at once, under the limit of 96;
            // raising the rate or lifetime needs a higher limit. The size argument scales speed
            // and particle size, not the count.
            e.Rate = 60f;
            e.Lifetime = 1.2f;
            e.StartSpeed = 3f * size;
            e.Spread = 30f;
            e.StartSize = 1.2f * size;
            e.EndSize = 0.4f * size;
            e.StartColor = new Color(1f, 0.78f, 0.25f, 1f);
            e.EndColor = new Color(0.6f, 0.12f, 0.05f, 0f);
            e.GravityScale = -0.1f;
        });
        go.SetActive(false);
        return go;
    }

    private static void Collapse(Transform city)
    {
        var one = city.FindDeep(Skyscraper1Name)!;
        var two = city.FindDeep(Skyscraper2Name)!;
        var go = new GameObject(CollapseName);
        go.Transform.SetParent(city, false);
        var rumble = go.AddComponent<AudioSource>(a => a.Clip = ClipSynth.Get(SynthClip.Explosion));
        go.AddComponent<collapseSkyscrapers>(c =>
        {
            c.skyscraper1 = one;
            c.skyscraper2 = two;
            // Parented to the event object, not the tower, so the effect stays near the ground
            // while the tower moves. A world position is used as a local one, which agrees while
            // the city sits unrotated at the origin.
            c.particle1 = Flames(go.Transform, "dust 1", one.Position with { Y = 2f }, 3f);
            c.particle2 = Flames(go.Transform, "dust 2", two.Position with { Y = 2f }, 3f);
            c.asorc = rumble;
        });
    }

    private static void Fire(Transform city)
    {
        var block = city.FindDeep(BurningBlockName)!;
        var go = new GameObject(FireName);
        go.Transform.SetParent(city, false);
        var roar = go.AddComponent<AudioSource>(a => a.Clip = ClipSynth.Get(SynthClip.Explosion));
        var truck = city.FindDeep(FiretruckName)!.GameObject;
        Follow(truck, city.FindDeep(FiretruckPathName)!, loop: false);
        var renders = new MeshRenderer?[block.ChildCount];
        // One flame per part plus one for the yard: a block of four children gives four renderer
        // slots and five flames. A part without a MeshRenderer leaves a null in renders but still
        // gets a flame, at height 10.
        var flames = new GameObject?[block.ChildCount + 1];
        for (var k = 0; k < block.ChildCount; k++)
        {
            var part = block.GetChild(k);
            renders[k] = part.GameObject.GetComponent<MeshRenderer>();
            var top = renders[k]?.LocalBounds.Max.Y ?? 10f;
            flames[k] = Flames(go.Transform, "flames " + (k + 1), part.Position with { Y = top }, 3f);
        }
        flames[^1] = Flames(go.Transform, "flames yard", block.Position with { Y = 1f }, 2f);
        go.AddComponent<explodeBuild>(f =>
        {
            f.particles = flames;
            f.renders = renders;
            f.asorc = roar;
            f.firetruck = truck;
            f.destroyedMat = Charred;
        });
    }

    /// <summary>
    /// Takes the nodes in child order, which is the order Route made them and so the order of
    /// travel; children without a PathNode are skipped.
    /// </summary>
    private static void Follow(GameObject mover, Transform route, bool loop)
    {
        mover.AddComponent<PathFollower>(p =>
        {
            p.Loop = loop;
            p.FaceAlongPath = true;
            for (var i = 0; i < route.ChildCount; i++)
                if (route.GetChild(i).GameObject.GetComponent<PathNode>() is { } node) p.Nodes.Add(node);
        });
    }

    /// <summary>Chase <paramref name="route"/>: both cars drive its loop, the bus kept ahead by starting its own copy of the loop further on.</summary>
    private static void Chase<T>(Transform city, int route) where T : ChaseWreck<T>, new()
    {
        var suffix = route == 1 ? "" : "2";
        var police = city.FindDeep(PoliceCarName + suffix)!.GameObject;
        var bus = city.FindDeep(BusCarName + suffix)!.GameObject;
        var nodes = PoliceRoute(route);
        Follow(police, city.FindDeep(PoliceRouteName + route)!, loop: true);
        // 14 units along the first leg, the same point where PoliceChase parked the bus, so it
        // starts on its own route without a jump.
        var ahead = nodes[0] + Vector3.Normalize(nodes[1] - nodes[0]) * 14f;
        // Must exist before the Follow call below looks it up. The corners are the police car's,
        // ending at node 0 so the loop closes back along the first leg; the speed of 14 matches
        // the police route, which keeps the gap from closing.
        Route(city, BusRouteName + route, [ahead, nodes[1], nodes[2], nodes[3], nodes[0]], 14f);
        Follow(bus, city.FindDeep(BusRouteName + route)!, loop: true);
        // A child of the police car, so the flames travel with it.
        var fire = Flames(police.Transform, "fireExplosions", new Vector3(0f, 1.5f, 0f), 1.2f);
        var go = new GameObject(ChaseName + suffix);
        go.Transform.SetParent(city, false);
        var crash = go.AddComponent<AudioSource>(a => a.Clip = ClipSynth.Get(SynthClip.Explosion));
        go.AddComponent<T>(c =>
        {
            c.rend = police.GetComponentsInChildren<MeshRenderer>();
            c.carBodyMatDestroyed = Charred;
            c.fireExplosions = fire;
            c.audioSource = crash;
            c.policeCar = police;
            c.busCar = bus;
        });
    }

    private static void Beach(Transform city)
    {
        var building = city.FindDeep(RisingBuildingName)!;
        var go = new GameObject(RisingBuildingName + " rise");
        go.Transform.SetParent(city, false);
        var rumble = go.AddComponent<AudioSource>(a => a.Clip = ClipSynth.Get(SynthClip.Explosion));
        // The scene's AddCar must already exist here, or this throws; the event receives the same
        // bikeObj value that AddCar holds.
        var cars = GameObject.FindObjectOfType<AddCar>()!.bikeObj;
        go.AddComponent<beachBuilding>(b =>
        {
            b.skyscraper1 = building.GameObject;
            b.transformForParent = building.FindDeep(RoofName);
            b.asorc = rumble;
            b.cars = cars;
        });
        building.FindDeep(UnparentRoofName)!.GameObject.AddComponent<unparenterRoof>();
    }
}
