/*
 * Covers the digging and painting done by RaiseLowerTerrain, and the pointer painting done by
 * DrawOnMesh. Most terrain tests take a flat field from Scene, call an edit method directly and
 * compare samples read back through All; others let frames run so that the component reacts to its
 * mode, the level and the static flags in GlobalScripts. Those flags are shared state, so a test
 * sets the ones it depends on before stepping the host. Height and splat arrays are indexed [z,
 * x], and heights are fractions of the terrain's 20 m.
 */
using System.Numerics;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;
using PlatformTerrain = Groundwork.Platform.Terrain.Terrain;

namespace Groundwork.Tests.Vehicles;

public sealed class RaiseLowerTerrainTests
{
    /// <summary>
    /// A fraction of the terrain height: 0.3 of 20 m is 6 m. It leaves room to dig and to raise
    /// without meeting the limits 0 and 1.
    /// </summary>
    private const float Base = 0.3f;


    /// <summary>A 65 x 65 field over 64 x 20 x 64 m, flat at <paramref name="height"/>, one sample per metre.</summary>
    private static PlatformTerrain MakeTerrain(string name, float height, Vector3 position = default)
    {
        var go = new GameObject(name) { Tag = "Terrain" };
        go.Transform.Position = position;
        var terrain = go.AddComponent<PlatformTerrain>();
        // 65 samples bound 64 intervals of 1 m, while the 32 splat texels cover 2 m each, so
        // height and texel indices differ for the same spot.
        var data = new TerrainData(65, new Vector3(64, 20, 64), 32);
        var h = new float[65, 65];
        for (var z = 0; z < 65; z++) for (var x = 0; x < 65; x++) h[z, x] = height;
        data.SetHeights(0, 0, h);
        terrain.TerrainData = data;
        go.AddComponent<TerrainCollider>();
        return terrain;
    }

    private static (HeadlessHost Host, RaiseLowerTerrain Digger, PlatformTerrain Terrain) Scene(float height = Base, int smooth = 2)
    {
        RaiseLowerTerrain digger = null!;
        PlatformTerrain terrain = null!;
        var host = PhysicsScene.Start(() =>
        {
            // The offset of 100 m separates the two coordinate conventions: the raiselower methods
            // are given positions relative to the terrain, TextureDeformation is given world
            // positions. A mix-up would land outside the field.
            terrain = MakeTerrain("Ground", height, new Vector3(100, 0, 100));
            digger = new GameObject("Terrain Digger").AddComponent<RaiseLowerTerrain>();
            digger.currentMode = ModeType.ROAD_CONSTRUCTION;
            digger.myTerrain = terrain;
            digger.SmoothArea = smooth;
        });
        return (host, digger, terrain);
    }

    /// <summary>
    /// Callers keep the result as a picture of the field before an edit, so it must not change when
    /// the terrain is dug later.
    /// </summary>
    private static float[,] All(PlatformTerrain t) => t.TerrainData!.GetHeights(0, 0, 65, 65);

    [Fact]
    public void A_7_by_7_dig_has_a_rim_of_one_third_and_a_5_by_5_core()
    {
        var (host, digger, terrain) = Scene();
        using var _ = host;
        // The position maps to a sample by (int)(20.5 / 64 * 65) = 20 and likewise 30 for Z. Each
        // side of the patch is the given size plus 1 plus the smoothing, 4 + 1 + 2 = 7, starting 3
        // samples before the centre.
        digger.raiselowerTerrainArea(new Vector3(20.5f, 0, 30.5f), 4, 4, 2, -0.0005f);
        var h = All(terrain);
        var core = Base - 0.0005f;
        // Centre sample (20, 30); patch from (17, 27) to (23, 33).
        for (var z = 26; z <= 34; z++)
        {
            for (var x = 16; x <= 24; x++)
            {
                var inPatch = x is >= 17 and <= 23 && z is >= 27 and <= 33;
                var inCore = x is >= 18 and <= 22 && z is >= 28 and <= 32;
                // The rim takes a third of the core's absolute height, not a third of the step:
                // the core is 0.2995 and the rim about 0.0998.
                var expected = inCore ? core : inPatch ? core / 3f : Base;
                Assert.Equal(expected, h[z, x], 6);
            }
        }
    }

