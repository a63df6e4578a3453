/*
 * Lays out the fixed scenery of the forklift yard around the origin, in world metres with the
 * ground at height zero. Build sets the weather and snow, then places the warehouse at the north
 * end, racks down both sides, crate stacks near the corners, a fence and a ring of pines. Nearly
 * everything is made of Block boxes, and a collider is added here only to the racks and to what
 * goes through Solid, so fence, doors and trees are given none.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.LifterEnv;

/// <summary>The warehouse yard in snow: a cleared concrete apron, the warehouse, pallet racks,
/// stacked crates, a fence and pines beyond it.</summary>
public static class YardScenery
{
    public static void Build()
    {
        new SiteWeather(FogStart: 80f, FogEnd: 260f, new Color(0.52f, 0.56f, 0.65f), SunPitch: 34f, SunYaw: 50f).Apply();
        SceneBasics.SnowField(600);
        // The slab is 1 cm thick and centred at half that, so its underside lies at height 0 and
        // its top at 0.01.
        var apron = new Block("Yard Apron", new Vector3(0, 0.005f, 0), new Vector3(70, 0.01f, 90), Palette.YardFloor).Build();
        apron.GetComponent<MeshRenderer>()!.Material.Texture = "concrete";

        Warehouse(new Vector3(0, 0, 52));
        // Turned by 90 degrees, a rack runs along z. With 9.4 m colliders every 11 m, 1.6 m stays
        // open between neighbours.
        for (var i = 0; i < 4; i++)
        {
            Rack(new Vector3(-31, 0, -20 + (i * 11)), 90);
            Rack(new Vector3(31, 0, -20 + (i * 11)), -90);
        }

        foreach (var (x, z, n) in new[] { (-38f, -44f, 3), (38f, -44f, 2), (-38f, 44f, 2), (38f, 44f, 3) })
        {
            CrateStack(new Vector3(x, 0, z), n);
        }

        FenceLine();
        // The fixed seed gives the same pines on each build. Every tree draws angle, radius (70 to
        // 190 m) and scale (0.8 to 1.6) in that order, so an extra draw would move all later
        // trees.
        var random = new Random(77);
        for (var i = 0; i < 90; i++)
        {
            var angle = random.NextDouble() * Math.PI * 2;
            var radius = 70 + ((float)random.NextDouble() * 120);
            Tree(new Vector3(SimMath.Cos((float)angle) * radius, 0, SimMath.Sin((float)angle) * radius), 0.8f + ((float)random.NextDouble() * 0.8f));
        }
    }

    private static void Warehouse(Vector3 at)
    {
        // The body's front face lies at local z -4. Doors, plinth and ribs reach 0.07, 0.10 and
        // 0.115 m out from it, so their front faces never share a plane.
        Solid("Warehouse", at + new Vector3(0, 6, 6), new Vector3(60, 12, 20), Palette.YardWall);
        new Block("Warehouse Roof", at + new Vector3(0, 12.4f, 6), new Vector3(62, 0.8f, 22), Palette.Roof).Build();
        new Block("Warehouse Plinth", at + new Vector3(0, 0.6f, -4.05f), new Vector3(60, 1.2f, 0.1f), Palette.Roof).Build();
        foreach (var x in new[] { -18f, 0f, 18f })
        {
            new Block("Dock Door", at + new Vector3(x, 3.2f, -4.02f), new Vector3(8, 6, 0.1f), Palette.DockDoor).Build();
            for (var y = 0.8f; y < 6; y += 0.9f)
            {
                new Block("Door Rib", at + new Vector3(x, y, -4.09f), new Vector3(8, 0.06f, 0.05f), Palette.YardFloor).Build();
            }

            var lamp = new Block("Dock Lamp", at + new Vector3(x, 7, -4.2f), new Vector3(1.2f, 0.3f, 0.4f), Palette.LampCream).Build();
            lamp.GetComponent<MeshRenderer>()!.Material.Emission = new Color(1f, 0.9f, 0.6f);
        }

        new Block("Sign", at + new Vector3(0, 9.5f, -4.1f), new Vector3(18, 2.2f, 0.1f), Palette.MachineOrange).Build();
    }

    private static void Rack(Vector3 at, float yaw)
    {
        var rack = new GameObject("Pallet Rack");
        rack.Transform.Position = at;
        rack.Transform.EulerAngles = new Vector3(0, yaw, 0);
        foreach (var x in new[] { -4.5f, -1.5f, 1.5f, 4.5f })
        {
            foreach (var z in new[] { -0.6f, 0.6f })
            {
                new Block("Upright", new Vector3(x, 3, z), new Vector3(0.15f, 6, 0.15f), Palette.RackBlue).Build(rack.Transform);
            }
        }

        foreach (var y in new[] { 0.2f, 2.2f, 4.2f })
        {
            new Block("Beam Front", new Vector3(0, y, -0.6f), new Vector3(9.2f, 0.18f, 0.12f), Palette.MachineOrange).Build(rack.Transform);
            new Block("Beam Back", new Vector3(0, y, 0.6f), new Vector3(9.2f, 0.18f, 0.12f), Palette.MachineOrange).Build(rack.Transform);
            foreach (var x in new[] { -3f, 0f, 3f })
            {
                new Block("Stored Pallet", new Vector3(x, y + 0.18f, 0), new Vector3(1.2f, 0.14f, 1.2f), Palette.PalletWood).Build(rack.Transform);
                // The cast cuts towards zero, which gives an uneven fill: at heights 0.2 and 2.2
                // the crates stand at x -3 and 0, at 4.2 only at x 0. For example, -3 + 2.2 = -0.8
                // becomes 0, which is even, while 3 + 2.2 becomes 5.
                if ((int)(x + y) % 2 == 0)
                {
                    new Block("Stored Crate", new Vector3(x, y + 0.8f, 0), new Vector3(1.1f, 1.1f, 1.1f), Palette.Timber).Build(rack.Transform);
                }
            }
        }

        // One box covers the whole rack from the ground to 6 m, so the gaps between shelves are
        // solid too. It sits on the rack object and turns with its yaw.
        var solid = rack.AddComponent<BoxCollider>();
        solid.Size = new Vector3(9.4f, 6, 1.5f);
        solid.Center = new Vector3(0, 3, 0);
    }

    private static void CrateStack(Vector3 at, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Crates go up in pairs, since the whole-number division raises the row after every
            // second one: a third crate (i = 2) lands at x 0, 1.2 m up, on top of the first.
            var offset = new Vector3((i % 2) * 1.3f, (i / 2) * 1.2f, 0);
            Solid("Crate", at + offset + new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.2f), Palette.Timber);
        }
    }

    private static void FenceLine()
    {
        for (var x = -40f; x <= 40f; x += 4f)
        {
            new Block("Fence Post", new Vector3(x, 1, -50), new Vector3(0.12f, 2, 0.12f), Palette.YardFence).Build();
        }

        new Block("Fence Rail", new Vector3(0, 1.8f, -50), new Vector3(80, 0.08f, 0.08f), Palette.YardFence).Build();
        new Block("Fence Rail", new Vector3(0, 0.9f, -50), new Vector3(80, 0.08f, 0.08f), Palette.YardFence).Build();
        // The side runs stretch from z -50 to 40, which is why their 90 m rails are centred at -5.
        // No run is laid across the warehouse end.
        foreach (var x in new[] { -44f, 44f })
        {
            for (var z = -50f; z <= 40f; z += 4f)
            {
                new Block("Fence Post", new Vector3(x, 1, z), new Vector3(0.12f, 2, 0.12f), Palette.YardFence).Build();
            }

            new Block("Fence Rail", new Vector3(x, 1.8f, -5), new Vector3(0.08f, 0.08f, 90), Palette.YardFence).Build();
        }
    }

    private static void Solid(string name, Vector3 centre, Vector3 size, Color color)
    {
        var block = new Block(name, centre, size, color).Build();
        block.AddComponent<BoxCollider>().Size = size;
    }

    private static void Tree(Vector3 at, float scale)
    {
        var tree = new GameObject("Pine");
        tree.Transform.Position = at;
        tree.Transform.LocalScale = new Vector3(scale);
        new Block("Trunk", new Vector3(0, 0.8f, 0), new Vector3(0.5f, 1.6f, 0.5f), Palette.Bark).Build(tree.Transform);
        // Three tiers, 1.5 m apart, shrink from 2.4 to 1.2 going up, and the top one is snow.
        // These are sizes before the tree's scale.
        for (var i = 0; i < 3; i++)
        {
            var layer = new GameObject("Needles");
            layer.Transform.SetParent(tree.Transform, false);
            layer.Transform.LocalPosition = new Vector3(0, 1.6f + (i * 1.5f), 0);
            var renderer = layer.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshFactory.Cylinder(2.4f - (i * 0.6f), 1.8f, 7);
            renderer.Material = new Material(i == 2 ? Palette.Snow : Palette.Pine);
        }
    }
}
