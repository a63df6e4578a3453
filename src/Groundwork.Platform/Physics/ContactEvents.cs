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
    private HashSet<ColliderPair> _triggers = [];
    private HashSet<ColliderPair> _collisions = [];
    private readonly TriggerOverlaps _overlaps = new(world);

    public void Clear()
    {
        _triggers.Clear();
        _collisions.Clear();
    }

    public void AfterStep()
    {
        var triggers = _overlaps.Find();
        var collisions = TouchingPairs();
        Dispatch(_triggers, triggers, isTrigger: true);
        Dispatch(_collisions, collisions, isTrigger: false);
        _triggers = triggers;
        _collisions = collisions;
    }

    private HashSet<ColliderPair> TouchingPairs()
    {
        var pairs = new HashSet<ColliderPair>();
        foreach (ref var contact in world.Jitter.RawData.Contacts)
        {
            if ((contact.UsageMask & Jitter2.Dynamics.ContactData.MaskContactAll) == 0) continue;
            var a = world.ColliderOf(contact.Key.Key1);
            var b = world.ColliderOf(contact.Key.Key2);
            if (a is null || b is null || a == b) continue;
            pairs.Add(ColliderPair.Of(a, b));
        }
        return pairs;
    }

    private static void Dispatch(HashSet<ColliderPair> before, HashSet<ColliderPair> now, bool isTrigger)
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

    private static void Send(ColliderPair pair, Phase phase, bool isTrigger)
    {
        var hook = HookOf(phase, isTrigger);
        if (!Listening(pair.A, hook) && !Listening(pair.B, hook)) return;
        if (isTrigger)
        {
            Deliver(pair.A, hook, c => Trigger(c, phase, pair.B));
            Deliver(pair.B, hook, c => Trigger(c, phase, pair.A));
            return;
        }
        var velocity = VelocityOf(pair.A) - VelocityOf(pair.B);
        var toA = new Collision(pair.B, velocity);
        var toB = new Collision(pair.A, -velocity);
        Deliver(pair.A, hook, c => Collide(c, phase, toA));
        Deliver(pair.B, hook, c => Collide(c, phase, toB));
    }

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
        var body = collider.IsActiveAndEnabled ? collider.AttachedRigidbody : null;
        return body is not null && body.GameObject != collider.GameObject && ContactHooks.AnyListens(body.GameObject, hook);
    }

    /// <summary>Every live listening component on the collider's object, and on its body's object when that differs.</summary>
    private static void Deliver(Collider collider, ContactHooks.Hook hook, Action<Component> send)
    {
        if (collider.IsDestroyed) return;
        var go = collider.GameObject;
        if (go.IsDestroyed) return;
        SendAll(go, hook, send);
        var body = collider.IsActiveAndEnabled ? collider.AttachedRigidbody : null;
        if (body is not null && body.GameObject != go) SendAll(body.GameObject, hook, send);
    }

    private static void SendAll(GameObject go, ContactHooks.Hook hook, Action<Component> send)
    {
        if (!ContactHooks.AnyListens(go, hook)) return;
        foreach (var c in go.Components.ToArray())
            if (c.IsAwake && c.IsActiveAndEnabled && ContactHooks.Listens(c, hook)) send(c);
    }
}
