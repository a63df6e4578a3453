/*
 * Builds the fixed surroundings shared by the story levels: weather, snow, a mountain ring, two
 * roads, houses, a church, site huts and scattered pines. StoryNewScene calls Build before it
 * places the level's own ground and machine. Plan positions are Vector2 values whose Y is world Z.
 * The trees are scattered last, around a rectangle that holds the village and the work site, so
 * new buildings should stay within it or the rectangle must grow.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.StoryNew;

/// <summary>The story's snowy valley: mountains all round, a small village of pitched-roof houses
/// along its road with a church by the car park, pines on the slopes and the work site to the south.</summary>
public static class StoryValley
{
    /// <summary>
    /// Plan position, turn in degrees and wall colour of each house. Those at X = -26 are turned 90
    /// and those at X = 26 are turned -90, so the two rows mirror each other across the road.
    /// </summary>
    private static readonly (Vector2 At, float Yaw, Color Walls)[] Houses =
    [
        (new(-26, 28), 90, Palette.HouseCream), (new(-26, 44), 90, Palette.HutOrange), (new(26, 30), -90, Palette.HouseBlue),
        (new(26, 46), -90, Palette.HouseCream), (new(-26, 62), 90, Palette.HouseBlue), (new(26, 64), -90, Palette.HutOrange),
        (new(-40, 84), 30, Palette.HouseCream), (new(42, 110), -60, Palette.HouseBlue),
    ];

    public static void Build()
    {
        new SiteWeather(FogStart: 110f, FogEnd: 380f, new Color(0.52f, 0.56f, 0.66f), SunPitch: 28f, SunYaw: 30f).Apply();
        SceneBasics.SnowField(700);
        MountainRing.Build(Vector3.Zero, 270);
        new Block("Village Road", new Vector3(0, 0.008f, 55), new Vector3(10, 0.015f, 150), Palette.Asphalt) { Texture = "asphalt" }.Build();
        // Turned 90 degrees, it runs from X = -65 to 85 and crosses the end of the village road.
        // Its top is at 0.012 and the road's at 0.0155, so the road lies on top and the surfaces
        // don't flicker.
        new Block("Site Track", new Vector3(10, 0.006f, -20), new Vector3(8, 0.012f, 150), Palette.Asphalt) { Texture = "asphalt", Turn = new Vector3(0, 90, 0) }.Build();
        foreach (var (at, yaw, walls) in Houses)
        {
            VillageProps.House(at, yaw, walls);
        }

        Church(new Vector2(34, 92));
        SiteProps.SiteHut(new Vector3(70, 0, -70), 0);
        SiteProps.SiteHut(new Vector3(-92, 0, -66), 90);
        SiteProps.Pile(new Vector3(86, 0, -40), 5);
        SiteProps.Pile(new Vector3(-100, 0, -36), 4);

        // Fixed seed: the valley looks the same on every visit; the village and the site stay clear.
        var random = new Random(77);
        for (var i = 0; i < 150; i++)
        {
            var at = new Vector2((float)(random.NextDouble() * 440) - 220, (float)(random.NextDouble() * 440) - 220);
            // Points fall within 220 of the centre on both axes. (50, 100) is in the clear area
            // and is skipped, while (50, 150) gets a tree. Skipped points are not replaced, so 150
            // is an upper limit.
            if (MathF.Abs(at.X) < 110 && at.Y > -90 && at.Y < 140)
            {
                continue;
            }

            SiteProps.Tree(at, 0.9f + ((float)random.NextDouble() * 0.8f));
        }
    }

    /// <summary>
    /// The nave is 14 long and the tower stands at its positive Z end, before the whole church is
    /// turned by -90 degrees. The clock is centred at 10.32, just beyond the tower's front at 10.3,
    /// so its face shows.
    /// </summary>
    private static void Church(Vector2 at) => new Part("Church")
    {
        At = new Vector3(at.X, 0, at.Y),
        Turn = new Vector3(0, -90, 0),
        Children =
        {
            new Block("Nave", new Vector3(0, 2.5f, 0), new Vector3(8, 5, 14), Palette.HouseCream),
            VillageProps.Roof("Nave Roof", 5, new Vector3(14.6f, 3.2f, 8.6f), Palette.Roof, 90),
            new Block("Tower", new Vector3(0, 5, 8.5f), new Vector3(3.6f, 10, 3.6f), Palette.HouseCream),
            new Cylinder("Spire", new Vector3(0, 12.2f, 8.5f), 1.9f, 4.4f, Palette.Roof, 4),
            new Block("Clock", new Vector3(0, 8.2f, 10.32f), new Vector3(1.4f, 1.4f, 0.06f), Palette.LampCream) { Emission = Palette.WindowGlow },
        },
        With = church =>
        {
            // One box stands in for nave and tower. It is 18 long and centred at Z = 2, so it
            // spans -7 to 11, while the nave starts at -7 and the tower ends at 10.3. It is 5
            // high, so the roof, upper tower and spire have no collision from it.
            var box = church.AddComponent<BoxCollider>();
            box.Size = new Vector3(8, 5, 18);
            box.Center = new Vector3(0, 2.5f, 2);
        },
    }.Build();
}
