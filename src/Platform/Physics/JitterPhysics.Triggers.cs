/*
 * Finds which colliders overlap each trigger after a step and keeps the lasting pairs apart from
 * those that just ended. CollectTriggers stamps each confirmed pair with the current step count; a
 * pair left with an older stamp has ended and moves to _endedTriggers. _triggerPairs and
 * _triggerList hold the same pairs, one for lookup by key and one for ordered walking, so they
 * must change together. Step calls this after raising StepCount and before delivering callbacks.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace VoxelDash.Platform.Physics;

// Trigger overlaps: the broad phase never lets a trigger push, so each trigger asks the tree
// for what overlaps it after the step. Sleeping bodies stay in the tree, so they stay inside.
public sealed partial class JitterPhysics
{
    private readonly Dictionary<long, ContactPair> _triggerPairs = new();
    private readonly List<ContactPair> _triggerList = new();
    private readonly List<ContactPair> _endedTriggers = new();
    private readonly List<IDynamicTreeProxy> _proxyScratch = new();

    private void CollectTriggers()
    {
        var step = StepCount;
        foreach (var trigger in _triggers)
        {
            if (trigger.Shapes.Count == 0) continue;
            var box = trigger.Shapes[0].WorldBoundingBox;
            // One box around all the trigger's shapes means a single tree query; it can also catch
            // things in the gaps, which Overlaps then rejects.
            for (var i = 1; i < trigger.Shapes.Count; i++) box = JBoundingBox.CreateMerged(box, trigger.Shapes[i].WorldBoundingBox);
            _proxyScratch.Clear();
            _world.DynamicTree.Query(_proxyScratch, box);
            foreach (var proxy in _proxyScratch)
            {
                if (proxy is not RigidBodyShape shape || !_shapeOwners.TryGetValue(shape.ShapeId, out var other)) continue;
                if (!MayOverlap(trigger, other)) continue;
                var key = PairKey.Of(trigger, other);
                var known = _triggerPairs.TryGetValue(key, out var pair);
                // Another shape of the same collider may already have confirmed this pair, so the
                // costly exact test is skipped.
                if (known && pair!.SeenStep == step) continue;
                if (!Overlaps(trigger, shape)) continue;
                if (known) pair!.SeenStep = step;
                else
                {
                    pair = RentPair(trigger, other, key, step);
                    _triggerPairs.Add(key, pair);
                    _triggerList.Add(pair);
                }
            }
        }
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (var i = _triggerList.Count - 1; i >= 0; i--)
        {
            var pair = _triggerList[i];
            if (pair.SeenStep == step) continue;
            _triggerList.RemoveAt(i);
            _triggerPairs.Remove(pair.Key);
            _endedTriggers.Add(pair);
        }
        _triggerList.Sort(PairOrder.ByKey);
        _endedTriggers.Sort(PairOrder.ByKey);
    }

    /// <summary>At least one side must move with a rigidbody, and not the same one; layers must meet.</summary>
    private bool MayOverlap(Collider trigger, Collider other)
    {
        if (other == trigger) return false;
        // A null Owner means the collider does not move with a rigidbody, so a static trigger
        // ignores static colliders.
        if (trigger.Owner == null && other.Owner == null) return false;
        if (trigger.Owner != null && trigger.Owner == other.Owner) return false;
        return _filter.Collide(trigger, other);
    }

    private static bool Overlaps(Collider trigger, RigidBodyShape shape)
    {
        var body = shape.RigidBody;
        JQuaternion orientation = body.Orientation;
        JVector position = body.Position;
        // One touching shape is enough; each is tested at its own body's current pose.
        foreach (var own in trigger.Shapes)
        {
            var ownBody = own.RigidBody;
            JQuaternion ownOrientation = ownBody.Orientation;
            JVector ownPosition = ownBody.Position;
            if (NarrowPhase.Overlap(own, shape, ownOrientation, orientation, ownPosition, position)) return true;
        }
        return false;
    }
}
