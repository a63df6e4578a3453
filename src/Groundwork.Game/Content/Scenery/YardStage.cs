using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>Builds one level's content in the yard: its props, and per stage the pallet with its
/// guidance, the drop zone or pick-up spot, and the reposition zone to the next stage; on the truck
/// levels the loading bay and the cargo on the truck.</summary>
public static class YardStage
{
    public static readonly Color Glow = Palette.ZoneGlow;
    public static readonly Color SpotGlow = Palette.SpotGlow;

    /// <summary>One built stage: its pallet and where it goes.</summary>
    public sealed record Stage(GameObject Load, GameObject? DropZone, GameObject? Marker, GameObject Guidance);

    /// <summary>What the autopilot and tests need to know about the built level.</summary>
    public sealed record Built(GameObject Root, IReadOnlyList<Stage> Stages, IReadOnlyList<GameObject> Hops, GameObject? Bay)
    {
        public GameObject? Load => Stages.Count > 0 ? Stages[0].Load : null;

        public GameObject? DropZone => Bay ?? (Stages.Count > 0 ? Stages[^1].DropZone : null);
    }

    /// <summary>The forklift parts a reposition zone moves and presets.</summary>
    public sealed record MovedParts(GameObject Vehicle, GameObject Carriage);

    public static Built Build(int level, YardLevel data, MovedParts forklift, GameObject? truck)
    {
        var root = new GameObject($"Level {level}");
        foreach (var prop in data.Props)
        {
            YardProps.Build(prop, root.Transform);
        }

        if (data.Drive is { } drive && truck is not null)
        {
            var (bay, bayMarker) = DropZone(root.Transform, "Loading Bay", drive.Bay.At, new Vector3(4.5f, 3, 9), 0, drive.Bay.Yaw);
            bayMarker.SetActive(true);
            bay.SetActive(true);
            TruckCargo.Build(truck, root);
            return new Built(root, [], [], bay);
        }

        var stages = new List<Stage>();
        for (var i = 0; i < data.Jobs.Length; i++)
        {
            stages.Add(BuildStage(root.Transform, data.Jobs[i], i == data.Jobs.Length - 1));
            stages[i].Guidance.SetActive(i == 0);
        }

        var hops = new List<GameObject>();
        for (var i = 0; i < data.Hops.Length && i + 1 < stages.Count; i++)
        {
            var (zone, marker) = Hop(root.Transform, i, data.Hops[i], forklift);
            hops.Add(zone);
            Chain(stages[i], [zone, marker, stages[i + 1].Guidance]);
        }

        if (data.FinalPos is { } final)
        {
            var zone = FinalZone(root.Transform, final);
            if (hops.Count > 0 && stages.Count >= 2)
            {
                zone.SetActive(false);
                var before = stages[^2].DropZone!.GetComponent<LifterLoadHandler>()!;
                before.ojbsToShow.Add(zone);
            }
        }

        return new Built(root, stages, hops, null);
    }

    private static Stage BuildStage(Transform root, YardJob job, bool last)
    {
        var load = Load(root, job.Load.At, job.Load.Yaw, job.Cargo);
        var guidance = Guidance(root, job.Load);
        if (job.Drop is not { } drop)
        {
            PickupSpot(guidance.Transform, job.Load);
            return new Stage(load, null, null, guidance);
        }

        var size = drop.Level > 0 ? new Vector3(1.6f, 0.12f, 1.3f) : new Vector3(2.2f, 0.12f, 2.2f);
        var (zone, marker) = DropZone(root, "Drop Zone", drop.At, size, YardLayers.LoadZones, drop.Yaw);
        zone.GetComponent<LifterLoadHandler>()!.isComplete = last;
        var handle = load.GetComponentInChildren<HandleObj>()!;
        handle.target = marker;
        handle.targetCol = zone;
        return new Stage(load, zone, marker, guidance);
    }

    /// <summary>Setting a stage's pallet down shows what comes next and hides this stage's markers.</summary>
    private static void Chain(Stage stage, GameObject[] next)
    {
        if (stage.DropZone?.GetComponent<LifterLoadHandler>() is not { } handler)
        {
            return;
        }

        handler.ojbsToShow.AddRange(next);
        handler.objsToHide = [stage.Marker!, stage.Guidance];
    }

    /// <summary>The blue zone after a stage: its collider stands where the stage ends, its own point
    /// is the next stage's start, where the forklift is carried.</summary>
    private static (GameObject Zone, GameObject Marker) Hop(Transform root, int index, YardHop hop, MovedParts forklift)
    {
        var marker = new GameObject($"Reposition Marker {index + 1}");
        marker.Transform.SetParent(root, false);
        marker.Transform.Position = hop.Trigger;
        Frame(marker.Transform, "Frame", new Vector3(0, 0.03f, 0), 4.4f, 4.4f, Palette.HopGlow);
        var fill = new Block("Fill", new Vector3(0, 0.02f, 0), new Vector3(4f, 0.01f, 4f), Palette.HopGlow.WithAlpha(0.35f)).Build(marker.Transform);
        fill.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            new Block("Beacon Post", new Vector3(x * 2.2f, 0.8f, z * 2.2f), new Vector3(0.16f, 1.6f, 0.16f), Palette.HopGlow) { Emission = Palette.HopGlow }.Build(marker.Transform);
        }