    [Fact]
    public void With_smooth_0_the_whole_patch_takes_the_centre_height_plus_the_step()
    {
        var (host, digger, terrain) = Scene(smooth: 0);
        using var _ = host;
        var data = terrain.TerrainData!;
        data.SetHeights(10, 10, new[,] { { 0.5f } }); // the centre decides for the whole patch
        // Only the centre sample was 0.5, yet the whole patch must become 0.4995; neighbours are
        // overwritten from 0.3 rather than lowered by the step. Without smoothing the sides are 4
        // + 1 and 2 + 1.
        digger.raiselowerTerrainArea(new Vector3(10.2f, 0, 10.7f), 4, 2, 0, -0.0005f);
        var h = All(terrain);
        // W = 5, H = 3: columns 8..12, rows 9..11.
        for (var z = 7; z <= 13; z++)
        {
            for (var x = 6; x <= 14; x++)
            {
                var inPatch = x is >= 8 and <= 12 && z is >= 9 and <= 11;
                Assert.Equal(inPatch ? 0.4995f : Base, h[z, x], 6);
            }
        }
    }

    [Fact]
    public void A_dig_at_height_0_leaves_0_and_heights_never_leave_0_to_1()
    {
        var (host, digger, terrain) = Scene(height: 0f);
        using var _ = host;
        for (var i = 0; i < 5; i++) digger.raiselowerTerrainArea(new Vector3(30, 0, 30), 4, 4, 2, -0.0005f);
        Assert.All(All(terrain).Cast<float>(), v => Assert.Equal(0f, v));
        // The centre sample starts at the upper limit, so a raise of 0.5 would reach 1.5 if the
        // result were not clamped.
        terrain.TerrainData!.SetHeights(30, 30, new[,] { { 1f } });
        digger.raiselowerTerrainArea(new Vector3(30, 0, 30), 4, 4, 2, 0.5f);
        Assert.All(All(terrain).Cast<float>(), v => Assert.InRange(v, 0f, 1f));
    }

    [Theory]
    [InlineData(63.5f, 63.5f)]  // corner: most of the patch lies beyond both far edges
    [InlineData(62.2f, 30f)]    // far X edge
    [InlineData(30f, 64f)]      // exactly on the far Z edge
    public void A_dig_near_the_far_edge_is_clipped_to_the_field(float x, float z)
    {
        var (host, digger, terrain) = Scene();
        using var _ = host;
        digger.raiselowerTerrainArea(new Vector3(x, 0, z), 4, 4, 2, -0.0005f);
        // The second dig is much wider, so it runs further past the edge than the first and tests
        // the clipping harder.
        digger.raiselowerTerrainArea(new Vector3(x, 0, z), 20, 20, 2, -0.0005f);
        var h = All(terrain);
        var px = (int)(x / 64 * 65);
        var pz = (int)(z / 64 * 65);
        // An X of 63.5 gives sample 64, the last one, while a Z of 64 gives 65, one past the end;
        // Math.Min brings that back to the edge. Rim and core both lie below Base, so either
        // satisfies the check.
        Assert.True(h[Math.Min(pz, 64), Math.Min(px, 64)] < Base, "the sample under the tool was dug");
        Assert.Equal(Base, h[0, 0]);
    }

    [Fact]
    public void A_dig_left_of_the_origin_clamps_the_patch_to_0()
    {
        var (host, digger, terrain) = Scene();
        using var _ = host;
        // X = -3 gives sample -3 and a patch start of -5, which is moved to 0. The patch keeps its
        // full 5 by 5 size, so sample 4 is dug and sample 5 is not.
        digger.raiselowerTerrainArea(new Vector3(-3, 0, 1), 4, 4, 0, -0.0005f);
        var h = All(terrain);
        Assert.Equal(Base - 0.0005f, h[0, 0], 6);
        Assert.Equal(Base - 0.0005f, h[4, 4], 6);
        Assert.Equal(Base, h[5, 5], 6);
    }

