/*
 * Compares the collider pairs touching after a physics step with those of the step before, and
 * calls the matching hooks on both sides. AfterStep drives it: trigger pairs come from
 * TriggerOverlaps and collision pairs from Jitter's contact data, Dispatch gives each pair its
 * phase, and Send passes it to both colliders. The pairs kept from one call are the baseline of
 * the next, so AfterStep has to run once after each step. ContactHooks is asked first, so a pair
 * nobody listens to builds no message.
 */
using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Physics;

/// <summary>
/// Turns the pairs touching after a step into enter / stay / exit messages for the components of
/// both objects. Stay goes out once per step per collider pair; a pair that stops touching,
/// because it moved apart or because one side was switched off or destroyed, gets its exit.
/// </summary>
internal sealed class ContactEvents(PhysicsWorld world)
{
    // This step's and the last step's pairs; the sets swap roles each step so none is made anew.
    private HashSet<ColliderPair> _triggers = [], _nextTriggers = [];
    private HashSet<ColliderPair> _collisions = [], _nextCollisions = [];
    private readonly TriggerOverlaps _overlaps = new(world);
    private Component[] _receivers = new Component[8];

    /// <summary>
    /// Forgets the last step's pairs without sending exits, so a pair still touching at the next
    /// AfterStep gets Enter again, not Stay.
    /// </summary>
    public void Clear()
    {
        _triggers.Clear();
        _collisions.Clear();
    }

    /// <summary>
    /// Both sets are gathered before the first message goes out, so a hook that moves or destroys
    /// something cannot change which pairs this step reports.
    /// </summary>
    public void AfterStep()
    {
        _overlaps.Find(_nextTriggers);
        TouchingPairs(_nextCollisions);
        Dispatch(_triggers, _nextTriggers, isTrigger: true);
        Dispatch(_collisions, _nextCollisions, isTrigger: false);
        (_triggers, _nextTriggers) = (_nextTriggers, _triggers);
        (_collisions, _nextCollisions) = (_nextCollisions, _collisions);
    }

    private void TouchingPairs(HashSet<ColliderPair> pairs)
    {
        // After the swap this set still holds pairs from two steps ago, which would otherwise
        // count as touching.
        pairs.Clear();
        foreach (ref var contact in world.Jitter.RawData.Contacts)
        {
            // An entry counts only while at least one of its contact bits is set.
            if ((contact.UsageMask & Jitter2.Dynamics.ContactData.MaskContactAll) == 0) continue;
            var a = world.ColliderOf(contact.Key.Key1);
            var b = world.ColliderOf(contact.Key.Key2);
            // Skips shapes that map to no collider, and two shapes of the same collider.
            if (a is null || b is null || a == b) continue;
            pairs.Add(ColliderPair.Of(a, b));
        }
    }

    /// <summary>
    /// With P and Q before and Q and R now, Q gets Stay and R Enter, then P gets Exit.
    /// </summary>
    private void Dispatch(HashSet<ColliderPair> before, HashSet<ColliderPair> now, bool isTrigger)
    {
        foreach (var pair in now)
        {
            var kind = before.Contains(pair) ? Phase.Stay : Phase.Enter;
            Send(pair, kind, isTrigger);
        }
        foreach (var pair in before)
            if (!now.Contains(pair)) Send(pair, Phase.Exit, isTrigger);
    }

    private enum Phase { Enter, Stay, Exit }

    private static ContactHooks.Hook HookOf(Phase phase, bool isTrigger) => (phase, isTrigger) switch
    {
        (Phase.Enter, true) => ContactHooks.Hook.TriggerEnter,
        (Phase.Stay, true) => ContactHooks.Hook.TriggerStay,
        (Phase.Exit, true) => ContactHooks.Hook.TriggerExit,
        (Phase.Enter, false) => ContactHooks.Hook.CollisionEnter,
        (Phase.Stay, false) => ContactHooks.Hook.CollisionStay,
        _ => ContactHooks.Hook.CollisionExit,
    };

