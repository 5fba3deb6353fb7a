/*
 * Keeps an ordered journal of the physics callbacks on its object, for tests to compare with an
 * expected sequence. Enter and exit callbacks are added as they come, while stays go through Note,
 * which drops immediate repeats. A collision enter also stores its details in fields.
 */
using System.Numerics;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Physics;

namespace VoxelDash.Platform.Tests.Physics;

/// <summary>Writes every contact and trigger callback it hears as "kind:other name".</summary>
internal sealed class ContactRecorder : Component
{
    public readonly List<string> Journal = new();
    /// <summary>
    /// Each collision enter overwrites these, so they describe the latest one.
    /// </summary>
    public Vector3 EnterRelativeVelocity, EnterNormal;
    public string? EnterTag;
    public Collider? EnterCollider;

    protected internal override void OnCollisionEnter(Collision c)
    {
        Journal.Add($"enter:{c.GameObject.Name}");
        EnterRelativeVelocity = c.RelativeVelocity;
        EnterNormal = c.Normal;
        EnterTag = c.Tag;
        EnterCollider = c.Collider;
    }

    protected internal override void OnCollisionStay(Collision c) => Note($"stay:{c.GameObject.Name}");
    protected internal override void OnCollisionExit(Collision c) => Journal.Add($"exit:{c.GameObject.Name}");
    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"trigger-enter:{other.Name}");
    protected internal override void OnTriggerStay(Collider other) => Note($"trigger-stay:{other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"trigger-exit:{other.Name}");

    // Runs of the same stay collapse into one entry, so journals read as sequences of phases.
    private void Note(string entry)
    {
        // Only the last entry is compared: stays with A and B that alternate are both written
        // again each time.
        if (Journal.Count == 0 || Journal[^1] != entry) Journal.Add(entry);
    }
}
