/*
 * Fills the menu's background with plain blocks and ready-made models, all placed by fixed
 * coordinates around the world origin. Build sets the weather and snow first, then the props, and
 * ends with the camera, which needs the centre marker made earlier. The building and the crane are
 * each a parent object with parts in local coordinates, so moving or turning one means changing a
 * single position or yaw. After Build the camera is moved by MenuCameraSwing.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>The snowy building site behind the main menu: a half-built block with its crane, an
/// excavator at work beside a parked dump truck, piles, fences and pines, watched by a slowly swinging camera.</summary>
internal static class MenuBackdrop
{
    public static void Build()
    {
        new SiteWeather(FogStart: 60f, FogEnd: 220f, new Color(0.52f, 0.56f, 0.66f), SunPitch: 26f, SunYaw: 55f)
        {
            SkyTop = new Color(0.32f, 0.55f, 0.86f),
            SkyHorizon = new Color(0.93f, 0.88f, 0.82f),
        }.Apply();
        SceneBasics.SnowField(500);

        // An empty marker for the camera to circle; moving it shifts the whole swing, though not
        // the props.
        var centre = new GameObject("Site Centre");
        centre.Transform.Position = new Vector3(0, 0.5f, 0);

        Block(new Vector3(-9, 0, 9));
        // Off to the left with its jib reaching away from the camera: over the whole swing of the
        // camera the mast stays clear of the title.
        Crane(new Vector3(-26, 0, 14), 90);
        ShowExcavatorModel.Build(new Vector3(5.5f, 0, 0.5f), -100);
        ParkedTruck(new Vector3(-3f, 0, -2f), 15);
        SiteProps.Pile(new Vector3(8, 0, 5), 2.6f);
        SiteProps.Pile(new Vector3(-9, 0, -8), 2.2f);
        SiteProps.SiteHut(new Vector3(13, 0, -10), -40);
        Fences();
        foreach (var x in new[] { -6f, -2f, 2f, 6f })
        {
            SiteProps.Cones(new Vector3(x, 0, -9));
        }

        Pines();
        Camera(centre.Transform);
    }

    private static void Camera(Transform centre)
    {
        // This pose lasts until the first LateUpdate of MenuCameraSwing, which works out its own
        // position from the target. Without a target that component returns early and the camera
        // would stay here.
        var camera = SceneBasics.MainCamera(new Vector3(-14, 7, -20), centre.Position, 55f);
        camera.GameObject.AddComponent<MenuCameraSwing>().target = centre;
    }

    // A parked truck: the driving model, held still and out of the player's hands.
    private static void ParkedTruck(Vector3 at, float yaw)
    {
        var truck = DumpTruckModel.Build(at + new Vector3(0, 0.2f, 0), yaw, "Parked Truck");
        truck.CanControl = false;
        truck.EngineRunning = false;
        // A kinematic body is not moved by gravity or by pushes, so the truck keeps the exact pose
        // it was given. The lookup expects the Rigidbody on the same object as the returned truck
        // and throws if there is none.
        truck.GetComponent<Rigidbody>()!.IsKinematic = true;
    }

    // Two concrete floors on columns with a wall going up and scaffolding along the front.
    private static void Block(Vector3 at)
    {
        var block = new GameObject("Building");
        block.Transform.Position = at;
        var t = block.Transform;
        new Block("Slab 0", new Vector3(0, 0.2f, 0), new Vector3(12, 0.4f, 9), Palette.ConcreteDark).Build(t);
        for (var floor = 1; floor <= 2; floor++)
        {
            // Floors are 3.4 apart and a position is the middle of its block. Floor 2 has y = 6.8:
            // its slab runs from 6.6 to 7.0, the snow from 7.0 to 7.1, and its columns from 3.6,
            // the top of slab 1, up to 6.6. A new storey height has to change the column length
            // and the 1.7 offset as well.
            var y = floor * 3.4f;
            new Block($"Slab {floor}", new Vector3(0, y, 0), new Vector3(12, 0.4f, 9), Palette.Concrete).Build(t);
            new Block($"Slab {floor} Snow", new Vector3(0, y + 0.25f, 0), new Vector3(11.6f, 0.1f, 8.6f), Palette.Snow).Build(t);
            foreach (var x in new[] { -5.5f, 0f, 5.5f })
            {
                foreach (var z in new[] { -4f, 4f })
                {
                    new Block($"Column {floor} {x} {z}", new Vector3(x, y - 1.7f, z), new Vector3(0.5f, 3.0f, 0.5f), Palette.Concrete).Build(t);
                }
            }
        }

        new Block("Back Wall", new Vector3(0, 1.9f, 4.2f), new Vector3(12, 3.0f, 0.35f), Palette.Concrete).Build(t);
        new Block("Rebar", new Vector3(-3, 8.3f, 4.0f), new Vector3(0.12f, 1.6f, 0.12f), Palette.Steel).Build(t);
        new Block("Rebar 2", new Vector3(3, 8.3f, 4.0f), new Vector3(0.12f, 1.6f, 0.12f), Palette.Steel).Build(t);
        for (var i = 0; i < 5; i++)
        {
            // Five poles at -6, -3, 0, 3 and 6 span the 12 wide slabs. At z = -5.2 the decks, 1.0
            // deep, end 0.2 short of the slab's front edge at -4.5.
            var x = -6 + (i * 3f);
            new Block($"Scaffold Pole {i}", new Vector3(x, 3.8f, -5.2f), new Vector3(0.14f, 7.6f, 0.14f), Palette.Steel).Build(t);
        }

        foreach (var y in new[] { 1.8f, 5.2f })
        {
            new Block($"Scaffold Deck {y}", new Vector3(0, y, -5.2f), new Vector3(12.2f, 0.12f, 1.0f), Palette.Timber).Build(t);
            new Block($"Scaffold Rail {y}", new Vector3(0, y + 1.0f, -5.7f), new Vector3(12.2f, 0.1f, 0.1f), Palette.HazardOrange).Build(t);
        }
    }

    private static void Crane(Vector3 at, float yaw)
    {
        var crane = new GameObject("Tower Crane");
        crane.Transform.Position = at;
        crane.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var t = crane.Transform;
        new Block("Base", new Vector3(0, 0.4f, 0), new Vector3(3, 0.8f, 3), Palette.ConcreteDark).Build(t);
        new Block("Mast", new Vector3(0, 9, 0), new Vector3(1.1f, 17, 1.1f), Palette.ConstructionYellow).Build(t);
        new Block("Cab", new Vector3(0.9f, 17.4f, 0), new Vector3(1.4f, 1.2f, 1.4f), Palette.Steel).Build(t);
        new Block("Jib", new Vector3(-5, 18.4f, 0), new Vector3(22, 0.8f, 0.9f), Palette.ConstructionYellow).Build(t);
        new Block("Counterweight", new Vector3(4.5f, 17.6f, 0), new Vector3(2.2f, 1.4f, 1.4f), Palette.ConcreteDark).Build(t);
        // Hangs from 18.0, the underside of the jib, down to 10.4, just inside the load, so cable,
        // jib and load heights must change together.
        new Block("Cable", new Vector3(-12, 14.2f, 0), new Vector3(0.06f, 7.6f, 0.06f), Palette.Steel).Build(t);
        new Block("Load", new Vector3(-12, 10.2f, 0), new Vector3(2.4f, 0.5f, 1.2f), Palette.Timber).Build(t);
    }

    private static void Fences()
    {
        for (var i = 0; i < 6; i++)
        {
            // Panels 4.4 wide at a spacing of 5 leave gaps of 0.6, and each post, 2.3 left of its
            // panel's middle, stands in the gap. The first panel is centred on -12.5 and the last
            // on 12.5.
            var x = -12.5f + (i * 5f);
            new Block($"Fence {i}", new Vector3(x, 0.6f, 19), new Vector3(4.4f, 1.2f, 0.12f), Palette.HazardOrange).Build();
            new Block($"Fence Post {i}", new Vector3(x - 2.3f, 0.7f, 19), new Vector3(0.18f, 1.4f, 0.18f), Palette.Steel).Build();
        }
    }

    private static void Pines()
    {
        // Fixed seed: the same ring of pines on every visit, clear of the site itself.
        var random = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            // Each tree takes three draws in a fixed order: angle, radius, size. One more or one
            // fewer draw would move the trees after it. The radius runs from 34 to 94, outside the
            // 25 at which the camera circles by default, so the camera does not pass through the
            // ring.
            var angle = random.NextDouble() * Math.PI * 2;
            var radius = 34 + (random.NextDouble() * 60);
            var at = new Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
            SiteProps.Tree(at, 0.9f + ((float)random.NextDouble() * 0.8f));
        }
    }
}
