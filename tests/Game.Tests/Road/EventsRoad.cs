using VoxelDash.Platform.Audio.Synthesis;
using System.Numerics;
using VoxelDash.Game.Road;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;
using VoxelDash.Platform.Storage;

namespace VoxelDash.Game.Tests.Road;

/// <summary>
/// The run manager's road (<see cref="ManagerHost"/>) with an audio source on the manager, the NOS
/// and handbrake buttons for it to find, each event clip set (or only some of them), and a clock
/// read in whole frames. A "bike" probe can be pushed through road triggers.
/// </summary>
internal sealed class EventsRoad : IDisposable
{
    public static readonly AudioClip Survived = Clip("survived"), JumpBonus = Clip("jump bonus"), SlowDown = Clip("slow down"),
        Unlocked = Clip("unlocked"), Photo = Clip("photo");

    private static readonly Vector3 TriggerPlace = new(500f, 0f, 0f);
    private static readonly Vector3 ProbeAway = new(500f, 0f, 40f);

    private GameObject? _probe;

    private EventsRoad(bool demolition, Action? store, Action<Manager>? clips)
    {
        Road = ManagerHost.Open(() =>
        {
            if (demolition) SettingsStore.WriteString(Keys.DemolishionGameplay, Keys.DemolishionGameplayMarker);
            store?.Invoke();
        }, m =>
        {
            m.GameObject.AddComponent<AudioSource>();
            new GameObject(RaceHud.NitroName);
            new GameObject(RaceHud.HandbrakeName);
            (clips ?? AllClips)(m);
        });
        Sound = Road.Run.GetComponent<AudioSource>()!;
    }

    public ManagerHost Road { get; }
    public Manager Run => Road.Run;
    public AudioSource Sound { get; }
    public Color ScoreColor => Run.scoreText!.Color;
    public float Score => Manager.scorePoints;

    /// <param name="clips">Sets the manager's event clips; every one by default.</param>
    public static EventsRoad Open(bool demolition = false, Action? store = null, Action<Manager>? clips = null) => new(demolition, store, clips);

    public static void AllClips(Manager m)
    {
        m.sound_survived = Survived;
        m.sound_jumpbonus = JumpBonus;
        m.sound_slowdown = SlowDown;
        m.sound_unlockeWheelie = Unlocked;
        m.sound_photo = Photo;
    }

    /// <summary>Lets the seconds pass with the car standing, so only the events move the score.</summary>
    public void Wait(float seconds) => Road.Drive(0f, Frames(seconds));

    public static int Frames(float seconds) => (int)MathF.Round(seconds * ManagerHost.FramesPerSecond);

    /// <summary>A trigger box on the road carrying the component.</summary>
    public T Trigger<T>() where T : Component, new()
    {
        var zone = new GameObject(typeof(T).Name);
        zone.Transform.Position = TriggerPlace;
        zone.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(4f, 4f, 4f);
            b.IsTrigger = true;
        });
        return zone.AddComponent<T>();
    }

    /// <summary>A kinematic box with the tag moves into the trigger and out again while the car holds the speed.</summary>
    public void PassThrough(float speed, string tag = "bike")
    {
        if (_probe == null || _probe.Tag != tag)
        {
            if (_probe != null) GameObject.Destroy(_probe);
            _probe = new GameObject("Probe") { Tag = tag };
            _probe.Transform.Position = ProbeAway;
            _probe.AddComponent<BoxCollider>(b => b.Size = Vector3.One);
            _probe.AddComponent<Rigidbody>(rb => rb.IsKinematic = true);
            Road.Drive(speed, 2);
        }
        _probe.Transform.Position = TriggerPlace;
        Road.Drive(speed, 3);
        _probe.Transform.Position = ProbeAway;
        Road.Drive(speed, 3);
    }

    public void Dispose() => Road.Dispose();

    /// <summary>Silent, and long enough to be heard still at any check of a sequence.</summary>
    private static AudioClip Clip(string name) => new(name, new float[ClipFinish.SampleRate * 6], ClipFinish.SampleRate);
}