    [Fact]
    public void ResetTerrain_restores_every_sample_and_texel_exactly()
    {
        var (host, digger, terrain) = Scene();
        using var _ = host;
        var data = terrain.TerrainData!;
        var heights = All(terrain);
        var splat = data.GetAlphamaps(0, 0, 32, 32);
        // The digs are 4.3 m apart but over 20 samples wide, so they overlap heavily and many
        // samples are changed several times.
        for (var i = 0; i < 10; i++) digger.raiselowerTerrainArea(new Vector3(10 + i * 4.3f, 0, 20), 20, 20, 2, -0.0005f);
        digger.raiselowerTerrainPoint(new Vector3(3, 0, 3), 0.2f);
        digger.TextureDeformation(new Vector3(120, 0, 120), 12f, 2);
        // These two checks make sure the edits took effect; otherwise the comparison after the
        // reset would prove nothing.
        Assert.NotEqual(heights.Cast<float>(), All(terrain).Cast<float>());
        Assert.NotEqual(splat.Cast<float>(), data.GetAlphamaps(0, 0, 32, 32).Cast<float>());

        // ResetTerrain is also expected to switch an inactive terrain back on.
        terrain.GameObject.SetActive(false);
        digger.ResetTerrain();
        Assert.True(terrain.GameObject.ActiveSelf);
        // Equality is exact, with no tolerance. Adding the steps back would not do, because the
        // rim and the overlapping digs lose the old values; the earlier samples themselves have to
        // be put back.
        Assert.Equal(heights.Cast<float>(), All(terrain).Cast<float>());
        Assert.Equal(splat.Cast<float>(), data.GetAlphamaps(0, 0, 32, 32).Cast<float>());
    }

    /// <summary>Putting the ground back tells the meshes and collider of the worked block only, and of nothing when
    /// nothing was worked: a refresh of the whole field at the result is a hitch.</summary>
    [Fact]
    public void ResetTerrain_refreshes_only_what_was_worked()
    {
        var (host, digger, terrain) = Scene();
        using var _ = host;
        var data = terrain.TerrainData!;
        var heightChanges = new List<RectInt>();
        var splatChanges = new List<RectInt>();
        data.HeightsChanged += heightChanges.Add;
        data.AlphamapsChanged += splatChanges.Add;

        // A reset before any work must raise neither event.
        digger.ResetTerrain();
        Assert.Empty(heightChanges);
        Assert.Empty(splatChanges);

        digger.raiselowerTerrainPoint(new Vector3(3, 0, 3), 0.2f);
        digger.TextureDeformation(new Vector3(120, 0, 120), 12f, 2);
        // The areas touched by the edits are joined before the lists are cleared, because the same
        // lists then collect what the reset reports.
        var (dug, painted) = (Union(heightChanges), Union(splatChanges));
        heightChanges.Clear();
        splatChanges.Clear();
        digger.ResetTerrain();
        // Single also demands exactly one refresh for heights and one for splats; several small
        // ones would fail even if each lay inside the worked area.
        Assert.True(Within(heightChanges.Single(), dug), $"the height refresh {heightChanges[0]} reaches past what was dug ({dug})");
        Assert.True(Within(splatChanges.Single(), painted), $"the splat refresh {splatChanges[0]} reaches past what was painted ({painted})");
    }

