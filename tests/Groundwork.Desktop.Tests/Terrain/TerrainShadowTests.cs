/*
 * Builds a 40 m terrain, with or without a wall, captures it once and samples ground brightness at
 * world positions. Draw ties this together: it has Build fill the scene, then returns a function
 * that projects a world point to a pixel of the finished capture. One test compares points on both
 * sides of the wall, the other compares flat ground with shadows on and off.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Terrain;
using Groundwork.Desktop.Tests.Support;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Terrain;
using Camera = Groundwork.Platform.Rendering.Camera;
using PlatformTerrain = Groundwork.Platform.Terrain.Terrain;

namespace Groundwork.Desktop.Tests.Terrain;

/// <summary>Terrain drawn by the terrain drawer under a low sun coming from +Z.</summary>
public sealed class TerrainShadowTests(RenderHarness harness) : IClassFixture<RenderHarness>
{
    private const int W = RenderHarness.Width, H = RenderHarness.Height;
    private const int Resolution = 41; // one sample a metre over 40 m
    private static readonly Vector3 CameraPosition = new(26, 22, 0);

    [WindowFact]
    public void A_terrain_wall_throws_its_shadow_on_the_ground_behind_it()
    {
        var shot = Draw(sunElevation: 0.45f, wall: true);

        // Light travels towards -Z and drops 0.45 m per metre, so the 6 m wall shades about 13 m
        // of ground behind it; z = -4 lies well inside, while the other points are on the sun's
        // side.
        var shaded = shot(0, -4);
        var sunlit = new[] { shot(0, 6), shot(-4, 8), shot(4, 10) };
        // Brightness is R + G + B, from 0 to 765, so a margin of 40 is roughly 13 per channel.
        Assert.True(shaded + 40 < sunlit.Min(), $"behind the wall {shaded}, in the sun {string.Join(", ", sunlit)}");
    }

    [WindowFact]
    public void Ground_under_a_grazing_sun_does_not_shadow_itself()
    {
        static double Mean(Func<float, float, int> shot)
        {
            var sum = 0;
            for (var x = -6; x <= 6; x += 3)
            {
                for (var z = -6; z <= 6; z += 3)
                    sum += shot(x, z);
            }

            // Five x positions times five z positions, from -6 to 6 in steps of 3, make the 25
            // samples.
            return sum / 25.0;
        }

        // Both draws differ only in castShadows, so any gap between the means comes from the
        // ground shadowing itself.
        var withShadows = Mean(Draw(sunElevation: 0.12f, wall: false));
        var withoutShadows = Mean(Draw(sunElevation: 0.12f, wall: false, castShadows: false));
        Assert.True(Math.Abs(withShadows - withoutShadows) < 4, $"flat ground {withShadows:0.0} with shadows, {withoutShadows:0.0} without");
    }

    /// <summary>Draws the scene once; gives the brightness of the ground at a world (x, z).</summary>
    private Func<float, float, int> Draw(float sunElevation, bool wall, bool castShadows = true)
    {
        harness.Scene(() => Build(sunElevation, wall, castShadows));
        // This has to match the projection the scene camera renders with, or the samples land on
        // the wrong pixels.
        var viewProjection = ViewMath.View(CameraPosition, harness.Engine.Find("Main Camera")!.Transform.Rotation)
            * ViewMath.Perspective(60, (float)W / H, 0.3f, 1000f);
        var shot = harness.Capture(new TerrainDrawer());
        return (x, z) =>
        {
            // Points are taken at height 0, so only flat ground is sampled correctly, not the
            // wall's top.
            var (p, _) = ViewMath.WorldToViewport(new Vector3(x, 0, z), viewProjection, new Vector2(W, H));
            return shot.Brightness((int)p.X, (int)p.Y);
        };
    }

    private static void Build(float sunElevation, bool wall, bool castShadows)
    {
        // Fog would tint the ground by distance and blur the brightness comparison.
        RenderSettings.Current.Fog = false;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = CameraPosition;
        camera.AddComponent<Camera>();
        // The position is set earlier because the look direction is worked out from it.
        camera.Transform.LookAt(new Vector3(0, 0, 2));
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0, -sunElevation, -1)), Vector3.UnitY);
        sun.AddComponent<Light>().CastShadows = castShadows;

        var data = new TerrainData(Resolution, new Vector3(40, 10, 40), 16);
        if (wall)
        {
            var heights = new float[Resolution, Resolution];
            for (var x = 0; x < Resolution; x++) heights[20, x] = heights[21, x] = 0.6f; // 6 m high at z = 0
            data.SetHeights(0, 0, heights);
        }
        var ground = new GameObject("Ground");
        // Centres the terrain on the origin, so height row 20 lands on z = -20 + 20 = 0.
        ground.Transform.Position = new Vector3(-20, 0, -20);
        ground.AddComponent<PlatformTerrain>().TerrainData = data;
    }
}
