/*
 * Dresses the finished ground with weather, distant snow and mountains, water, a bridge, houses
 * and trees. Build runs the steps in turn; the bridge takes its height from the road line, while
 * houses and pines read theirs from the terrain passed in, so its heights must be set beforehand.
 * Positions along the road come from RoadLevels.Line, so these pieces follow the line if it moves,
 * but the river blocks have fixed coordinates.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenes.RoadEnv;

/// <summary>What stands round the road works: the sky and the peaks, the river in the valley with
/// the bridge and its abutment where the road starts, the village round the square at the top and
/// pines on the slopes.</summary>
public static class RoadPassScenery
{
    private const float RiverLevel = 0.45f;

    /// <summary>
    /// Station and offset are metres along and across the line, with negative offsets on the hill
    /// side; the yaw is added to the line's own heading.
    /// </summary>
    private static readonly (float Station, float Offset, float Yaw, Color Walls)[] Houses =
    [
        (122, -17, 90, Palette.HouseCream), (132, -17, 90, Palette.HouseBlue), (140, -4, 180, Palette.HutOrange),
        (124, 17, -90, Palette.HutOrange), (134, 17, -90, Palette.HouseCream),
    ];

    public static void Build(Terrain ground)
    {
        new SiteWeather(FogStart: 120f, FogEnd: 420f, new Color(0.54f, 0.58f, 0.68f), SunPitch: 30f, SunYaw: 60f).Apply();
        SceneBasics.SnowField(800);
        MountainRing.Build(new Vector3(0, 0, 50), 260);
        River();
        Bridge();
        Village(ground);
        Pines(ground);
    }

    private static void River()
    {
        new Block("River Crossing", new Vector3(-10, RiverLevel, -24), new Vector3(150, 0.1f, 9), Palette.River) { Glossiness = 0.85f }.Build();
        new Block("River Valley", new Vector3(62, RiverLevel, 50), new Vector3(9, 0.1f, 160), Palette.River) { Glossiness = 0.85f }.Build();
    }

    /// <summary>The abutment the road starts from and the bridge deck running off over the river.</summary>
    private static void Bridge()
    {
        var line = RoadLevels.Line;
        var bed = line.BedAt(0);
        // Line points are flat, so the point's Y is the world Z in the blocks below. They are not
        // turned to the line, which suits a road leaving the bridge along Z.
        var start = line.Points[0];
        new Block("Bridge Abutment", new Vector3(start.X, bed / 2, start.Y - 1.5f), new Vector3(9, bed, 3), Palette.Concrete)
        { Solid = true }.Build();
        // The deck's centre lies half its thickness below the bed, so its top is flush with the
        // road, and its near end meets the abutment 3 m behind the start.
        new Block("Bridge Deck", new Vector3(start.X, bed - 0.3f, start.Y - 23), new Vector3(8, 0.6f, 40), Palette.ConcreteDark)
        { Solid = true }.Build();
        for (var i = 0; i < 2; i++)
        {
            // Piers reach from height 0 to the deck's underside at bed - 0.6, so the bed at the
            // start must be higher than that.
            new Block($"Bridge Pier {i}", new Vector3(start.X, (bed - 0.6f) / 2, start.Y - 16 - (i * 16)), new Vector3(2, bed - 0.6f, 5), Palette.Concrete).Build();
        }

        new Block("Parapet L", new Vector3(start.X - 3.9f, bed + 0.45f, start.Y - 23), new Vector3(0.3f, 0.9f, 40), Palette.Concrete).Build();
        new Block("Parapet R", new Vector3(start.X + 3.9f, bed + 0.45f, start.Y - 23), new Vector3(0.3f, 0.9f, 40), Palette.Concrete).Build();
    }

    private static void Village(Terrain ground)
    {
        var line = RoadLevels.Line;
        foreach (var (station, offset, yaw, walls) in Houses)
        {
            var at = line.PointAt(station, offset);
            VillageProps.House(at, line.YawAt(station) + yaw, walls, ground.SurfacePoint(at.X, at.Y).Y);
        }
    }

    /// <summary>Pines on the hillside and down in the valley, clear of the road and the square.</summary>
    private static void Pines(Terrain ground)
    {
        var line = RoadLevels.Line;
        // The fixed seed repeats the same wood on each build; an extra draw anywhere in the loop
        // shifts the trees after it.
        var random = new Random(31);
        // Only accepted spots count towards the 90, so the loop keeps drawing until enough fit and
        // would not end if the clearances ruled out the whole area.
        for (var placed = 0; placed < 90;)
        {
            var at = new Vector2((float)(random.NextDouble() * 140) - 70, (float)(random.NextDouble() * 140) - 20);
            var (station, offset) = line.Project(at);
            // Clearance is 9 m on the hill side, 16 m on the valley side, and BayDepth + 4 beside
            // the turning bay and 4 m to either end of it.
            var clear = offset < 0 && station >= RoadLevels.BayFrom - 4 && station <= RoadLevels.BayTo + 4 ? RoadLevels.BayDepth + 4 : offset > 0 ? 16 : 9;
            if (MathF.Abs(offset) < clear || station >= RoadLevels.SquareFrom - 4)
            {
                continue;
            }

            placed++;
            var tree = SiteProps.Tree(at, 0.8f + ((float)random.NextDouble() * 0.7f));
            // Sinking the tree 0.3 m keeps its foot in the ground on the downhill side of a slope.
            tree.Transform.Position = ground.SurfacePoint(at.X, at.Y) - new Vector3(0, 0.3f, 0);
        }
    }
}
