/*
 * Dresses the off-road site in a fixed order: weather and snow field, scattered pines, then huts,
 * piles and cones at set coordinates. Pines are tested with NearAnyRoad, which looks at the
 * courses, machine starts and fork sites without regard to the played level. Cones are tested with
 * StoneWorksSite.Clears, the one place where the level number matters.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.SnowEnv;

/// <summary>The winter building site around the courses: snow field, pines, huts, piles and cones.</summary>
public static class SnowEnvScenery
{
    public static void Build(int level)
    {
        new SiteWeather(FogStart: 90f, FogEnd: 320f, new Color(0.5f, 0.55f, 0.64f), SunPitch: 32f, SunYaw: 40f).Apply();
        SceneBasics.SnowField(700);

        // Fixed seed: the site looks the same on every visit.
        var random = new Random(2024);
        for (var i = 0; i < 140; i++)
        {
            // Both axes run from -280 to 280. A skipped spot draws no tree size, so changing a
            // course or a clearance shifts the random sequence and moves the later trees too.
            var at = new Vector2((float)(random.NextDouble() * 560) - 280, (float)(random.NextDouble() * 560) - 280);
            if (NearAnyRoad(at))
            {
                continue;
            }

            SiteProps.Tree(at, 0.8f + ((float)random.NextDouble() * 0.7f));
        }

        SiteProps.SiteHut(new Vector3(-22, 0, -40), 20);
        SiteProps.SiteHut(new Vector3(18, 0, 92), -70);
        SiteProps.SiteHut(new Vector3(-82, 0, 24), 90);
        SiteProps.Pile(new Vector3(22, 0, -20), 6);
        SiteProps.Pile(new Vector3(-30, 0, 60), 4.5f);
        SiteProps.Pile(new Vector3(60, 0, -10), 5);
        foreach (var z in new[] { -48f, -20f, 10f, 40f })
        {
            foreach (var x in new[] { 9f, -9f })
            {
                if (StoneWorksSite.Clears(level, new Vector2(x, z)))
                {
                    SiteProps.Cones(new Vector3(x, 0, z));
                }
            }
        }
    }

    private static bool NearAnyRoad(Vector2 at)
    {
        if (Levels.OffRoadLevels.Machines.Any(m => Vector2.Distance(at, m.Start) < 45) || Levels.OffRoadForkLevels.Near(at, 30))
        {
            return true;
        }

        foreach (var course in Levels.OffRoadLevels.Courses)
        {
            // Each pair of neighbouring points is one stretch of road, so the loop stops one short
            // of the last point.
            for (var i = 0; i < course.Path.Length - 1; i++)
            {
                if (DistanceToSegment(at, course.Path[i], course.Path[i + 1]) < 34)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // t is how far along the segment the nearest point lies, held to its ends. From (0,0) to
        // (10,0), point (5,3) gives 0.5 and distance 3, while (14,3) gives 1.4, cut to 1, and
        // distance 5. The two ends must differ, as their squared distance is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + (ab * t));
    }
}