        marker.AddComponent<MarkerPulse>();
        Blip(marker, Palette.HopGlow, MinimapIconShape.Flag);
        marker.SetActive(false);

        var zone = new GameObject($"Reposition Zone {index + 1}");
        zone.Transform.SetParent(root, false);
        zone.Transform.Position = hop.NextStart.At;
        zone.Transform.EulerAngles = new Vector3(0, hop.NextStart.Yaw, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f, 3f, 4f);
        trigger.Center = zone.Transform.InverseTransformPoint(hop.Trigger + new Vector3(0, 1.5f, 0));
        var reset = zone.AddComponent<ResetVehicleData>();
        reset.vehicleObj = forklift.Vehicle;
        reset.lifterObj = forklift.Carriage;
        reset.parkingObj = marker;
        zone.SetActive(false);
        return (zone, marker);
    }

    /// <summary>The zone on the way to the last task that opens the forks' full range for it.</summary>
    private static GameObject FinalZone(Transform root, Vector3 at)
    {
        var zone = new GameObject(ResetVehicleData.FinalZoneName);
        zone.Transform.SetParent(root, false);
        zone.Transform.Position = at + new Vector3(0, 1.5f, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(6f, 3f, 6f);
        zone.AddComponent<ResetVehicleData>();
        return zone;
    }

    /// <summary>A pallet with its cargo as one body, and the trigger the forks are noticed in.</summary>
    private static GameObject Load(Transform parent, Vector3 at, float yaw, YardCargo kind)
    {
        var load = new GameObject(ForkNames.PickupLoad) { Tag = ForkNames.LoadTag, Layer = YardLayers.Loads };
        load.Transform.SetParent(parent, false);
        load.Transform.Position = at;
        load.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var body = load.AddComponent<Rigidbody>();
        var heavy = kind == YardCargo.Bricks;
        body.Mass = kind switch { YardCargo.Bricks => 420f, YardCargo.Drums => 340f, _ => 260f };
        body.CenterOfMass = new Vector3(0, 0.15f, 0);
        body.AngularDrag = 1.5f;

        // Runners leave two pockets for the tines under the deck.
        // The wooden parts collide a little short of their ends, so the tall cargo is what meets the
        // carriage plate when the forks go all the way in.
        foreach (var x in new[] { -0.55f, 0f, 0.55f })
        {
            Solid(load.Transform, "Runner", new Vector3(x, 0.09f, 0), new Vector3(0.12f, 0.18f, 1.2f), Palette.PalletWood, depth: 1.0f);
        }

        Solid(load.Transform, "Deck", new Vector3(0, 0.205f, 0), new Vector3(1.25f, 0.05f, 1.25f), Palette.PalletWood, friction: 1.2f, depth: 1.0f);
        // The cargo's collider sits on the load itself: spots recognise the load by its name.
        var cargoHeight = kind switch { YardCargo.Bricks => 0.8f, YardCargo.Drums => 0.9f, _ => 1.0f };
        var cargoCentre = new Vector3(0, 0.23f + (cargoHeight / 2), 0);
        if (kind == YardCargo.Drums)
        {
            foreach (var (x, z) in new[] { (-0.28f, -0.28f), (0.28f, -0.28f), (-0.28f, 0.28f), (0.28f, 0.28f) })
            {
                new Cylinder("Drum", new Vector3(x, cargoCentre.Y, z), 0.26f, cargoHeight, Palette.DrumBlue, 12).Build(load.Transform);
            }
        }
        else
        {
            new Block(heavy ? "Bricks" : "Crate", cargoCentre, new Vector3(1.1f, cargoHeight, 1.1f), heavy ? Palette.Brick : Palette.Timber).Build(load.Transform);
            new Block("Band", cargoCentre, new Vector3(1.12f, 0.12f, 1.12f), heavy ? Palette.Wrap : Palette.CrateBand).Build(load.Transform);
        }

        var cargo = load.AddComponent<BoxCollider>();
        cargo.Size = new Vector3(1.1f, cargoHeight, 1.1f);
        cargo.Center = cargoCentre;

        var sense = new GameObject("Load Trigger");
        sense.Transform.SetParent(load.Transform, false);
        sense.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        var trigger = sense.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.4f, 0.5f, 1.4f);
        trigger.IsTrigger = true;
        sense.AddComponent<HandleObj>();
        return load;
    }

    /// <summary>A bobbing arrow over the pallet that steps aside while the forks are in, and the
    /// hint that shows the fork stick, grouped so a stage's guidance shows and hides as one.</summary>
    private static GameObject Guidance(Transform parent, YardSpot at)
    {
        var group = new GameObject("Stage Guidance");
        group.Transform.SetParent(parent, false);
        var arrow = new GameObject("Load Arrow");
        arrow.Transform.SetParent(group.Transform, false);
        arrow.Transform.Position = at.At + new Vector3(0, 3.2f, 0);
        var head = new Block("Arrow Head", new Vector3(0, -0.35f, 0), new Vector3(0.7f, 0.7f, 0.7f), SpotGlow).Build(arrow.Transform);
        head.Transform.LocalEulerAngles = new Vector3(45, 0, 45);
        new Block("Arrow Shaft", new Vector3(0, 0.35f, 0), new Vector3(0.3f, 0.8f, 0.3f), SpotGlow).Build(arrow.Transform);
        foreach (var renderer in arrow.GetComponentsInChildren<MeshRenderer>())
        {
            renderer.Material.Emission = SpotGlow;
        }

        arrow.AddComponent<MarkerBob>();
        Blip(arrow, SpotGlow, MinimapIconShape.Square);

        var spot = new GameObject("Load Spot Marker");
        spot.Transform.SetParent(group.Transform, false);
        spot.Transform.Position = at.At + new Vector3(0, 0.5f, 0);
        var trigger = spot.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2.2f, 1f, 2.2f);
        trigger.IsTrigger = true;
        spot.AddComponent<ArrowHandler>().arrow = arrow;
        spot.AddComponent<JoystickHandHandler>().isArrowUp = true;
        return group;
    }

    private static void PickupSpot(Transform parent, YardSpot at)
    {
        var spot = new GameObject("Pickup Spot");
        spot.Transform.SetParent(parent, false);
        spot.Transform.Position = at.At + new Vector3(0, 0.2f, 0);
        spot.Transform.EulerAngles = new Vector3(0, at.Yaw, 0);
        var trigger = spot.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(2f, 0.4f, 2f);
        trigger.IsTrigger = true;
        spot.AddComponent<LifterPickupHandler>();
        Frame(spot.Transform, "Spot Frame", new Vector3(0, -0.19f, 0), 2.2f, 2.2f, SpotGlow);
    }

    /// <summary>A glowing frame on the ground and the trigger that ends the level.</summary>
    private static (GameObject Zone, GameObject Marker) DropZone(Transform parent, string name, Vector3 at, Vector3 size, int layer, float yaw)
    {
        var marker = new GameObject(name + " Marker");
        marker.Transform.SetParent(parent, false);
        marker.Transform.Position = at;
        marker.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Frame(marker.Transform, "Frame", new Vector3(0, 0.02f, 0), size.X + 0.4f, size.Z + 0.4f, Glow);
        var fill = new Block("Fill", new Vector3(0, 0.015f, 0), new Vector3(size.X, 0.01f, size.Z), Glow.WithAlpha(0.35f)).Build(marker.Transform);
        fill.GetComponent<MeshRenderer>()!.Material.Unlit = true;
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            var post = new Block("Beacon Post", new Vector3(x * (size.X / 2 + 0.2f), 0.6f, z * (size.Z / 2 + 0.2f)), new Vector3(0.14f, 1.2f, 0.14f), Glow).Build(marker.Transform);
            post.GetComponent<MeshRenderer>()!.Material.Emission = Glow;
        }

        marker.AddComponent<MarkerPulse>();
        Blip(marker, Glow, MinimapIconShape.Flag);
        marker.SetActive(false);

        var zone = new GameObject(name) { Layer = layer };
        zone.Transform.SetParent(parent, false);
        zone.Transform.Position = at + new Vector3(0, size.Y / 2, 0);
        zone.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = size;
        trigger.IsTrigger = true;
        var handler = zone.AddComponent<LifterLoadHandler>();
        handler.isComplete = true;
        handler.objsToHide = [marker];
        zone.SetActive(false);
        return (zone, marker);
    }

    /// <summary>The goal's mark on the minimap, held at its edge when the goal is out of range.</summary>
    private static void Blip(GameObject goal, Color color, MinimapIconShape shape)
    {
        var icon = goal.AddComponent<MinimapIcon>();
        icon.Color = color;
        icon.Shape = shape;
        icon.ClampToEdge = true;
        GoalBeacon.On(goal);
    }

    /// <summary>The goals in the order the pointer looks for them: the drop a load on the forks
    /// shows, the zone to the next stage, the pallet to fetch, the truck's bay.</summary>
    public static List<GameObject> Goals(Built built) =>
    [
        .. built.Stages.Select(s => s.Marker).OfType<GameObject>(),
        .. built.Root.GetComponentsInChildren<ResetVehicleData>(includeInactive: true).Select(z => z.parkingObj).OfType<GameObject>(),
        .. built.Stages.Select(s => s.Guidance.Transform.Find("Load Arrow")?.GameObject).OfType<GameObject>(),
        .. built.Bay is null ? [] : new[] { built.Root.Transform.Find("Loading Bay Marker")!.GameObject },
    ];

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

    private static void Solid(Transform parent, string name, Vector3 at, Vector3 size, Color color, float friction = 0.9f, float? depth = null)
    {
        var part = new Block(name, at, size, color).Build(parent);
        part.Layer = YardLayers.Loads;
        var collider = part.AddComponent<BoxCollider>();
        collider.Size = size with { Z = depth ?? size.Z };
        collider.Friction = friction;
    }
}
