/*
 * Builds the props of a machine level, each from a ground position or a zone or obstacle record,
 * under the parent the caller gives. Vector2 positions map to world X and Z, and heights are set
 * here so that each piece rests on or just above the ground. Shapes are declared as part trees,
 * and With callbacks add the sensors, bodies, scripts and map icons while the tree is built.
 * DropZone differs: it adds its components after Build, because its beacon works on the finished
 * renderers and the icon. Zone records hold half extents, so drawn sizes double them.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The pieces a machine level is laid out with: coins, barriers, logs, view zones, the
/// glowing drop zone, the marks of ground to dig and loose snow blocks.</summary>
public static class MachineProps
{
    /// <summary>
    /// SnowBlock gives its object this name, so code that picks blocks out by name should compare
    /// with this constant rather than repeat the text.
    /// </summary>
    public const string SnowBlockName = "Snow Block";

    /// <summary>A gold coin standing on its edge; children 0 and 1 are the coin, 2 to 4 the sparkles.</summary>
    public static GameObject Coin(Vector2 at, Transform parent) => new Part("Coin")
    {
        At = new Vector3(at.X, 1.3f, at.Y),
        Children =
        {
            new Cylinder("Coin Face", Vector3.Zero, 0.6f, 0.12f, Palette.CoinGold, 16) { Turn = new Vector3(90, 0, 0), Emission = Palette.CoinGlow, Glossiness = 0.9f },
            new Cylinder("Coin Rim", Vector3.Zero, 0.45f, 0.16f, Palette.CoinGlow, 16) { Turn = new Vector3(90, 0, 0), Emission = Palette.CoinGlow },
            Sparkle("Sparkle A"), Sparkle("Sparkle B"), Sparkle("Sparkle C"),
        },
        With = go =>
        {
            // The sensor is centred on the coin at height 1.3 and is 2.4 tall, so it reaches from
            // 0.1 to 2.5 and is much deeper than the thin coin.
            MachineRig.Sensor(go, new Vector3(2.2f, 2.4f, 1.2f), Vector3.Zero);
            go.AddComponent<CoinTrigger>();
            var icon = go.AddComponent<MinimapIcon>();
            icon.Color = Palette.CoinGold;
            icon.Size = 12;
        },
    }.Build(parent);

    private static Part Sparkle(string name) => new(name)
    {
        Hidden = true,
        With = go =>
        {
            // The preset goes on first and the lines after it override it; in the other order it
            // could overwrite them. The result is a gold burst that runs for 0.4 seconds without
            // looping, on a part that starts hidden.
            var burst = ParticlePresets.Sparks(go.AddComponent<ParticleSystem>());
            burst.Looping = false;
            burst.Duration = 0.4f;
            burst.StartColor = Palette.CoinGold;
        },
    };

    /// <summary>A concrete barrier with hazard stripes; crashing into one wrecks the machine.</summary>
    public static GameObject Wall(Obstacle wall, Transform parent) => new Block("Barrier", new Vector3(wall.Centre.X, wall.Size.Y / 2, wall.Centre.Y), wall.Size, Palette.Concrete)
    {
        Turn = new Vector3(0, wall.Yaw, 0),
        Tag = WayPoint_System.WallTag,
        Solid = true,
        Children =
        {
            new Block("Stripe", new Vector3(0, (wall.Size.Y / 2) - 0.15f, 0), wall.Size with { Y = 0.18f, X = wall.Size.X + 0.02f, Z = wall.Size.Z + 0.02f }, Palette.HazardOrange),
        },
    }.Build(parent);

    /// <summary>A timber log lying across the way.</summary>
    public static GameObject Log(Obstacle log, Transform parent) => new Part("Log")
    {
        At = new Vector3(log.Centre.X, log.Size.Y / 2, log.Centre.Y),
        Turn = new Vector3(0, log.Yaw, 0),
        Children = { new Cylinder("Trunk", Vector3.Zero, log.Size.Y / 2 + 0.04f, log.Size.X, Palette.Timber, 10) { Turn = new Vector3(0, 0, 90) } },
        With = go => MachineRig.Solid(go, log.Size, Vector3.Zero),
    }.Build(parent);

    /// <summary>A blue strip on the ground: driving over it switches to the wheel view.</summary>
    public static GameObject ViewZone(GroundZone zone, Transform parent) => new Block("View Zone", new Vector3(zone.Centre.X, 0.09f, zone.Centre.Y),
        new Vector3(zone.Half.X * 2, 0.02f, zone.Half.Y * 2), Palette.ViewZoneBlue with { A = 0.5f })
    {
        Turn = new Vector3(0, zone.Yaw, 0),
        Emission = Palette.ViewZoneBlue with { A = 0.3f },
        With = go =>
        {
            // The visible strip is only 0.02 thick, so the sensor is 3 high and raised by half of
            // that to stand on it. A zone with Half (3, 2) gets a sensor 6 by 4 on the ground.
            MachineRig.Sensor(go, new Vector3(zone.Half.X * 2, 3, zone.Half.Y * 2), new Vector3(0, 1.5f, 0));
            go.AddComponent<CameraChangeScript>();
        },
    }.Build(parent);

    /// <summary>The glowing drop zone with its arch marker (child 0, hidden once it is done).</summary>
    public static DeliveryZone DropZone(GroundZone zone, Transform parent)
    {
        var go = new Part("Drop Zone")
        {
            At = new Vector3(zone.Centre.X, 0, zone.Centre.Y),
            Turn = new Vector3(0, zone.Yaw, 0),
            Children =
            {
                new Part("Drop Marker")
                {
                    // The bar is 0.3 longer than the distance between post centres, so its ends
                    // are flush with the posts' outer faces: with Half.X = 4, both reach 4.15 to
                    // each side. This part must stay the first child, since it is hidden by index.
                    Children =
                    {
                        new Block("Post L", new Vector3(-zone.Half.X, 1.5f, 0), new Vector3(0.3f, 3, 0.3f), Palette.SpotGlow) { Emission = Palette.SpotGlow },
                        new Block("Post R", new Vector3(zone.Half.X, 1.5f, 0), new Vector3(0.3f, 3, 0.3f), Palette.SpotGlow) { Emission = Palette.SpotGlow },
                        new Block("Bar", new Vector3(0, 3.1f, 0), new Vector3((zone.Half.X * 2) + 0.3f, 0.3f, 0.3f), Palette.SpotGlow) { Emission = Palette.SpotGlow },
                    },
                },
                new Block("Drop Pad", new Vector3(0, 0.05f, 0), new Vector3(zone.Half.X * 2, 0.02f, zone.Half.Y * 2), Palette.ZoneGlow with { A = 0.45f })
                {
                    Emission = Palette.ZoneGlow with { A = 0.3f },
                },
            },
        }.Build(parent);
        var icon = go.AddComponent<MinimapIcon>();
        // The colour does more than tint the map mark: GoalBeacon copies it for the sign, and with
        // goal shapes on GoalMarkerShapes looks the shape up by it. A colour 0.06 or more away in
        // summed channels from the whole table falls back to the Shape set next.
        icon.Color = Palette.ZoneGlow;
        icon.Shape = MinimapIconShape.Flag;
        icon.ClampToEdge = true;
        // Runs after Build so that the renderers exist when their shadows are switched off. No
        // child's name ends in "Arrow", so the sign uses this height: bobbing by 0.25, its centre
        // stays above 4.15, clear of the bar's top at 3.25. It hangs from the root, so hiding the
        // arch does not hide it.
        GoalBeacon.On(go, 4.4f);
        var delivery = go.AddComponent<DeliveryZone>();
        // Takes the half extents as they are, the same ones the pad doubles, so zone and pad share
        // one source.
        delivery.halfSize = zone.Half;
        return delivery;
    }

    /// <summary>An orange ring and pennant over ground to dig; it goes once the spot is done.</summary>
    public static GameObject DigMark(Vector2 at, float groundHeight, Transform parent) => new Part("Dig Mark")
    {
        At = new Vector3(at.X, groundHeight, at.Y),
        Children =
        {
            new Cylinder("Ring", new Vector3(0, 0.04f, 0), 1.1f, 0.03f, Palette.HazardOrange with { A = 0.6f }, 16) { Emission = Palette.HazardOrange with { A = 0.3f } },
            new Block("Pennant Pole", new Vector3(1.4f, 1.1f, 0), new Vector3(0.06f, 2.2f, 0.06f), Palette.Steel),
            new Block("Pennant", new Vector3(1.65f, 2.0f, 0), new Vector3(0.5f, 0.32f, 0.03f), Palette.HazardOrange) { Emission = Palette.HazardOrange with { A = 0.3f } },
        },
        With = go =>
        {
            var icon = go.AddComponent<MinimapIcon>();
            icon.Color = Palette.HazardOrange;
            // HazardOrange has no entry of its own in GoalMarkerShapes, so the shape is chosen
            // here directly.
            icon.Shape = MinimapIconShape.Square;
            icon.Size = 14;
        },
    }.Build(parent);

    /// <summary>A loose cube of packed snow that a blade can push.</summary>
    public static GameObject SnowBlock(Vector2 at, Transform parent) => new Block(SnowBlockName, new Vector3(at.X, 0.46f, at.Y), new Vector3(0.9f, 0.9f, 0.9f), Palette.Snow)
    {
        Texture = "snow",
        Solid = true,
        Friction = 0.35f,
        With = go => go.AddComponent<Rigidbody>().Mass = 120f,
    }.Build(parent);
}
