/*
 * Tells the components on touching objects about the contact pairs gathered for a step.
 * DeliverCallbacks walks the ended and live pair lists and sends to both sides, solid contacts
 * before triggers and, within each kind, exits before enters and stays. Both kinds end in the
 * generic Send, which calls the handler on the object's enabled components. Afterwards the new
 * marks are cleared, ended pairs go back to the pool and queued removals run, in that order.
 */
using VoxelDash.Platform.Engine;

namespace VoxelDash.Platform.Physics;

// Callbacks to the components of both objects in a contact (and to the rigidbody's object when
// the collider sits on a child). Removals asked for meanwhile wait until all are delivered.
public sealed partial class JitterPhysics
{
    private enum Phase { Enter, Stay, Exit }

    private void DeliverCallbacks()
    {
        // While this is set, RemoveCollider only queues its collider; otherwise it would take
        // pairs out of _contacts in the middle of the foreach, which throws.
        _delivering = true;
        try
        {
            foreach (var pair in _endedContacts) SendCollision(pair, Phase.Exit);
            foreach (var pair in _contacts)
                if (pair.IsNew) SendCollision(pair, Phase.Enter);
                else if (!pair.Asleep) SendCollision(pair, Phase.Stay);
            foreach (var pair in _endedTriggers) SendTrigger(pair, Phase.Exit);
            foreach (var pair in _triggerList)
                if (pair.IsNew) SendTrigger(pair, Phase.Enter);
                else SendTrigger(pair, Phase.Stay);
        }
        finally
        {
            // Must be false before FlushDeferredRemovals: still set, each removal would queue
            // itself again and the loop there would never end.
            _delivering = false;
        }
        foreach (var pair in _contacts) pair.IsNew = false;
        foreach (var pair in _triggerList) pair.IsNew = false;
        Recycle(_endedContacts);
        Recycle(_endedTriggers);
        // Last, because removing a collider adds its pairs to the ended lists: before Recycle they
        // would be released without an exit, here they wait for the next delivery.
        FlushDeferredRemovals();
    }

    private void Recycle(List<ContactPair> ended)
    {
        foreach (var pair in ended)
        {
            pair.Release();
            _pairPool.Push(pair);
        }
        ended.Clear();
    }

    private static void SendCollision(ContactPair pair, Phase phase)
    {
        if (pair.SameUseA)
        {
            SendCollision(pair.A.GameObject, pair.SeenByA, phase);
            // BodyObjectA is null when the rigidbody sits on the collider's own object, so that
            // object is not told twice for one side.
            if (pair.BodyObjectA != null) SendCollision(pair.BodyObjectA, pair.SeenByA, phase);
        }
        if (pair.SameUseB)
        {
            SendCollision(pair.B.GameObject, pair.SeenByB, phase);
            if (pair.BodyObjectB != null) SendCollision(pair.BodyObjectB, pair.SeenByB, phase);
        }
    }

    private static void SendTrigger(ContactPair pair, Phase phase)
    {
        if (pair.SameUseA)
        {
            SendTrigger(pair.A.GameObject, pair.B, phase);
            if (pair.BodyObjectA != null) SendTrigger(pair.BodyObjectA, pair.B, phase);
        }
        if (pair.SameUseB)
        {
            SendTrigger(pair.B.GameObject, pair.A, phase);
            if (pair.BodyObjectB != null) SendTrigger(pair.BodyObjectB, pair.A, phase);
        }
    }

    private static void SendCollision(GameObject to, Collision collision, Phase phase) =>
        Send(to, collision, phase, "Collision", DeliverCollision);

    private static void SendTrigger(GameObject to, Collider other, Phase phase) =>
        Send(to, other, phase, "Trigger", DeliverTrigger);

    private static readonly Action<Component, Collision, Phase> DeliverCollision = static (c, collision, phase) =>
    {
        switch (phase)
        {
            case Phase.Enter: c.OnCollisionEnter(collision); break;
            case Phase.Stay: c.OnCollisionStay(collision); break;
            default: c.OnCollisionExit(collision); break;
        }
    };

    private static readonly Action<Component, Collider, Phase> DeliverTrigger = static (c, other, phase) =>
    {
        switch (phase)
        {
            case Phase.Enter: c.OnTriggerEnter(other); break;
            case Phase.Stay: c.OnTriggerStay(other); break;
            default: c.OnTriggerExit(other); break;
        }
    };

    /// <summary>Hands a contact to every live component of the object; a failing handler is logged, the rest still hear it.</summary>
    private static void Send<T>(GameObject to, T arg, Phase phase, string kind, Action<Component, T, Phase> deliver)
    {
        if (!to.ActiveInHierarchy) return;
        var components = to.Components;
        // By index, with Count read again on each pass, so a handler that changes the object's
        // components does not break an enumerator.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                deliver(c, arg, phase);
            }
            catch (Exception e)
            {
                // Kind and phase spell the handler's name: "Collision" with Enter logs
                // OnCollisionEnter.
                Log.Error($"On{kind}{phase} of {c} failed: {e}");
            }
        }
    }
}
