/*
 * Drives the digging and loading rules on a small built site by moving a kinematic bucket and
 * setting the GlobalScripts flags that the controls would set. Begin starts the scene and Build
 * lays it out; MoveBucket then places the tip, and LoadOnce chains the moves and flags into one
 * complete load. The components answer during the host's frames, so each change of position or
 * flag needs frames after it before the results are read. Results are read from the flags, the
 * RaiseLowerTerrain fields and which objects are active.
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

/// <summary>The bucket tip sensing earth and truck bed, loads counted into the truck, and the tipping
/// that grows the pile, on a small site: a patch of diggable earth and a truck-bed target beside it.</summary>
public sealed class BucketLoadingTests : IDisposable
{
    /// <summary>
    /// The earth's surface is at 0.25 * 8 = 2 m and the tip is 0.4 m tall, so a centre at 1.8 puts
    /// it just under the surface, in the middle of the field.
    /// </summary>
    private static readonly Vector3 InEarth = new(10, 1.8f, 10);
    /// <summary>
    /// This is the centre of the bed trigger: the truck at (30, 0, 8) plus the bed's local (0, 3,
    /// 2).
    /// </summary>
    private static readonly Vector3 OverBed = new(30, 3, 10);
    /// <summary>
    /// Twenty metres beyond the bed and outside the 20 m earth patch, so the tip touches neither.
    /// </summary>
    private static readonly Vector3 InTheOpen = new(30, 3, 30);

    /// <summary>
    /// These are filled by Build, so a test must call Begin before it uses them.
    /// </summary>
    private HeadlessHost host = null!;
    private RaiseLowerTerrain terrain = null!;
    private GameObject bucket = null!;
    private GameObject truck = null!;
    private GameObject pile = null!;
    private readonly GameObject[] texts = new GameObject[5];

    /// <summary>
    /// The host is still null if a test fails before Begin has finished.
    /// </summary>
    public void Dispose() => host?.Dispose();

    /// <summary>Level 2 is the button-and-stick dig level of the off-road mode, 22 the stick one.</summary>
    private void Begin(int level = 2)
    {
        host = PhysicsScene.Start(() =>
        {
            // The level is set before the site is built, so whatever reads it during building
            // already sees the right one.
            GlobalScripts.CurrLevelIndex = level;
            Build();
        });
    }

    private void Build()
    {
        var ground = new GameObject("Dig Earth") { Tag = "Terrain" };
        var data = new TerrainData(33, new Vector3(20, 8, 20), 16);
        var h = new float[33, 33];
        for (var z = 0; z < 33; z++) for (var x = 0; x < 33; x++) h[z, x] = 0.25f;
        data.SetHeights(0, 0, h);
        ground.AddComponent<PlatformTerrain>().TerrainData = data;
        ground.AddComponent<TerrainCollider>();

        truck = new GameObject("Dump Truck");
        truck.Transform.Position = new Vector3(30, 0, 8);
        // Kinematic bodies do not fall, so truck and bucket stay where the tests put them.
        truck.AddComponent<Rigidbody>().IsKinematic = true;
        PhysicsScene.Box("Chassis", new Vector3(0, 1, 0), new Vector3(2.5f, 1, 7), parent: truck.Transform);
        var bed = PhysicsScene.Box("Truck Target", new Vector3(0, 3, 2), new Vector3(3, 2, 5), trigger: true, parent: truck.Transform);
        bed.Tag = "Truck";
        pile = new GameObject("Mud Pile");
        pile.Transform.SetParent(truck.Transform, false);
        // Stage k lies 4 + k behind the truck's origin at scale 1 + k. The different scales let
        // the tipping test tell which stage the pile has reached.
        var stages = Enumerable.Range(0, 4).Select(k =>
        {
            var stage = new GameObject($"Pile Stage {k}");
            stage.Transform.SetParent(truck.Transform, false);
            stage.Transform.LocalPosition = new Vector3(0, 0, -4 - k);
            stage.Transform.LocalScale = new Vector3(1 + k);
            return stage.Transform;
        }).ToList();

        bucket = new GameObject("Bucket");
        bucket.Transform.Position = InTheOpen;
        bucket.AddComponent<Rigidbody>().IsKinematic = true;
        var tip = PhysicsScene.Box("Bucket Tip", Vector3.Zero, new Vector3(1, 0.4f, 0.4f), trigger: true, parent: bucket.Transform);
        var digger = tip.AddComponent<Digger>();

        var site = new GameObject("Site");
        terrain = site.AddComponent<RaiseLowerTerrain>();
        terrain.currentMode = ModeType.OFF_ROAD;
        terrain.myTerrain = ground.GetComponent<PlatformTerrain>();
        terrain.SmoothArea = 0;
        terrain.BucketMud = Child(bucket, "Bucket Earth");
        terrain.MudOBJ = Child(truck, "Bed Earth");
        terrain.MudOBJ1 = Child(truck, "Bed Earth Heaped");
        terrain.TruckCol = bed;
        for (var i = 0; i < texts.Length; i++) texts[i] = new GameObject($"Filled Text {i}");
        terrain.FilledText = [.. texts];
        terrain.OutsideMudOBj = pile;
        terrain.OutsideMudPosition = [.. stages];
        // The digger gets the site object that carries RaiseLowerTerrain; the dig point is later
        // expected in that component's Diggerposition.
        digger.Position = site;
    }

    /// <summary>
    /// The child starts hidden, so finding it shown later proves that the loading code turned it
    /// on.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The bucket jumps straight to the new place, and three frames follow for the triggers to
    /// notice what it left and entered. This does not set bucketMoved; a test that wants the bucket
    /// to count as moved sets that itself.
    /// </summary>
    private void MoveBucket(Vector3 to) => host.Frames(1).Also(() => bucket.Transform.Position = to).Frames(3);

    /// <summary>One stick-way load: the bucket moved through the earth, lifted over the bed and tipped.</summary>
    private void LoadOnce(Vector3 dumpAt)
    {
        MoveBucket(InEarth);
        GlobalScripts.bucketMoved = true; // the sticks are moving the bucket
        host.Frames(2);
        Assert.True(GlobalScripts.bucketfilled, "the bucket did not fill in the earth");
        MoveBucket(dumpAt);
        // Digging has used up the earlier bucketMoved, and a tip over the bed is ignored without a
        // new one.
        GlobalScripts.bucketMoved = true;
        GlobalScripts.RequiredAngleEmpty = true; // tipped into the dump band
        host.Frames(2);
        // The angle flag is put back so that the next load does not begin with a tipped bucket.
        GlobalScripts.RequiredAngleEmpty = false;
    }

    private bool Shown(GameObject go) => go.ActiveSelf;

    [Fact]
    public void The_tip_tells_earth_and_truck_bed_apart_and_hands_over_the_dig_point()
    {
        Begin();
        MoveBucket(InEarth);
        Assert.True(GlobalScripts.bucketinGround);
        Assert.True(GlobalScripts.LoaderbucketinGround);
        Assert.False(GlobalScripts.bucketinTruck);
        // The site must hold the tip itself as its dig point, not the bucket it hangs from.
        Assert.Equal("Bucket Tip", terrain.Diggerposition?.GameObject.Name);

        MoveBucket(OverBed);
        Assert.False(GlobalScripts.bucketinGround);
        Assert.False(GlobalScripts.LoaderbucketinGround);
        Assert.True(GlobalScripts.bucketinTruck);

        MoveBucket(InTheOpen);
        Assert.False(GlobalScripts.bucketinTruck);
    }

    [Fact]
    public void A_moving_bucket_in_the_earth_digs_a_pit_and_fills()
    {
        Begin();
        var data = terrain.myTerrain!.TerrainData!;
        // Sample (16, 16) of the 33 x 33 field lies at 16 * 20 / 32 = 10 m on both axes, directly
        // under InEarth. Its height is read before the dig for comparison.
        var before = data.GetHeightNormalized(16, 16);
        MoveBucket(InEarth);
        GlobalScripts.bucketMoved = true;
        host.Frames(1);

        Assert.True(data.GetHeightNormalized(16, 16) < before, "no pit under the bucket");
        Assert.True(GlobalScripts.bucketfilled);
        Assert.False(GlobalScripts.bucketEmpty);
        // The dig consumes the flag, so one movement gives one bite.
        Assert.False(GlobalScripts.bucketMoved);
        Assert.True(Shown(terrain.BucketMud!));
        Assert.True(GlobalScripts.BucketAudioFilling);
    }

    [Fact]
    public void Three_loads_fill_the_truck_with_the_first_text_twice_and_the_full_text_last_then_clear_the_dig_site()
    {
        Begin();
        LoadOnce(OverBed);
        Assert.Equal(1, terrain.numberofbuckets);
        Assert.True(Shown(terrain.MudOBJ!));
        Assert.True(Shown(texts[1]));
        Assert.False(Shown(terrain.BucketMud!));

        LoadOnce(OverBed);
        // numberofbuckets is a step marker and not a plain count: it reads 1 after the first load,
        // 4 after the second and 0 again after the third.
        Assert.Equal(4, terrain.numberofbuckets);
        // Two loads still leave the truck marked empty; the flags change over only with the third.
        Assert.True(GlobalScripts.TruckisEmpty);

        LoadOnce(OverBed);
        Assert.Equal(0, terrain.numberofbuckets);
        Assert.True(Shown(texts[4]));
        Assert.True(GlobalScripts.TruckisFull);
        Assert.False(GlobalScripts.TruckisEmpty);
        // A full truck loses its bed target and the earth is switched off, so no fourth load can
        // be dug or counted.
        Assert.False(Shown(terrain.TruckCol!));
        Assert.False(terrain.myTerrain!.GameObject.ActiveSelf);

        host.Seconds(RaiseLowerTerrain.TextSeconds + 0.2f);
        Assert.False(Shown(texts[1]));
        Assert.False(Shown(texts[4]));
    }

    [Fact]
    public void In_level_22_the_third_load_uses_its_own_texts_and_clears_the_dig_site()
    {
        Begin(RaiseLowerTerrain.StickLoadLevel);
        LoadOnce(OverBed);
        // The first load shows the heaped earth here, where level 2 shows MudOBJ. The texts go 1,
        // 3, 4 instead of repeating the first.
        Assert.True(Shown(terrain.MudOBJ1!));
        Assert.True(Shown(texts[1]));
        LoadOnce(OverBed);
        Assert.True(Shown(texts[3]));
        LoadOnce(OverBed);

        Assert.True(Shown(texts[4]));
        Assert.True(GlobalScripts.TruckisFull);
        Assert.Equal(0, terrain.numberofbuckets);
        Assert.False(terrain.myTerrain!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bucket_emptied_in_the_open_loses_its_load_without_counting()
    {
        Begin();
        LoadOnce(InTheOpen);

        Assert.False(GlobalScripts.bucketfilled);
        Assert.True(GlobalScripts.bucketEmpty);
        Assert.True(GlobalScripts.BucketAudioEmpting);
        Assert.False(Shown(terrain.BucketMud!));
        Assert.Equal(0, terrain.numberofbuckets);
        Assert.False(Shown(terrain.MudOBJ!));
        // The emptying sound flag outlasts the tip itself and drops only once DumpSeconds have
        // passed.
        host.Seconds(RaiseLowerTerrain.DumpSeconds + 0.1f);
        Assert.False(GlobalScripts.BucketAudioEmpting);
    }

    [Fact]
    public void Over_the_bed_nothing_happens_until_the_bucket_is_moved()
    {
        Begin();
        MoveBucket(InEarth);
        GlobalScripts.bucketMoved = true;
        host.Frames(2);
        MoveBucket(OverBed);
        GlobalScripts.RequiredAngleEmpty = true;
        // Filling cleared bucketMoved, so five frames at the dump angle over the bed must leave
        // the load in the bucket.
        host.Frames(5);
        Assert.True(GlobalScripts.bucketfilled);
        Assert.Equal(0, terrain.numberofbuckets);

        GlobalScripts.bucketMoved = true;
        host.Frames(1);
        Assert.False(GlobalScripts.bucketfilled);
        Assert.Equal(1, terrain.numberofbuckets);
    }

    [Fact]
    public void Tipping_a_full_truck_grows_the_pile_through_four_stages_in_about_three_seconds()
    {
        Begin();
        // FullTruck puts the truck straight into its full state, which spares this test the three
        // loads.
        terrain.FullTruck();
        Assert.True(Shown(terrain.MudOBJ!));
        Assert.True(GlobalScripts.TruckisFull);

        GlobalScripts.TruckEmptyAngle = true;
        host.Frames(1);
        Assert.True(GlobalScripts.TruckisEmpty);
        Assert.True(GlobalScripts.TruckAudioEmpting);
        Assert.True(Shown(pile));
        var stage = terrain.OutsideMudPosition;
        Assert.Equal(stage[0]!.Position, pile.Transform.Position);

        // The pile moves on about once a second: stage 1 is checked after 1.05 s, stage 2 after
        // 2.05 s and stage 3 after 3.15 s, each a little past the change.
        host.Seconds(1.05f);
        Assert.Equal(stage[1]!.LocalScale, pile.Transform.LocalScale);
        host.Seconds(1f);
        Assert.Equal(stage[2]!.LocalScale, pile.Transform.LocalScale);
        Assert.True(Shown(terrain.MudOBJ!));

        host.Seconds(1.1f);
        Assert.Equal(stage[3]!.LocalScale, pile.Transform.LocalScale);
        Assert.False(Shown(terrain.MudOBJ!));
        Assert.False(GlobalScripts.TruckAudioEmpting);
        // The pile began as a child of the truck. Without a parent it keeps its world position
        // when the truck moves 20 m below.
        Assert.Null(pile.Transform.Parent);

        // The pile stays where it was tipped when the truck drives off.
        var lies = pile.Transform.Position;
        truck.Transform.Position += new Vector3(0, 0, 20);
        host.Frames(2);
        Assert.Equal(lies, pile.Transform.Position);
    }

    [Fact]
    public void The_success_condition_reports_once()
    {
        Begin();
        Assert.True(terrain.checkforsuccess);
        terrain.SuccessCondition();
        Assert.False(terrain.checkforsuccess);
        // The second call must leave the flag down, so success cannot be reported again.
        terrain.SuccessCondition();
        Assert.False(terrain.checkforsuccess);
    }
}

/// <summary>
/// Lets a plain action stand in the middle of a chain of host calls. The step runs at once, after
/// the frames before it and ahead of those that follow.
/// </summary>
internal static class HostSteps
{
    public static HeadlessHost Also(this HeadlessHost host, Action step)
    {
        step();
        return host;
    }
}