    private void Send(ColliderPair pair, Phase phase, bool isTrigger)
    {
        var hook = HookOf(phase, isTrigger);
        // Asked before the velocities are read and the Collision objects are allocated.
        if (!Listening(pair.A, hook) && !Listening(pair.B, hook)) return;
        if (isTrigger)
        {
            Deliver(pair.A, hook, new Message(phase, pair.B, null));
            Deliver(pair.B, hook, new Message(phase, pair.A, null));
            return;
        }
        // Each side gets its own velocity minus the other's: if A moves at (3, 0, 0) and B is
        // static, A receives (3, 0, 0) and B (-3, 0, 0).
        var velocity = VelocityOf(pair.A) - VelocityOf(pair.B);
        Deliver(pair.A, hook, new Message(phase, null, new Collision(pair.B, velocity)));
        Deliver(pair.B, hook, new Message(phase, null, new Collision(pair.A, -velocity)));
    }

    /// <summary>One contact message: the other trigger side, or the collision.</summary>
    private readonly record struct Message(Phase Phase, Collider? Other, Collision? Collision)
    {
        public void To(Component c)
        {
            if (Collision is { } collision) Collide(c, Phase, collision);
            else Trigger(c, Phase, Other!);
        }
    }

    /// <summary>
    /// A destroyed collider counts as still, so its exit can be sent without looking up its body.
    /// </summary>
    private static Vector3 VelocityOf(Collider c) => c.IsDestroyed ? Vector3.Zero : c.AttachedRigidbody?.Velocity ?? Vector3.Zero;

    private static void Trigger(Component c, Phase phase, Collider other)
    {
        switch (phase)
        {
            case Phase.Enter: c.RunOnTriggerEnter(other); break;
            case Phase.Stay: c.RunOnTriggerStay(other); break;
            default: c.RunOnTriggerExit(other); break;
        }
    }

    private static void Collide(Component c, Phase phase, Collision collision)
    {
        switch (phase)
        {
            case Phase.Enter: c.RunOnCollisionEnter(collision); break;
            case Phase.Stay: c.RunOnCollisionStay(collision); break;
            default: c.RunOnCollisionExit(collision); break;
        }
    }

    private static bool Listening(Collider collider, ContactHooks.Hook hook)
    {
        if (collider.IsDestroyed || collider.GameObject.IsDestroyed) return false;
        if (ContactHooks.AnyListens(collider.GameObject, hook)) return true;
        // A collider that is switched off is not matched to a body, so its exit reaches only its
        // own object. Deliver follows the same rule, and the two must agree.
        var body = collider.IsActiveAndEnabled ? collider.AttachedRigidbody : null;
        return body is not null && body.GameObject != collider.GameObject && ContactHooks.AnyListens(body.GameObject, hook);
    }

    /// <summary>Every live listening component on the collider's object, and on its body's object when that differs.</summary>
    private void Deliver(Collider collider, ContactHooks.Hook hook, Message message)
    {
        // Checked again here because a hook on the first side may have destroyed this one.
        if (collider.IsDestroyed) return;
        var go = collider.GameObject;
        if (go.IsDestroyed) return;
        SendAll(go, hook, message);
        var body = collider.IsActiveAndEnabled ? collider.AttachedRigidbody : null;
        if (body is not null && body.GameObject != go) SendAll(body.GameObject, hook, message);
    }

    private void SendAll(GameObject go, ContactHooks.Hook hook, Message message)
    {
        if (!ContactHooks.AnyListens(go, hook)) return;
        // A copy, as hooks may add or remove components; kept between calls (messages never nest).
        var components = go.ComponentSpan;
        if (_receivers.Length < components.Length) _receivers = new Component[components.Length * 2];
        var count = components.Length;
        components.CopyTo(_receivers);
        for (var i = 0; i < count; i++)
        {
            var c = _receivers[i];
            // Tested just before each call, since an earlier hook in this loop may have disabled
            // the component.
            if (c.IsAwake && c.IsActiveAndEnabled && ContactHooks.Listens(c, hook)) message.To(c);
        }
        // Drops the references so the kept array does not hold removed components in memory.
        Array.Clear(_receivers, 0, count);
    }
}
