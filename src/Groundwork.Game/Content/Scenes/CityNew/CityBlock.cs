/*
 * Lays out a snow-covered city from primitive blocks, working from the ground up: weather and snow
 * field, then the street grid, the buildings, the building site, and last the street lights and
 * parked cars. Build drives it all and takes the street lines and the site's square from
 * CityLevels, while the block centres are its own fixed list. One seeded random generator passes
 * through the buildings and then the cars, so the order and number of draws decide how the city
 * looks. Streets, the site and its fences are assembled as a tree of parts in local coordinates
 * and built once the tree is complete.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.CityNew;

/// <summary>
/// The snowy city block: streets with kerbs, pavements and dashed markings, buildings of several
/// heights round the blocks, the fenced building site with its gate, street lights and parked cars.
/// </summary>
public static class CityBlock
{
    /// <summary>
    /// Street surface, dash gaps, lamps and parked cars all follow this width, but the block
    /// centres and building offsets are fixed numbers and do not move with it.
    /// </summary>
    public const float StreetWidth = 14f;
    /// <summary>
    /// Half the length of a street: each one runs from -140 to 140, 280 in all.
    /// </summary>
    private const float Extent = 140f;
    private const float Pavement = 3f;

    /// <summary>
    /// The index is drawn at random from the array's length, so adding or reordering entries
    /// recolours existing buildings.
    /// </summary>
    private static readonly Color[] Facades = [Palette.Concrete, Palette.Facade, Palette.Brick, Palette.YardWall, Palette.ConcreteDark, Palette.HutOrange];
    private static readonly Color[] CarColours = [Palette.Brick, Palette.ProBlue, Palette.Steel, Palette.ConstructionYellow, Palette.Pine, Palette.Concrete];

    public static void Build()
    {
        new SiteWeather(FogStart: 70f, FogEnd: 260f, new Color(0.56f, 0.6f, 0.7f), SunPitch: 52f, SunYaw: 300f).Apply();
        SceneBasics.SnowField(600);
        // The same lines serve both axes: each value gives an avenue along Z at that X and a
        // street along X at that Z.
        foreach (var line in CityLevels.Grid)
        {
            Street($"Avenue {line}", new Vector3(line, 0, 0), 0);
            Street($"Street {line}", new Vector3(0, 0, line), 90);
        }

        // Fixed seed: the city looks the same on every visit.
        var random = new Random(1912);
        // Block centres on both axes, 70 apart, giving sixteen blocks. The site's centre has to
        // equal one of these pairs exactly, because the test below compares floats without a
        // tolerance; otherwise buildings would fill the site.
        var blocks = new[] { -105f, -35f, 35f, 105f };
        foreach (var bx in blocks)
        {
            foreach (var bz in blocks)
            {
                if (new Vector2(bx, bz) == CityLevels.Site.Centre)
                {
                    continue;
                }

                // Each block draws from the shared generator, so an extra draw here changes every
                // later block and the parked cars too.
                Buildings(new Vector2(bx, bz), random);
            }
        }

        BuildingSite();
        // Advances only when a car is placed, so successive cars step through the colours in
        // order, whatever gaps the random draws leave.
        var carAt = 0;
        foreach (var line in CityLevels.Grid)
        {
            // Nine steps per line, from -125 to 115.
            for (var along = -125f; along <= 125f; along += 30f)
            {
                Lamp(new Vector3(line + (StreetWidth / 2) + 1.2f, 0, along + 12), 90);
                Lamp(new Vector3(along, 0, line - (StreetWidth / 2) - 1.2f), 0);
                // Only the step at -5 fails the distance test, and it makes no draw because the
                // second condition is then skipped. The other eight each draw once, with an even
                // chance of a car.
                if (Math.Abs(along) > 20 && random.NextDouble() < 0.5)
                {
                    Car(new Vector3(line - (StreetWidth / 2) - 2f, 0, along), 0, CarColours[carAt++ % CarColours.Length]);
                }
            }
        }
    }

    private static void Street(string name, Vector3 at, float yaw)
    {
        // With a half width of 7, the kerbs lie from 7 to 7.3 on either side and the pavements
        // from 7.3 to 10.3.
        var half = StreetWidth / 2;
        var street = new Part(name)
        {
            At = at,
            Turn = new Vector3(0, yaw, 0),
            Children =
            {
                new Block("Asphalt", new Vector3(0, 0.02f, 0), new Vector3(StreetWidth, 0.04f, Extent * 2), Palette.Asphalt)
                {
                    Texture = "asphalt",
                },
                new Block("Kerb L", new Vector3(-half - 0.15f, 0.09f, 0), new Vector3(0.3f, 0.18f, Extent * 2), Palette.ConcreteDark),
                new Block("Kerb R", new Vector3(half + 0.15f, 0.09f, 0), new Vector3(0.3f, 0.18f, Extent * 2), Palette.ConcreteDark),
                new Block("Pavement L", new Vector3(-half - 0.3f - (Pavement / 2), 0.07f, 0), new Vector3(Pavement, 0.14f, Extent * 2), Palette.Concrete)
                {
                    Texture = "concrete",
                },
                new Block("Pavement R", new Vector3(half + 0.3f + (Pavement / 2), 0.07f, 0), new Vector3(Pavement, 0.14f, Extent * 2), Palette.Concrete)
                {
                    Texture = "concrete",
                },
            },
        };
        for (var z = -Extent + 3; z < Extent; z += 8)
        {
            // Dashes stop short of each crossing.
            if (CityLevels.Grid.Any(g => Math.Abs(z - g) < StreetWidth * 0.7f))
            {
                // The limit is 9.8 from the crossing's centre. A dash reaches 1.6 either way from
                // its own centre, so its end stays at least 8.2 away, clear of the 7 where the
                // crossing road begins.
                continue;
            }

            // The dash's underside is at 0.04, level with the top of the asphalt.
            street.Children.Add(new Block("Marking", new Vector3(0, 0.045f, z), new Vector3(0.18f, 0.01f, 3.2f), Palette.RoadMarking) { Glossiness = 0.05f });
        }

        street.Build();
    }

    /// <summary>A block's buildings: one to three storeys deep along each side, heights varying.</summary>
    private static void Buildings(Vector2 centre, Random random)
    {
        // Offsets and footprints: one long building on the negative X side and two shorter ones
        // opposite, with a gap of 4 between the sides and 3 between the shorter pair.
        foreach (var (dx, dz, sx, sz) in new[] { (-14f, 0f, 24f, 50f), (14f, -12f, 24f, 24f), (14f, 14f, 24f, 22f) })
        {
            // From 10 up to just under 40. The height also sets how many window rows draw from the
            // generator, so changing this range alters everything built afterwards.
            var height = 10f + ((float)random.NextDouble() * 30f);
            var colour = Facades[random.Next(Facades.Length)];
            // The block is centred on its position, so half the height puts its base on the
            // ground.
            var at = new Vector3(centre.X + dx, height / 2, centre.Y + dz);
            var size = new Vector3(sx, height, sz);
            var building = new Block("Building", at, size, colour)
            {
                Texture = "concrete",
                With = go => go.AddComponent<BoxCollider>().Size = size,
                Children = { new Block("Roof Snow", new Vector3(0, (height / 2) + 0.1f, 0), new Vector3(sx + 0.4f, 0.2f, sz + 0.4f), Palette.Snow) },
            };

            // Rows of windows on the two long faces, a few of them lit.
            for (var floor = 3.2f; floor < height - 1.5f; floor += 3.4f)
            {
                var lit = random.NextDouble() < 0.25;
                var window = lit ? Palette.LitWindow : Palette.CabGlass;
                // Children are placed from the building's centre, so the height above ground is
                // shifted down by half: in a building 20 high, the row at 3.2 sits at -6.8.
                var y = floor - (height / 2);
                // The strip's centre is 0.03 outside the wall and its half thickness 0.025, which
                // leaves it just clear of the facade.
                building.Children.Add(new Block("Windows", new Vector3((sx / 2) + 0.03f, y, 0), new Vector3(0.05f, 1.3f, sz * 0.84f), window)
                {
                    Emission = lit ? Palette.LitWindow : Color.Black,
                });
                building.Children.Add(new Block("Windows", new Vector3(-(sx / 2) - 0.03f, y, 0), new Vector3(0.05f, 1.3f, sz * 0.84f), window));
            }

            building.Build();
        }
    }

    /// <summary>The building site: a fence round the block with a wide gate on its south side, a site hut and cones.</summary>
    private static void BuildingSite()
    {
        // The second value is half the side of the square. The two southern fences are 12 long and
        // start at the corners, so the gate is twice this value less 24 wide.
        var (centre, half) = CityLevels.Site;
        var site = new Part("Building Site")
        {
            At = new Vector3(centre.X, 0, centre.Y),
            Children =
            {
                Fence("Fence North", new Vector3(0, 0, half), half * 2, 90),
                Fence("Fence West", new Vector3(-half, 0, 0), half * 2, 0),
                Fence("Fence East", new Vector3(half, 0, 0), half * 2, 0),
                Fence("Fence South L", new Vector3(-half + 6, 0, -half), 12, 90),
                Fence("Fence South R", new Vector3(half - 6, 0, -half), 12, 90),
                new Block("Gate Sign", new Vector3(-9.5f, 2.6f, -half - 0.2f), new Vector3(3.2f, 1.1f, 0.1f), Palette.ConstructionYellow),
                new Block("Site Floor", new Vector3(0, 0.03f, 0), new Vector3(half * 2, 0.02f, half * 2), Palette.Earth) { Texture = "dirt" },
            },
        };
        site.Build();
        // The hut and cones are not children of the site part, so the centre is added here to get
        // world positions.
        SiteProps.SiteHut(new Vector3(centre.X + 14, 0, centre.Y + 14), 180);
        foreach (var x in new[] { -9f, -6.5f, 6.5f, 9f })
        {
            SiteProps.Cones(new Vector3(centre.X + x, 0, centre.Y - half - 2));
        }
    }

    /// <summary>
    /// Returns the part unbuilt so that the site can build it as a child. The length runs along Z,
    /// and a yaw of 90 turns it along X.
    /// </summary>
    private static Part Fence(string name, Vector3 at, float length, float yaw)
    {
        var fence = new Part(name)
        {
            At = at,
            Turn = new Vector3(0, yaw, 0),
            Children = { new Block("Mesh", new Vector3(0, 1.1f, 0), new Vector3(0.06f, 1.9f, length), Palette.YardFence) },
            With = go =>
            {
                // One box covers the whole run and is thicker than the 0.06 mesh.
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.3f, 2.2f, length);
                box.Center = new Vector3(0, 1.1f, 0);
            },
        };
        for (var z = -length / 2; z <= length / 2; z += 3f)
        {
            // Posts start at one end and stand 3 apart, so a length of 12 gets five; the far end
            // gets one only when the length is a multiple of 3.
            fence.Children.Add(new Block("Post", new Vector3(0, 1.1f, z), new Vector3(0.12f, 2.2f, 0.12f), Palette.Steel));
        }

        return fence;
    }

    /// <summary>
    /// The arm reaches towards local negative Z, so the yaw decides where the lamp hangs; 90 points
    /// it to negative X.
    /// </summary>
    private static void Lamp(Vector3 at, float yaw) => new Part("Street Light")
    {
        At = at,
        Turn = new Vector3(0, yaw, 0),
        Children =
        {
            new Cylinder("Pole", new Vector3(0, 3.2f, 0), 0.1f, 6.4f, Palette.Graphite, 8),
            new Block("Arm", new Vector3(0, 6.3f, -0.7f), new Vector3(0.12f, 0.12f, 1.5f), Palette.Graphite),
            new Block("Lamp", new Vector3(0, 6.15f, -1.35f), new Vector3(0.4f, 0.16f, 0.6f), Palette.LampCream) { Emission = Palette.LampCream },
        },
    }.Build();

    private static void Car(Vector3 at, float yaw, Color colour) => new Part("Parked Car")
    {
        At = at,
        Turn = new Vector3(0, yaw, 0),
        Children =
        {
            new Block("Body", new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.7f, 4.2f), colour) { Glossiness = 0.6f },
            new Block("Cabin", new Vector3(0, 1.2f, -0.2f), new Vector3(1.6f, 0.6f, 2.2f), Palette.CabGlass),
            new Block("Roof Snow", new Vector3(0, 1.53f, -0.2f), new Vector3(1.5f, 0.08f, 2.0f), Palette.Snow),
            new Cylinder("Wheel FL", new Vector3(-0.85f, 0.34f, 1.3f), 0.34f, 0.25f, Palette.Tyre) { Turn = new Vector3(0, 0, 90) },
            new Cylinder("Wheel FR", new Vector3(0.85f, 0.34f, 1.3f), 0.34f, 0.25f, Palette.Tyre) { Turn = new Vector3(0, 0, 90) },
            new Cylinder("Wheel RL", new Vector3(-0.85f, 0.34f, -1.3f), 0.34f, 0.25f, Palette.Tyre) { Turn = new Vector3(0, 0, 90) },
            new Cylinder("Wheel RR", new Vector3(0.85f, 0.34f, -1.3f), 0.34f, 0.25f, Palette.Tyre) { Turn = new Vector3(0, 0, 90) },
        },
        With = go =>
        {
            // The box rises from the ground to 1.5, the top of the cabin.
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.8f, 1.5f, 4.2f);
            box.Center = new Vector3(0, 0.75f, 0);
        },
    }.Build();
}
