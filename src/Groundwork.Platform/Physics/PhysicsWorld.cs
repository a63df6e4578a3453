using System.Numerics;
using Groundwork.Platform.Core;
using Jitter2;

namespace Groundwork.Platform.Physics;

/// <summary>
/// The physics engine system: one Jitter world per engine. Components register as they are
/// enabled; the bodies are (re)built lazily before the next step or query. Each fixed step the
/// static and kinematic bodies follow their transforms, the world steps, dynamic bodies write
/// their transforms and the trigger and collision messages go out.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem, IDisposable
{

    private readonly HashSet<Collider> _colliders = [];
    private readonly HashSet<Rigidbody> _rigidbodies = [];
    private readonly Dictionary<Component, PhysicsBody> _bodies = [];
    private readonly Dictionary<Collider, Component> _ownerOf = [];
    private readonly HashSet<Component> _rebuild = [];
    private readonly List<TerrainCollider> _terrains = [];
    private readonly ContactEvents _events;
    private bool _topologyDirty;

    /// <summary>An empty world: gravity (0, -9.81, 0), bodies may fall asleep, one substep, 8 velocity and 4 position
    /// solver iterations per step.</summary>
    public PhysicsWorld()
    {
        // The regular solver orders contacts differently in every process; keyed order keeps a run
        // (a replay, a level test) a pure function of its inputs.
        Jitter = new World { AllowDeactivation = true, SubstepCount = 1, SolverIterations = (8, 4), SolveMode = SolveMode.Deterministic };
        Jitter.BroadPhaseFilter = new LayerFilter(this);
        Jitter.NarrowPhaseFilter = new TerrainContactFilter(Jitter.NarrowPhaseFilter);
        _events = new ContactEvents(this);
        Queries = new PhysicsQueries(this);
    }

    /// <summary>The engine's physics world; added on first use if the host did not add it.</summary>
    public static PhysicsWorld For(Engine engine) => engine.GetSystem<PhysicsWorld>() ?? engine.AddSystem(new PhysicsWorld());

    /// <summary>Acceleration of every body that uses gravity, metres per second squared.</summary>
    /// <value>Default is (0, -9.81, 0).</value>
    public Vector3 Gravity { get => Jitter.Gravity; set => Jitter.Gravity = value; }

    /// <summary>Whether this world's queries see triggers unless a query says otherwise.</summary>
    /// <value>Default is true.</value>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Layer pairs that never collide nor trigger (bit j of entry i).</summary>
    internal readonly int[] IgnoredLayers = new int[32];

    internal World Jitter { get; }
    internal PhysicsQueries Queries { get; }
    internal Dictionary<ulong, PhysicsShape> ShapeOwners { get; } = [];
    internal List<TerrainCollider> Terrains => _terrains;
    internal Dictionary<Component, PhysicsBody>.ValueCollection Bodies => _bodies.Values;
    internal IEnumerable<Collider> Triggers => _colliders.Where(c => c.IsTrigger);

    /// <summary>Steps run so far (tests count messages per step).</summary>
    public int StepCount { get; private set; }

    internal void Register(Collider c)
    {
        if (!_colliders.Add(c)) return;
        if (c is TerrainCollider t) _terrains.Add(t);
        _topologyDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!_colliders.Remove(c)) return;
        if (c is TerrainCollider t) { _terrains.Remove(t); t.ReleaseContactCells(this); }
        _topologyDirty = true;
    }

    internal void Register(Rigidbody r) { if (_rigidbodies.Add(r)) _topologyDirty = true; }
    internal void Unregister(Rigidbody r) { if (_rigidbodies.Remove(r)) _topologyDirty = true; }

    /// <summary>A collider's size or offset changed: rebuild its body's shapes.</summary>
    internal void Rebuild(Collider c) { _topologyDirty = true; if (_ownerOf.TryGetValue(c, out var o)) _rebuild.Add(o); }
    internal void Rebuild(Rigidbody r) { _topologyDirty = true; _rebuild.Add(r); }

    internal static Rigidbody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { IsActiveAndEnabled: true } r) return r;
        return null;
    }

    internal Dictionary<ulong, TerrainCollider> TerrainShapes { get; } = [];

    internal Collider? ColliderOf(ulong shapeId) =>
        ShapeOwners.TryGetValue(shapeId, out var s) ? s.Collider
        : TerrainShapes.TryGetValue(shapeId, out var t) ? t : null;

    internal PhysicsBody? BodyOf(Collider c) => _ownerOf.TryGetValue(c, out var o) && _bodies.TryGetValue(o, out var b) ? b : null;

    internal (Vector3, Vector3) BoundsOf(Collider c)
    {
        SyncNow();
        var body = BodyOf(c);
        var shape = body?.Shapes.FirstOrDefault(s => s.Collider == c);
        if (shape is null) return (c.Transform.Position, c.Transform.Position);
        var box = shape.Shape.WorldBoundingBox;
        return (box.Min, box.Max);
    }

    /// <summary>Brings bodies up to date with the components (before queries between steps).</summary>
    internal void SyncNow()
    {
        if (!_topologyDirty) return;
        _topologyDirty = false;
        var wanted = new Dictionary<Component, List<Collider>>();
        foreach (var r in _rigidbodies) if (r.IsActiveAndEnabled) wanted[r] = [];
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled) continue;
            Component owner = FindOwner(c) is { } r && _rigidbodies.Contains(r) ? r : c;
            if (!wanted.TryGetValue(owner, out var list)) wanted[owner] = list = [];
            list.Add(c);
        }

        foreach (var (owner, body) in _bodies.ToArray())
        {
            if (wanted.ContainsKey(owner)) continue;
            body.Destroy(ShapeOwners);
            if (owner is Rigidbody rb) rb.Body = null;
            _bodies.Remove(owner);
        }

        _ownerOf.Clear();
        foreach (var (owner, colliders) in wanted)
        {
            foreach (var c in colliders) _ownerOf[c] = owner;
            var changed = _rebuild.Contains(owner);
            if (!_bodies.TryGetValue(owner, out var body))
            {
                body = new PhysicsBody(Jitter, owner as Rigidbody, owner.Transform);
                _bodies[owner] = body;
                if (owner is Rigidbody rb) rb.Body = body;
                changed = true;
            }
            else if (!changed)
            {
                changed = body.Shapes.Count != colliders.Count(c => c.UsesShapes)
                          || body.Shapes.Any(s => !colliders.Contains(s.Collider));
            }
            if (changed) body.BuildShapes(colliders, ShapeOwners);
        }
        _rebuild.Clear();
    }

    /// <summary>Brings new, changed and removed bodies into the simulation, steps it by <paramref
    /// name="fixedDeltaTime"/> seconds, writes the bodies back to their transforms and sends the contact
    /// messages.</summary>
    public void FixedStep(float fixedDeltaTime)
    {
        SyncNow();
        foreach (var body in _bodies.Values) body.BeforeStep(fixedDeltaTime);
        foreach (var terrain in _terrains) terrain.UpdateContactCells(this);
        Jitter.Step(fixedDeltaTime, false);
        // Dynamic bodies write their transforms first so kinematic children land on their carrier's new pose.
        foreach (var body in _bodies.Values) if (!body.IsKinematic) body.AfterStep();
        foreach (var body in _bodies.Values) if (body.IsKinematic) body.AfterStep();
        StepCount++;
        _events.AfterStep();
    }

    /// <summary>Forgets the touching pairs, so no exit messages go to objects the scene load destroys.</summary>
    public void SceneUnloading() => _events.Clear();

    /// <summary>Releases the Jitter world.</summary>
    public void Dispose()
    {
        if (!Jitter.IsDisposed) Jitter.Dispose();
    }

    internal bool LayersCollide(int a, int b) => (IgnoredLayers[a & 31] & (1 << (b & 31))) == 0;
}