    /// <summary>
    /// The smallest rectangle around all given ones: (3, 3, 1, 1) and (5, 4, 2, 2) give (3, 3, 4,
    /// 3). The list must not be empty, since Min and Max throw then, so a test using it also fails
    /// if an edit raised no event.
    /// </summary>
    private static RectInt Union(List<RectInt> rects)
    {
        int x0 = rects.Min(r => r.X), y0 = rects.Min(r => r.Y), x1 = rects.Max(r => r.XMax), y1 = rects.Max(r => r.YMax);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Shared edges count as inside, so a refresh of exactly the worked area passes.
    /// </summary>
    private static bool Within(RectInt inner, RectInt outer) =>
        outer.X <= inner.X && inner.XMax <= outer.XMax && outer.Y <= inner.Y && inner.YMax <= outer.YMax;

    [Fact]
    public void The_texture_stamp_paints_one_layer_in_a_disc_and_the_point_edit_moves_one_sample()
    {
        var (host, digger, terrain) = Scene();
        using var _ = host;
        var data = terrain.TerrainData!;
        // 132 - 100 is 32 m into the field, or texel 16. The 8 m size covers 4 texels starting at
        // 16 - 2 = 14, and only texels within 4 m of the centre are painted.
        digger.TextureDeformation(new Vector3(132, 0, 132), 8f, 3); // the terrain sits at (100, 0, 100)
        var map = data.GetAlphamaps(0, 0, 32, 32);
        // Half a texel per metre: a 4 x 4 texel block from (14, 14), centre texel (16, 16).
        Assert.Equal(1f, map[16, 16, 3]);
        Assert.Equal(0f, map[16, 16, 0]);
        Assert.Equal(1f, map[16, 17, 3]);
        Assert.Equal(1f, map[15, 15, 3]); // 2.8 m from the centre
        Assert.Equal(1f, map[15, 14, 0]); // 4.5 m: outside the 4 m radius
        Assert.Equal(1f, map[14, 14, 0]); // the block's corner lies 5.7 m out
        Assert.Equal(1f, map[16, 18, 0]); // outside the block

        // Different X and Z values expose swapped axes: the change belongs at h[9, 5], and h[5, 9]
        // must stay as it was.
        digger.raiselowerTerrainPoint(new Vector3(5.5f, 0, 9.5f), 0.1f);
        var h = All(terrain);
        Assert.Equal(Base + 0.1f, h[9, 5], 6);
        Assert.Equal(Base, h[5, 9], 6);
    }

    /// <summary>
    /// The dug and the shown terrain are separate columns because they can differ: off-road level 0
    /// shows candidate 4 while the digger keeps the scene's terrain. A shown value of -1 means that
    /// no candidate is switched on.
    /// </summary>
    public static TheoryData<ModeType, int, int?, int, bool> SlotCases => new()
    {
        // mode, level, terrain expected to be dug (index, null = the scene's), shown candidate, bucket made a trigger
        { ModeType.OFF_ROAD, 0, null, 4, false },
        { ModeType.OFF_ROAD, 2, 4, 4, false },
        { ModeType.OFF_ROAD, 8, 2, 2, true },
        { ModeType.OFF_ROAD, 14, 3, 3, false },
        { ModeType.CITY, 1, 5, 5, true },
        { ModeType.CITY, 6, 0, 0, true },
        { ModeType.CITY, 16, 4, 4, true },
        { ModeType.STORY, 3, 3, 3, true },
        { ModeType.STORY, 4, null, -1, false },
        { ModeType.FOLK_LIFTER, 2, null, -1, false },
    };

    [Theory]
    [MemberData(nameof(SlotCases))]
    public void The_terrain_table_picks_the_slot_of_the_mode_and_level(ModeType mode, int level, int? dug, int shown, bool trigger)
    {
        RaiseLowerTerrain digger = null!;
        var candidates = new List<PlatformTerrain?>();
        PlatformTerrain sceneTerrain = null!;
        MeshCollider bucket = null!;
        using var host = PhysicsScene.Start(() =>
        {
            GlobalScripts.CurrLevelIndex = level;
            sceneTerrain = MakeTerrain("Scene Terrain", Base);
            for (var i = 0; i < 6; i++)
            {
                var t = MakeTerrain("Terrain " + i, Base);
                // All candidates start inactive, so one that is active afterwards was switched on
                // by the digger.
                t.GameObject.SetActive(false);
                candidates.Add(t);
            }
            bucket = new GameObject("Bucket").AddComponent<MeshCollider>();
            var go = new GameObject("Terrain Digger");
            digger = go.AddComponent<RaiseLowerTerrain>();
            // Mode, candidates, terrain and bucket are assigned inside the Start callback, so they
            // are in place when the choice checked below is made.
            digger.currentMode = mode;
            digger.Terrain = candidates;
            digger.myTerrain = sceneTerrain;
            digger.bucketCol = bucket;
        });
        // A null dug index means that myTerrain must still be the scene's terrain; a number means
        // that it was replaced by that candidate.
        Assert.Same(dug is { } i ? candidates[i] : sceneTerrain, digger.myTerrain);
        for (var k = 0; k < 6; k++) Assert.Equal(k == shown, candidates[k]!.GameObject.ActiveSelf);
        Assert.Equal(trigger, bucket.IsTrigger);
        Assert.Same(digger, RaiseLowerTerrain.instance);
    }

    [Fact]
    public void In_off_road_level_0_the_shown_terrain_is_not_the_one_dug()
    {
        var (host, digger, terrain) = Scene(); // a new run starts at level 0
        using var _ = host;
        // The mode changes only after the scene has started, and the dig must still reach the
        // terrain held in myTerrain.
        digger.currentMode = ModeType.OFF_ROAD;
        var before = All(terrain);
        digger.raiselowerTerrainArea(new Vector3(10, 0, 10), 4, 4, 2, -0.0005f);
        Assert.NotEqual(before.Cast<float>(), All(terrain).Cast<float>());
    }

    [Fact]
    public void A_loader_blade_in_the_ground_digs_only_in_its_levels_and_a_bucket_fill_completes_once()
    {
        var (host, digger, terrain) = Scene();
        using var _ = host;
        var blade = new GameObject("Blade").Transform;
        // World (120, 120) is 20 m into the field on both axes, which is the sample [20, 20]
        // checked below.
        blade.Position = new Vector3(120, 5, 120);
        digger.diggerPosition1 = blade;
        digger.Diggerposition = blade;
        var mud = new GameObject("Mud");
        mud.SetActive(false);
        digger.BucketMud = mud;
        var before = All(terrain);

        digger.currentMode = ModeType.CITY;
        GlobalScripts.CurrLevelIndex = 5;
        // In city mode the flag alone must not dig at level 5, even over three frames; at level 6
        // a single frame is enough.
        GlobalScripts.LoaderbucketinGround = true;
        host.Frames(3);
        Assert.Equal(before.Cast<float>(), All(terrain).Cast<float>());

        GlobalScripts.CurrLevelIndex = 6;
        host.Frames(1);
        Assert.True(All(terrain)[20, 20] < Base);
        // Cleared so that the loader does not go on digging while the bucket fill is tested.
        GlobalScripts.LoaderbucketinGround = false;

        GlobalScripts.bucketinGround = true;
        // The fill needs the bucket in the ground and moved. It completes in one frame and clears
        // bucketMoved, so the same movement does not count for a second fill.
        GlobalScripts.bucketMoved = true;
        host.Frames(1);
        Assert.True(GlobalScripts.bucketfilled);
        Assert.False(GlobalScripts.bucketEmpty);
        Assert.False(GlobalScripts.bucketMoved);
        Assert.True(GlobalScripts.BucketAudioFilling);
        Assert.False(mud.ActiveSelf); // level 6 shows the other bucket load
        // The filling sound flag outlasts the fill itself and must have dropped after 2.1 seconds.
        host.Seconds(2.1f);
        Assert.False(GlobalScripts.BucketAudioFilling);
    }
}

/// <summary>
/// The texture is registered by name in a shared registry, through which the material finds it, so
/// it is registered before the scene is built and removed in the finally block even when an
/// assertion fails.
/// </summary>
public sealed class DrawOnMeshTests
{
    [Fact]
    public void Holding_the_pointer_on_a_mesh_paints_a_black_block_at_the_hit_texture_coordinate()
    {
        var paint = new PixelTexture(64, 64);
        paint.FillBlock(0, 0, 64, 64, Groundwork.Platform.Rendering.Color.White);
        PixelTexture.Register("test-paint", paint);
        try
        {
            using var host = PhysicsScene.Start(() =>
            {
                var board = new GameObject("Board");
                board.Transform.Position = new Vector3(0, 0, 5);
                var renderer = board.AddComponent<Groundwork.Platform.Rendering.MeshRenderer>();
                renderer.Mesh = Groundwork.Platform.Rendering.MeshFactory.Box(new Vector3(4, 4, 0.2f));
                renderer.Material = new Groundwork.Platform.Rendering.Material(Groundwork.Platform.Rendering.Color.White, "test-paint");
                board.AddComponent<MeshCollider>();
                var eye = new GameObject("Eye");
                eye.AddComponent<Groundwork.Platform.Rendering.Camera>();
                eye.AddComponent<DrawOnMesh>().PixelsSize = 10;
            });
            // Filling the texture white marked it as changed. Taking that area first leaves the
            // next call to report only what DrawOnMesh painted.
            paint.TakeDirty();
            host.Frames(2);
            Assert.True(paint.TakeDirty().IsEmpty); // nothing while the pointer is up

            var input = host.Engine.Input;
            // The middle of the screen looks straight at the board's centre, which corresponds to
            // the middle of the 64-pixel texture, near pixel 32.
            input.PointerPosition = input.ScreenSize / 2;
            input.SetMouseButton(0, true);
            host.Frames(1);
            input.SetMouseButton(0, false);
            var dirty = paint.TakeDirty();
            Assert.Equal(10, dirty.Width);
            Assert.Equal(Groundwork.Platform.Rendering.Color.Black, paint.GetPixel(dirty.X + 5, dirty.Y + 5));
            // The pixel just left of the changed area must still be white, which shows that the
            // reported edge is the true edge of the black block.
            Assert.Equal(Groundwork.Platform.Rendering.Color.White, paint.GetPixel(dirty.X - 1, dirty.Y));
            Assert.InRange(dirty.X, 28, 36);
        }
        finally { PixelTexture.Unregister("test-paint"); }
    }
}
