/*
 * Casts rays at a terrain through the physics scene and checks where they land, which holds the
 * collider, the height data and SampleHeight to one surface. Each test builds its ground in the
 * PhysicsScene.Start callback, with the terrain data assigned before the collider is added. The
 * first test uses the sloping Ramp field, the second a flat one that is edited between two rays.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;
using Groundwork.Tests.Physics;

namespace Groundwork.Tests.Terrain;

public sealed class TerrainRaycastTests
{
    /// <summary>A 33 x 33 field over 64 x 10 x 64 m: a ramp rising along X, placed at (-32, 1, -32).</summary>
    private static TerrainData Ramp()
    {
        var data = new TerrainData(33, new Vector3(64, 10, 64), 16);
        var h = new float[33, 33];
        for (var z = 0; z < 33; z++)
        {
            // The array is indexed [z, x] and holds fractions of the 10 m height, so the ramp
            // climbs from 0 to 0.5 * 10 = 5 m.
            for (var x = 0; x < 33; x++)
                h[z, x] = x / 32f * 0.5f;
        }

        data.SetHeights(0, 0, h);
        return data;
    }

    /// <summary>
    /// The third row lands between samples: x = 15.3 is 47.3 m into the field, and 47.3 / 64 * 5 +
    /// 1 = 4.6953125.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3.5f)]      // middle of the ramp: 1 + 0.5 * 5 m
    [InlineData(-32f, 10f, 1f)]     // low edge
    [InlineData(15.3f, -7.9f, 4.6953125f)]
    public void A_ray_cast_down_hits_the_terrain_at_its_surface_height(float x, float z, float expected)
    {
        Platform.Terrain.Terrain terrain = null!;
        using var host = PhysicsScene.Start(() =>
        {
            var go = new GameObject("Terrain") { Tag = "Terrain" };
            go.Transform.Position = new Vector3(-32, 1, -32);
            terrain = go.AddComponent<Platform.Terrain.Terrain>();
            terrain.TerrainData = Ramp();
            go.AddComponent<TerrainCollider>();
        });
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(x, 50, z), -Vector3.UnitY, out var hit, 100f));
        Assert.Equal(expected, hit.Point.Y, 3);
        Assert.Equal(50 - expected, hit.Distance, 3);
        Assert.Equal("Terrain", hit.GameObject.Name);
        Assert.True(hit.Normal.Y > 0.9f && hit.Normal.X < 0);
        // SampleHeight is measured from the terrain's own base, so the 1 m it is raised by comes
        // off.
        Assert.Equal(expected - 1, terrain.SampleHeight(new Vector3(x, 0, z)), 3);

        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(x, 50, z), Vector3.UnitY, out _, 100f));
        // Ten metres from y = 50 reaches only y = 40, well above the ramp's top at 6.
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(x, 50, z), -Vector3.UnitY, out _, 10f));
    }

    [Fact]
    public void A_slanted_ray_and_a_dug_patch_see_the_new_ground()
    {
        Platform.Terrain.Terrain terrain = null!;
        using var host = PhysicsScene.Start(() =>
        {
            var go = new GameObject("Terrain");
            terrain = go.AddComponent<Platform.Terrain.Terrain>();
            terrain.TerrainData = new TerrainData(33, new Vector3(32, 10, 32), 16);
            go.AddComponent<TerrainCollider>();
        });
        // The ray drops 5 m to the flat ground and moves as far along X, so it lands at 2 + 5 = 7.
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(2, 5, 2), Vector3.Normalize(new Vector3(1, -1, 1)), out var hit));
        Assert.Equal(0f, hit.Point.Y, 3);
        Assert.Equal(7f, hit.Point.X, 3);

        var flat = new float[3, 3];
        for (var r = 0; r < 3; r++) for (var c = 0; c < 3; c++) flat[r, c] = 0.2f;
        // The write covers samples 15 to 17, one metre apart, around the point (16, 16). The
        // existing collider has to follow it to 0.2 * 10 = 2 m.
        terrain.TerrainData!.SetHeights(15, 15, flat);
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(16, 9, 16), -Vector3.UnitY, out hit));
        Assert.Equal(2f, hit.Point.Y, 3);
    }
}
