/*
 * Turns one level's task into objects under a single root, which lets a scene show or hide the
 * level as a whole. Build chooses between three layouts: a loading bay for truck levels, a pallet
 * with a pickup spot for lift-only levels, and otherwise a pallet with a drop zone. DropZone
 * returns its zone and marker switched off; the truck layout switches them on at once, while the
 * delivery layout hands them to the pallet's HandleObj. Frame and Solid are the shared helpers for
 * glowing outlines and for pallet parts that collide.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.LifterEnv;

/// <summary>Builds one level's content in the yard: the pallet, its spot, the drop zone or the
/// loading bay, with their glowing markers.</summary>
public static class YardStage
{
    public static readonly Color Glow = Palette.ZoneGlow;
    public static readonly Color SpotGlow = Palette.SpotGlow;

    /// <summary>What the autopilot and tests need to know about the built stage.</summary>
    public sealed record Built(GameObject Root, GameObject? Load, GameObject? DropZone, GameObject? Marker);

    /// <summary>
    /// Null members of the result tell the layouts apart: no Load on truck levels, no DropZone or
    /// Marker on lift-only levels. Truck is tested first, so it wins if a task also has LiftOnly
    /// set.
    /// </summary>
    public static Built Build(int level, YardTask task)
    {
        var root = new GameObject($"Level {level}");
        if (task.ByTruck)
        {
            var (bay, bayMarker) = DropZone(root.Transform, "Loading Bay", task.Drop, new Vector3(4.5f, 3, 9), 0);
            // With no pallet there is no HandleObj to receive the bay, so both parts must be
            // switched on here or they would stay hidden.
            bayMarker.SetActive(true);
            bay.SetActive(true);
            return new Built(root, null, bay, bayMarker);
        }

        // Even levels get the heavy brick load, odd ones the lighter crate: level 2 weighs 420,
        // level 3 weighs 260.
        var load = Load(root.Transform, task.Load, task.LoadYaw, heavy: level % 2 == 0);
        Guidance(root.Transform, task.Load);
        if (task.LiftOnly)
        {
            PickupSpot(root.Transform, task.Load);
            return new Built(root, load, null, null);
        }

        var (zone, marker) = DropZone(root.Transform, "Drop Zone", task.Drop, new Vector3(2.6f, 0.35f, 2.6f), YardLayers.LoadZones);
        // Load puts a HandleObj on its trigger child, so the search finds one. The link is made
        // last because the zone and marker must exist first, and both are still inactive at this
        // point.
        var handle = load.GetComponentInChildren<HandleObj>()!;
        handle.target = marker;
        handle.targetCol = zone;
        return new Built(root, load, zone, marker);
    }

    /// <summary>A pallet with its cargo as one body, and the trigger the forks are noticed in.</summary>
    private static GameObject Load(Transform parent, Vector3 at, float yaw, bool heavy)
    {
        var load = new GameObject(ForkNames.PickupLoad) { Tag = ForkNames.LoadTag, Layer = YardLayers.Loads };
        load.Transform.SetParent(parent, false);
        load.Transform.Position = at;
        load.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var body = load.AddComponent<Rigidbody>();
        body.Mass = heavy ? 420f : 260f;
        // Inside the deck, far below the middle of the cargo, which makes the load harder to tip
        // over.
        body.CenterOfMass = new Vector3(0, 0.15f, 0);
        body.AngularDrag = 1.5f;

        // Runners leave two pockets for the tines under the deck.
        // The wooden parts collide a little short of their ends, so the tall cargo is what meets the
        // carriage plate when the forks go all the way in.
        foreach (var x in new[] { -0.55f, 0f, 0.55f })
        {
            // Runners are 0.12 wide at -0.55, 0 and 0.55, so each pocket is 0.43 wide and 0.14
            // high. Tines of 0.14 by 0.06 fit; check the fork spacing before changing these.
            Solid(load.Transform, "Runner", new Vector3(x, 0.07f, 0), new Vector3(0.12f, 0.14f, 1.2f), Palette.PalletWood, depth: 1.0f);
        }

        // The deck collides over a depth of 1.0 and the cargo over 1.1, so the cargo stands 0.05
        // proud at each end and touches the plate first.
        Solid(load.Transform, "Deck", new Vector3(0, 0.165f, 0), new Vector3(1.25f, 0.05f, 1.25f), Palette.PalletWood, friction: 1.2f, depth: 1.0f);
        // The cargo's collider sits on the load itself: spots recognise the load by its name.
        var (cargoHeight, cargoColor, bandColor) = heavy ? (0.8f, Palette.Brick, Palette.Wrap) : (1.0f, Palette.Timber, Palette.CrateBand);
        // The deck's top is at 0.165 + 0.025 = 0.19, so the cargo rests on it: bricks are centred
        // at 0.59, the crate at 0.69.
        var cargoCentre = new Vector3(0, 0.19f + (cargoHeight / 2), 0);
        new Block(heavy ? "Bricks" : "Crate", cargoCentre, new Vector3(1.1f, cargoHeight, 1.1f), cargoColor).Build(load.Transform);
        new Block("Band", cargoCentre, new Vector3(1.12f, 0.12f, 1.12f), bandColor).Build(load.Transform);
        var cargo = load.AddComponent<BoxCollider>();
        cargo.Size = new Vector3(1.1f, cargoHeight, 1.1f);
        cargo.Center = cargoCentre;

        var sense = new GameObject("Load Trigger");
        sense.Transform.SetParent(load.Transform, false);
        sense.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        var trigger = sense.AddComponent<BoxCollider>();
        // Reaches 0.075 past the deck on each side and from the ground up to 0.5, so tines can
        // enter it before they are under the pallet.
        trigger.Size = new Vector3(1.4f, 0.5f, 1.4f);
        trigger.IsTrigger = true;
        sense.AddComponent<HandleObj>();
        return load;
    }

    /// <summary>A bobbing arrow over the pallet that steps aside while the forks are in, and the
    /// hint that shows the fork stick.</summary>
    private static void Guidance(Transform parent, Vector3 at)
    {
        var arrow = new GameObject("Load Arrow");
        arrow.Transform.SetParent(parent, false);
        arrow.Transform.Position = at + new Vector3(0, 3.2f, 0);
        var head = new Block("Arrow Head", new Vector3(0, -0.35f, 0), new Vector3(0.7f, 0.7f, 0.7f), SpotGlow).Build(arrow.Transform);
        // Tilts the cube off its flat faces so that an edge or corner points down at the load.
        head.Transform.LocalEulerAngles = new Vector3(45, 0, 45);
        new Block("Arrow Shaft", new Vector3(0, 0.35f, 0), new Vector3(0.3f, 0.8f, 0.3f), SpotGlow).Build(arrow.Transform);
        // Must follow both blocks, since it only reaches renderers that already exist under the
        // arrow.
        foreach (var renderer in arrow.GetComponentsInChildren<MeshRenderer>())
        {
            renderer.Material.Emission = SpotGlow;
        }

        arrow.AddComponent<MarkerBob>();

        // A child of the stage, not of the pallet, so this trigger stays at the pickup place when
        // the load is carried off. It rises from the ground to 1.0.
        var spot = new GameObject("Load Spot Marker");
        spot.Transform.SetParent(parent, false);
        spot.Transform.Position = at + new Vector3(0, 0.5f, 0);
        var trigger = spot.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.2f, 1f, 2.2f);
        trigger.IsTrigger = true;
        spot.AddComponent<ArrowHandler>().arrow = arrow;
        spot.AddComponent<JoystickHandHandler>().isArrowUp = true;
    }

    /// <summary>
    /// Used on lift-only levels in place of a drop zone. The trigger covers the lowest 0.4 above
    /// the ground, and the frame's offset of -0.19 from its centre puts the outline at 0.01.
    /// </summary>
    private static void PickupSpot(Transform parent, Vector3 at)
    {
        var spot = new GameObject("Pickup Spot");
        spot.Transform.SetParent(parent, false);
        spot.Transform.Position = at + new Vector3(0, 0.2f, 0);
        var trigger = spot.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2f, 0.4f, 2f);
        trigger.IsTrigger = true;
        spot.AddComponent<LifterPickupHandler>();
        Frame(spot.Transform, "Spot Frame", new Vector3(0, -0.19f, 0), 2.2f, 2.2f, SpotGlow);
    }

    /// <summary>A glowing frame on the ground and the trigger that ends the level.</summary>
    private static (GameObject Zone, GameObject Marker) DropZone(Transform parent, string name, Vector3 at, Vector3 size, int layer)
    {
        // Marker and zone are siblings, so each can be shown or hidden without the other.
        var marker = new GameObject(name + " Marker");
        marker.Transform.SetParent(parent, false);
        marker.Transform.Position = at;
        Frame(marker.Transform, "Frame", new Vector3(0, 0.02f, 0), size.X + 0.4f, size.Z + 0.4f, Glow);
        var fill = new Block("Fill", new Vector3(0, 0.015f, 0), new Vector3(size.X, 0.01f, size.Z), Glow.WithAlpha(0.35f)).Build(marker.Transform);
        fill.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        // The signs place one post at each frame corner. For a zone 2.6 wide that is 1.3 + 0.2 =
        // 1.5 from the centre, half the frame's width of 3.0.
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var post = new Block("Beacon Post", new Vector3(x * (size.X / 2 + 0.2f), 0.6f, z * (size.Z / 2 + 0.2f)), new Vector3(0.14f, 1.2f, 0.14f), Glow).Build(marker.Transform);
            post.GetComponent<MeshRenderer>()!.Material.Emission = Glow;
        }

        marker.AddComponent<MarkerPulse>();
        marker.SetActive(false);

        var zone = new GameObject(name) { Layer = layer };
        zone.Transform.SetParent(parent, false);
        // Raised by half its height so that the box stands on the ground: the bay, 3 high, is
        // centred at 1.5.
        zone.Transform.Position = at + new Vector3(0, size.Y / 2, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        var handler = zone.AddComponent<LifterLoadHandler>();
        handler.isComplete = true;
        handler.objsToHide = [marker];
        // Switched off only after the handler is set up; callers must activate the zone, or pass
        // it on, before it can react.
        zone.SetActive(false);
        return (zone, marker);
    }

    /// <summary>
    /// Width and depth are measured between the centres of the bars, so the outline reaches 0.09
    /// further on each side: a 2.2 frame is 2.38 across.
    /// </summary>
    private static void Frame(Transform parent, string name, Vector3 at, float width, float depth, Color color)
    {
        const float bar = 0.18f;
        foreach (var (offset, size) in new[]
                 {
                     (new Vector3(0, 0, depth / 2), new Vector3(width, 0.04f, bar)),
                     (new Vector3(0, 0, -depth / 2), new Vector3(width, 0.04f, bar)),
                     (new Vector3(width / 2, 0, 0), new Vector3(bar, 0.04f, depth)),
                     (new Vector3(-width / 2, 0, 0), new Vector3(bar, 0.04f, depth)),
                 })
        {
            var edge = new Block(name, at + offset, size, color).Build(parent);
            edge.GetComponent<MeshRenderer>()!.Material.Emission = color;
        }
    }

    /// <summary>
    /// The depth argument shortens only the collider, never the drawn block; when it is left out
    /// the two match.
    /// </summary>
    private static void Solid(Transform parent, string name, Vector3 at, Vector3 size, Color color, float friction = 0.9f, float? depth = null)
    {
        var part = new Block(name, at, size, color).Build(parent);
        part.Layer = YardLayers.Loads;
        var collider = part.AddComponent<BoxCollider>();
        collider.Size = size with { Z = depth ?? size.Z };
        collider.Friction = friction;
    }
}
