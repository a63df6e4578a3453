using System.Reflection;

namespace Groundwork.Platform.Core;

/// <summary>
/// Every live component of one engine, listed by the frame phases its type takes part in and by
/// the types it is looked up as. The lists change when a component is added, enabled, disabled,
/// switched on or off with its object, or destroyed, so the frame and the look-ups never scan.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly OrderedComponents _starting = new();
    private readonly OrderedComponents _update = new();
    private readonly OrderedComponents _fixedUpdate = new();
    private readonly OrderedComponents _lateUpdate = new();
    private readonly Dictionary<Type, OrderedComponents> _byType = [];
    private readonly Dictionary<Type, OrderedComponents[]> _bucketsOf = [];
    private readonly Func<IEnumerable<Component>> _everyComponent;

    public ComponentRegistry(Func<IEnumerable<Component>> everyComponent) => _everyComponent = everyComponent;

    /// <summary>Counts changes that can move or reveal UI: components coming and going or switching
    /// on and off, re-parenting, and the UI's own properties. Equal counts mean nothing of that changed.</summary>
    public int Changes { get; set; }

    /// <summary>Active, enabled components whose Start has not run yet.</summary>
    public Component[] Starting => _starting.Snapshot();
    public Component[] Updating => _update.Snapshot();
    public Component[] FixedUpdating => _fixedUpdate.Snapshot();
    public Component[] LateUpdating => _lateUpdate.Snapshot();

    /// <summary>Every attached, undestroyed component that is a <paramref name="type"/>, active or not.</summary>
    public Component[] OfType(Type type)
    {
        if (_byType.TryGetValue(type, out var bucket)) return bucket.Snapshot();
        bucket = new OrderedComponents();
        bucket.Reset(_everyComponent().Where(c => !c.IsDestroyed && type.IsInstanceOfType(c)));
        _byType[type] = bucket;
        _bucketsOf.Clear(); // memberships are worked out again with the new type
        return bucket.Snapshot();
    }

    public void Attached(Component c)
    {
        foreach (var bucket in BucketsOf(c.GetType())) bucket.Add(c);
        Changes++;
        Refresh(c);
    }

    public void Detached(Component c)
    {
        foreach (var bucket in BucketsOf(c.GetType())) bucket.Remove(c);
        Changes++;
        Refresh(c);
    }

    /// <summary>Brings the phase lists up to date after the component's activity may have changed.</summary>
    public void Refresh(Component c)
    {
        var live = c.IsAttached && c.IsActiveAndEnabled;
        if (live && !c.IsStarted) _starting.Add(c);
        else _starting.Remove(c);
        if (live == c.InPhases) return;
        c.InPhases = live;
        Changes++;
        var phases = PhasesOf(c.GetType());
        Apply(_update, c, live && phases.HasFlag(Phases.Update));
        Apply(_fixedUpdate, c, live && phases.HasFlag(Phases.FixedUpdate));
        Apply(_lateUpdate, c, live && phases.HasFlag(Phases.LateUpdate));
    }

    public void Started(Component c) => _starting.Remove(c);

    private static void Apply(OrderedComponents list, Component c, bool member)
    {
        if (member) list.Add(c);
        else list.Remove(c);
    }

    private OrderedComponents[] BucketsOf(Type concrete)
    {
        if (_bucketsOf.TryGetValue(concrete, out var buckets)) return buckets;
        buckets = _byType.Where(p => p.Key.IsAssignableFrom(concrete)).Select(p => p.Value).ToArray();
        _bucketsOf[concrete] = buckets;
        return buckets;
    }

    [Flags]
    private enum Phases { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    private static readonly Dictionary<Type, Phases> PhaseCache = [];

    /// <summary>The per-frame hooks a type overrides; the others are never called for it.</summary>
    private static Phases PhasesOf(Type type)
    {
        lock (PhaseCache)
        {
            if (PhaseCache.TryGetValue(type, out var phases)) return phases;
            phases = Overrides(type, "Update") ? Phases.Update : Phases.None;
            if (Overrides(type, "FixedUpdate")) phases |= Phases.FixedUpdate;
            if (Overrides(type, "LateUpdate")) phases |= Phases.LateUpdate;
            PhaseCache[type] = phases;
            return phases;
        }
    }

    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
