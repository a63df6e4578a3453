using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Physics;

/// <summary>Scene queries and world settings of the running engine's physics.</summary>
public static class Physics
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;
    /// <summary>The layer mask rays use unless told otherwise: every layer but 2, the "ignore rays" layer.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2); // layer 2 ignores rays, as usual

    /// <summary>Whether queries see triggers unless told otherwise; each engine's physics world keeps its own.</summary>
    /// <value>Default is true.</value>
    public static bool QueriesHitTriggers { get => World.QueriesHitTriggers; set => World.QueriesHitTriggers = value; }

    private static PhysicsWorld World => PhysicsWorld.For(Engine.Require());

    /// <summary>Acceleration of every body that uses gravity, metres per second squared, in world space.</summary>
    /// <value>Default is (0, -9.81, 0).</value>
    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> (any length) for up to
    /// <paramref name="maxDistance"/> metres against colliders on <paramref name="layerMask"/>; true with the nearest
    /// hit in <paramref name="hit"/>. <paramref name="triggers"/> says whether trigger colliders count.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.Raycast(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), null, out hit);

    /// <summary>Whether a ray from <paramref name="origin"/> along <paramref name="direction"/> meets a collider on
    /// <paramref name="layerMask"/> within <paramref name="maxDistance"/> metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Casts <paramref name="ray"/> for up to <paramref name="maxDistance"/> metres; true with the nearest hit
    /// in <paramref name="hit"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.RaycastAll(origin, direction, maxDistance, layerMask, HitsTriggers(triggers)).ToArray();

    /// <summary>Fills <paramref name="hits"/> (cleared first) with every collider along the ray, nearest first: <see
    /// cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggerInteraction)"/> for a caller that casts every frame
    /// and keeps its list. Returns the count of hits.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(hits);
        World.Queries.RaycastAll(origin, direction, maxDistance, layerMask, HitsTriggers(triggers), hits);
        return hits.Count;
    }

    /// <summary>Every collider on <paramref name="layerMask"/> whose shape reaches into the sphere of <paramref
    /// name="radius"/> metres about <paramref name="centre"/>.</summary>
    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        World.Queries.OverlapSphere(centre, radius, layerMask, HitsTriggers(triggers)).ToArray();

    /// <summary>Stops (or with <paramref name="ignore"/> false, restarts) collisions and triggers between objects of
    /// <paramref name="layerA"/> and <paramref name="layerB"/>, layers 0 to 31.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        var ignored = World.IgnoredLayers;
        if (ignore) { ignored[layerA & 31] |= 1 << (layerB & 31); ignored[layerB & 31] |= 1 << (layerA & 31); }
        else { ignored[layerA & 31] &= ~(1 << (layerB & 31)); ignored[layerB & 31] &= ~(1 << (layerA & 31)); }
    }

    /// <summary>Whether collisions between the two layers are switched off.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.LayersCollide(layerA, layerB);

    private static bool HitsTriggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => World.QueriesHitTriggers,
    };
}
