/*
 * Turns lifecycle calls into entries of the form Label.What, so a test can check their order and
 * number by searching a list of strings.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Tests.Engine;

/// <summary>Records every entry point it receives, in order, into a shared journal.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Each probe starts with its own list; to share one, a test assigns it in the AddComponent
    /// callback, before Awake writes its entry.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "p";
    public int Updates, FixedUpdates, LateUpdates;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    /// <summary>
    /// The post-increment is 0 only on the first call, so the journal gets one entry while the
    /// counter goes on.
    /// </summary>
    protected internal override void Update() { if (Updates++ == 0) Note("Update"); }
    protected internal override void FixedUpdate() { if (FixedUpdates++ == 0) Note("FixedUpdate"); }
    protected internal override void LateUpdate() { if (LateUpdates++ == 0) Note("LateUpdate"); }
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");

    public void Ping() => Note("Ping");
}
