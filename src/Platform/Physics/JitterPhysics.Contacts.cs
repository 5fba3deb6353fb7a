using System.Numerics;
using Jitter2.Dynamics;

namespace VoxelDash.Platform.Physics;

// Solid contacts: read from the simulation's contact lists after each step and turned into
// enter/stay/exit. Arbiters are only looked at here, never kept.
public sealed partial class JitterPhysics
{
    private readonly Dictionary<long, ContactPair> _contactPairs = new();
    private readonly List<ContactPair> _contacts = new();
    private readonly List<ContactPair> _endedContacts = new();
    private readonly Stack<ContactPair> _pairPool = new();

    private void CollectContacts()
    {
        var step = StepCount;
        foreach (var rb in _rigidbodies)
        {
            var body = rb.Body!;
            if (!body.IsActive) continue;
            foreach (var arbiter in body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                // A contact the solver used counts even when it broke as the push moved the bodies apart in the same step.
                if ((data.UsageMask & (ContactData.MaskContactAll | UsedInSolve)) == 0) continue;
                if (!_shapeOwners.TryGetValue(data.Key.Key1, out var c1) || !_shapeOwners.TryGetValue(data.Key.Key2, out var c2)) continue;
                var key = PairKey.Of(c1, c2);
                if (_contactPairs.TryGetValue(key, out var pair))
                {
                    if (pair.SeenStep == step) continue;
                    pair.SeenStep = step;
                    pair.Asleep = false;
                }
                else
                {
                    pair = RentPair(c1, c2, key, step);
                    _contactPairs.Add(key, pair);
                    _contacts.Add(pair);
                }
                Describe(pair, arbiter, ref data);
            }
        }
        for (var i = _contacts.Count - 1; i >= 0; i--)
        {
            var pair = _contacts[i];
            if (pair.SeenStep == step) continue;
            if (IsResting(pair.A) && IsResting(pair.B)) { pair.Asleep = true; continue; }
            _contacts.RemoveAt(i);
            _contactPairs.Remove(pair.Key);
            _endedContacts.Add(pair);
        }
        _contacts.Sort(PairOrder.ByKey);
        _endedContacts.Sort(PairOrder.ByKey);
    }

    /// <summary>Fills both sides' view of the contact: point, normal and relative velocity.</summary>
    private static void Describe(ContactPair pair, Arbiter arbiter, ref ContactData data)
    {
        ref var contact = ref FirstContact(ref data);
        var point = (Vector3)arbiter.Body1.Position + (Vector3)contact.RelativePosition1;
        // The simulation's normal points from Body1 into Body2.
        Vector3 normal = contact.Normal;
        var towardsA = pair.A.Body == arbiter.Body1 ? -normal : normal;
        var velocityA = PointVelocity(pair.A, point, pair.IsNew);
        var velocityB = PointVelocity(pair.B, point, pair.IsNew);
        pair.SeenByA.Point = pair.SeenByB.Point = point;
        pair.SeenByA.Normal = towardsA;
        pair.SeenByB.Normal = -towardsA;
        pair.SeenByA.RelativeVelocity = velocityB - velocityA;
        pair.SeenByB.RelativeVelocity = velocityA - velocityB;
    }

    /// <summary>The simulation's marks of the contact slots used in the last solve (bits 4–7; bits 0–3 are the ones still valid).</summary>
    private const uint UsedInSolve = ContactData.MaskContactAll << 4;

    /// <summary>The first slot still valid, else the first one the solver used.</summary>
    private static ref ContactData.Contact FirstContact(ref ContactData data)
    {
        var slots = (data.UsageMask & ContactData.MaskContactAll) != 0 ? data.UsageMask : data.UsageMask >> 4;
        if ((slots & ContactData.MaskContact0) != 0) return ref data.Contact0;
        if ((slots & ContactData.MaskContact1) != 0) return ref data.Contact1;
        if ((slots & ContactData.MaskContact2) != 0) return ref data.Contact2;
        return ref data.Contact3;
    }

    /// <summary>Velocity of a point moving with the collider; at the start of the step for a contact just begun.</summary>
    private static Vector3 PointVelocity(Collider c, Vector3 point, bool beforeStep)
    {
        if (c.Owner is not { Body: { } body } rb) return Vector3.Zero;
        return beforeStep
            ? rb.PreStepVelocity + Vector3.Cross(rb.PreStepAngularVelocity, point - rb.PreStepCenter)
            : (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);
    }

    /// <summary>Static, asleep or out of the simulation: such a pair keeps its contact without new reports.</summary>
    private static bool IsResting(Collider c) => c.Body is not { } body || body.MotionType == MotionType.Static || !body.IsActive;

    private ContactPair RentPair(Collider a, Collider b, long key, long step)
    {
        var pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        pair.Begin(a, b, key, step);
        return pair;
    }

    /// <summary>Ends every contact of a collider leaving the simulation; the exits go out with the next step's callbacks.</summary>
    private void EndContactsOf(Collider c)
    {
        EndPairsOf(c, _contacts, _contactPairs, _endedContacts);
        EndPairsOf(c, _triggerList, _triggerPairs, _endedTriggers);
    }

    private void EndTriggersOf(Collider c) => EndPairsOf(c, _triggerList, _triggerPairs, _endedTriggers);

    private static void EndPairsOf(Collider c, List<ContactPair> live, Dictionary<long, ContactPair> byKey, List<ContactPair> ended)
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var pair = live[i];
            if (!pair.Involves(c)) continue;
            live.RemoveAt(i);
            byKey.Remove(pair.Key);
            ended.Add(pair);
        }
    }
}
