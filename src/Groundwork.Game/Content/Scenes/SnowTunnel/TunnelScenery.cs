/*
 * Builds the static surroundings of the tunnel levels from blocks, cylinders, spheres and rocks.
 * Build sets fog and ambient light first, then the sun and snow field, then the mountain, bore,
 * portal and yard. The pieces share one frame: the bore is centred on X = 0, its mouth lies at Z =
 * 0, the rock face is at Z = Depth and the yard spreads towards negative Z. Sizes are derived from
 * Depth, Half and BoreHeight, so mountain, lining and portal stay lined up when the level
 * constants change.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.SnowTunnel;

/// <summary>The tunnel site: a snowy mountainside with a concrete portal and the bore under
/// construction behind it (lined walls, lamps, a ventilation duct, a narrow-gauge track to the rock
/// face), the yard before it with its haul road, spoil heaps, huts and pines.</summary>
public static class TunnelScenery
{
    /// <summary>
    /// Clear height under the roof lining. The mountain above the bore, the lintel and the duct are
    /// placed from it, so a change moves them together, while the pillars and portal lamps have
    /// heights of their own.
    /// </summary>
    public const float BoreHeight = 8f;

    private const float Matt = 0.1f;
    /// <summary>
    /// Depth and Half come from the level table, so the scenery follows the space in which the
    /// levels are laid out. Half is measured from the centre line to one wall.
    /// </summary>
    private const float Depth = TunnelLevels.FaceDepth;
    private const float Half = TunnelLevels.BoreHalfWidth;


    public static void Build()
    {
        var settings = RenderSettings.Current;
        settings.FogStart = 80f;
        settings.FogEnd = 300f;
        settings.Ambient = new Color(0.56f, 0.58f, 0.64f);

        SceneBasics.Sun(36f, 20f);
        SceneBasics.SnowField(640);
        Mountain();
        Bore();
        Portal();
        Yard();
    }

    /// <summary>
    /// The masses are arranged around the bore so that it stays hollow. Flank L is 145 wide and
    /// centred at -77.5 - (Half - 5), which puts its inner edge at -Half. Over Bore is 20 high and
    /// centred at BoreHeight + 10, so its underside is at 8. Behind Face is 42 long and centred at
    /// Depth + 21, so it starts at Depth. The extra 0.2 in width makes the middle masses overlap
    /// each flank by 0.1 and leaves no slit.
    /// </summary>
    private static void Mountain()
    {
        var mountain = new Part("Mountain")
        {
            Children =
            {
                Mass("Flank L", new Vector3(-77.5f - (Half - 5), 14, 60), new Vector3(145, 28, 120)),
                Mass("Flank R", new Vector3(77.5f + (Half - 5), 14, 60), new Vector3(145, 28, 120)),
                Mass("Over Bore", new Vector3(0, BoreHeight + 10, 60), new Vector3((Half * 2) + 0.2f, 20, 120)),
                Mass("Behind Face", new Vector3(0, 4, Depth + 21), new Vector3((Half * 2) + 0.2f, 8.2f, 42)),
                Mass("Upper Slope", new Vector3(0, 36, 100), new Vector3(280, 20, 90)),
                Mass("Peak", new Vector3(-20, 56, 125), new Vector3(170, 22, 50)),
            },
        };
        mountain.Build();
    }

    /// <summary>A block of mountain, solid, with a snow cap a little wider than itself.</summary>
    private static Block Mass(string name, Vector3 centre, Vector3 size) => new(name, centre, size, Palette.RockFace)
    {
        Solid = true,
        Glossiness = Matt,
        Children = { new Block(name + " Snow", new Vector3(0, (size.Y / 2) + 0.6f, -1), new Vector3(size.X + 2, 1.4f, size.Z + 2), Palette.Snow) { Texture = "snow", Glossiness = Matt } },
    };

    /// <summary>
    /// The lining stands outside the clear width: a wall 0.6 thick centred at Half + 0.3 has its
    /// inner face at Half. The roof is 1.2 wider than the bore so that it covers both walls, and
    /// its underside is at BoreHeight. The duct is turned 90 degrees about X to run along the bore.
    /// </summary>
    private static void Bore()
    {
        var bore = new Part("Bore")
        {
            Children =
            {
                new Block("Bore Floor", new Vector3(0, 0.04f, Depth / 2), new Vector3(Half * 2, 0.08f, Depth), Palette.Gravel) { Texture = "gravel" },
                new Block("Lining L", new Vector3(-Half - 0.3f, BoreHeight / 2, Depth / 2), new Vector3(0.6f, BoreHeight, Depth), Palette.TunnelLining) { Solid = true },
                new Block("Lining R", new Vector3(Half + 0.3f, BoreHeight / 2, Depth / 2), new Vector3(0.6f, BoreHeight, Depth), Palette.TunnelLining) { Solid = true },
                new Block("Lining Roof", new Vector3(0, BoreHeight + 0.3f, Depth / 2), new Vector3((Half * 2) + 1.2f, 0.6f, Depth), Palette.TunnelLining) { Solid = true },
                new Rock("Rock Face", new Vector3(0, 3.5f, Depth + 0.6f), new Vector3(Half * 2.2f, 8.6f, 3f), Palette.RockFace, 7),
                new Cylinder("Vent Duct", new Vector3(Half - 1.2f, BoreHeight - 0.9f, Depth / 2), 0.55f, Depth, Palette.ConstructionYellow, 12) { Turn = new Vector3(90, 0, 0) },
            },
        };
        // Lamps hang in pairs at Z = 6, 15, 24 and so on, stopping before the rock face.
        for (var z = 6f; z < Depth; z += 9f)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The lamp is 0.2 thick and centred 0.05 inside the wall face, so 0.05 of it is
                // sunk in the lining and 0.15 shows.
                bore.Children.Add(new Block("Wall Lamp", new Vector3(side * (Half - 0.05f), 5.2f, z), new Vector3(0.2f, 0.28f, 0.9f), Palette.TunnelLamp)
                {
                    Emission = Palette.LampGlow,
                });
            }
        }

        // The narrow-gauge track along the left of the bore, out through the portal.
        const float trackX = -2.6f;
        // The offsets put the rails at X = -3.05 and -2.15, a gauge of 0.9. Each is Depth + 12
        // long and centred at Depth / 2 - 6, so it runs from Z = -12 in the yard to the face at
        // Depth.
        foreach (var offset in new[] { -0.45f, 0.45f })
        {
            bore.Children.Add(new Block("Rail", new Vector3(trackX + offset, 0.17f, (Depth / 2) - 6), new Vector3(0.08f, 0.1f, Depth + 12), Palette.RailSteel) { Glossiness = 0.7f });
        }

        for (var z = -11.5f; z < Depth - 1; z += 1.2f)
        {
            // Heights are stacked with a slight overlap: gravel ends at 0.08, sleepers span 0.06
            // to 0.14 and rails 0.12 to 0.22. Raising one layer means moving the ones above it
            // too.
            bore.Children.Add(new Block("Sleeper", new Vector3(trackX, 0.1f, z), new Vector3(1.5f, 0.08f, 0.24f), Palette.Sleeper) { Glossiness = Matt });
        }

        // Comes last because the lamps, rails and sleepers above are added to the children of this
        // part.
        bore.Build();
    }

    /// <summary>
    /// The pillars are 2.4 wide and centred at Half + 1.2, so they frame the bore without narrowing
    /// it, and the lintel spans to their outer edges. The concrete front lies at Z = -1.4. The
    /// hazard band is centred at -1.42 and 0.05 thick, so it stands about 0.045 proud of the lintel
    /// instead of sharing its surface.
    /// </summary>
    private static void Portal()
    {
        new Part("Portal")
        {
            Children =
            {
                new Block("Pillar L", new Vector3(-Half - 1.2f, 5.5f, -0.6f), new Vector3(2.4f, 11, 1.6f), Palette.Concrete) { Solid = true },
                new Block("Pillar R", new Vector3(Half + 1.2f, 5.5f, -0.6f), new Vector3(2.4f, 11, 1.6f), Palette.Concrete) { Solid = true },
                new Block("Lintel", new Vector3(0, BoreHeight + 1.6f, -0.6f), new Vector3((Half * 2) + 4.8f, 3.2f, 1.6f), Palette.Concrete) { Solid = true },
                new Block("Hazard Band", new Vector3(0, BoreHeight + 0.25f, -1.42f), new Vector3(Half * 2, 0.5f, 0.05f), Palette.ConstructionYellow),
                new Block("Portal Lamp L", new Vector3(-Half - 1.2f, 9.2f, -1.45f), new Vector3(0.6f, 0.3f, 0.1f), Palette.TunnelLamp) { Emission = Palette.LampGlow },
                new Block("Portal Lamp R", new Vector3(Half + 1.2f, 9.2f, -1.45f), new Vector3(0.6f, 0.3f, 0.1f), Palette.TunnelLamp) { Emission = Palette.LampGlow },
                new Block("Wing Wall L", new Vector3(-Half - 6, 2, -3), new Vector3(8, 4, 0.8f), Palette.ConcreteDark) { Turn = new Vector3(0, -25, 0), Solid = true },
                new Block("Wing Wall R", new Vector3(Half + 6, 2, -3), new Vector3(8, 4, 0.8f), Palette.ConcreteDark) { Turn = new Vector3(0, 25, 0), Solid = true },
            },
        }.Build();
    }

    private static void Yard()
    {
        // Ground-plan points of the haul road, with Y as world Z. The road leaves the portal and
        // bends off towards negative X.
        var road = new[] { new Vector2(0, 0), new Vector2(0, -30), new Vector2(-10, -60), new Vector2(-30, -80), new Vector2(-55, -85) };
        for (var i = 0; i < road.Length - 1; i++)
        {
            var from = road[i];
            var to = road[i + 1];
            var middle = (from + to) / 2;
            var yaw = DriveCourse.Yaw(from, to);
            // Ten units longer than the gap between the points, so each strip runs 5 past both
            // ends and the bends are covered. The first strip covers Z = 5 to -35 and so reaches
            // into the bore mouth, where its top at 0.055 stays under the bore floor at 0.08.
            var length = Vector2.Distance(from, to) + 10;
            new Block($"Haul Road {i}", new Vector3(middle.X, 0.03f, middle.Y), new Vector3(10, 0.05f, length), Palette.Gravel)
            {
                Turn = new Vector3(0, yaw, 0),
                Texture = "gravel",
            }.Build();
        }

        // The heap is a sphere centred on the ground and squashed to half its height, so a radius
        // of 11 rises about 5.5.
        SpoilHeap(new Vector3(-62, 0, -92), 11);
        SpoilHeap(new Vector3(-48, 0, -100), 7);
        SpoilHeap(new Vector3(22, 0, -16), 6);
        SiteProps.SiteHut(new Vector3(-22, 0, -40), 80);
        SiteProps.SiteHut(new Vector3(24, 0, -44), -90);
        SiteProps.Pile(new Vector3(-20, 0, -10), 4.5f);
        foreach (var z in new[] { -6f, -18f })
        {
            SiteProps.Cones(new Vector3(-6.5f, 0, z));
            SiteProps.Cones(new Vector3(6.5f, 0, z));
        }

        // A constant seed gives the same forest on each build. Both coordinates are drawn before
        // the test and a tree's size after it, so changing the test or the order of draws moves
        // the trees that follow.
        var random = new Random(1207);
        for (var i = 0; i < 90; i++)
        {
            var at = new Vector2((float)(random.NextDouble() * 500) - 250, (float)(random.NextDouble() * 240) - 260);
            // Keeps the yard and road free of trees. Points range over X -250 to 250 and Z -260 to
            // -20: (60, -100) is skipped, while (60, -150) gets a tree. A skipped point is not
            // retried, so fewer than 90 trees may stand.
            if (MathF.Abs(at.X) < 80 && at.Y > -130)
            {
                continue;
            }

            SiteProps.Tree(at, 0.8f + ((float)random.NextDouble() * 0.7f));
        }
    }

    /// <summary>Rock and earth dug out of the bore, tipped in a grey-brown heap with snow on its crown.</summary>
    private static void SpoilHeap(Vector3 at, float radius) => new Sphere("Spoil Heap", at, radius, Palette.Spoil, 6, 10)
    {
        Scale = new Vector3(1, 0.5f, 1),
        Glossiness = Matt,
        Children =
        {
            new Rock("Spoil Rocks", new Vector3(radius * 0.4f, radius * 0.3f, -radius * 0.3f), new Vector3(radius * 0.5f, radius * 0.4f, radius * 0.5f), Palette.RockFace, 3),
            new Sphere("Spoil Snow", new Vector3(0, radius * 0.8f, 0), radius * 0.4f, Palette.Snow, 5) { Scale = new Vector3(1, 0.45f, 1), Glossiness = Matt },
        },
    }.Build();
}
