/*
 * Builds reposition zones in code, drives a vehicle into them and checks what each zone changes.
 * An ordinary zone fades the screen, carries the forklift onto its point, sets the fork range and
 * switches its trigger off; the final zone, known by its name, sets only the range and stays
 * active. Zone must be called after the level has started, because it places the trigger relative
 * to the forklift and stores ZonePoint for the later checks. Limits are often overwritten with
 * other values first, so that a write by the zone can be told apart from a value that was already
 * there.
 */
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>Reposition zones between forklift stages: the forklift drives in and is carried onto the
/// zone's point with the fork preset of its kind and level group.</summary>
public sealed class ResetVehicleDataTests
{
    /// <summary>Where the zone of the test stands: seven metres ahead of the forklift's start.</summary>
    private Vector3 ZonePoint;

    /// <summary>A zone across the forklift's path whose point faces east, as a level would place one.</summary>
    private ResetVehicleData Zone(GameTestHost game, string name = "Stage Zone")
    {
        var forks = GameObject.FindObjectOfType<ForkLiftController>()!;
        ZonePoint = (forks.Transform.Position + (forks.Transform.Forward * 7f)) with { Y = 0 };
        var zone = new GameObject(name);
        zone.Transform.Position = ZonePoint;
        zone.Transform.EulerAngles = new Vector3(0, 90, 0);
        var trigger = zone.AddComponent<BoxCollider>();
        // The quarter turn lays the 4 m side along the drive, so for a forklift heading along Z
        // the trigger reaches from 2 m before the point to 2 m beyond it, and is 1.5 m wide.
        trigger.Size = new Vector3(4, 3, 1.5f);
        trigger.IsTrigger = true;
        var reset = zone.AddComponent<ResetVehicleData>();
        reset.vehicleObj = forks.GameObject;
        reset.lifterObj = forks.lifter;
        var parking = new GameObject("Stage Parking");
        reset.parkingObj = parking;
        game.Host.Frames(1);
        return reset;
    }

    /// <summary>
    /// The columns are the forklift's kind, the level, the carriage height, and the lower and upper
    /// limits. In each row the height equals the lower limit, so the carriage ends at the bottom of
    /// its range.
    /// </summary>
    public static TheoryData<bool, int, float, float, float> Presets => new()
    {
        { false, 3, -0.223f, -0.223f, 0.08f },
        { true, 12, -0.002f, -0.002f, 0.07f },
        { false, 20, -0.1269f, -0.1269f, 0.08f },
        { true, 24, -0.0297f, -0.0297f, 0.07f },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void ZoneCarriesTheForkliftOntoItsPointWithTheGroupPreset(bool pro, int level, float height, float lower, float upper)
    {
        using var game = ForkliftYard.Enter(level, pro: pro);
        ForkliftYard.Start(game);
        var reset = Zone(game);
        var forks = GameObject.FindObjectOfType<ForkLiftController>()!;
        var body = forks.GetComponent<Rigidbody>()!;
        var fade = GameDialogs.instance!.lifter_fadeOut_Anim!;

        game.Host.HoldAxis("Vertical", 0.6f);
        // The fade parameter marks the two ends of the move: it turns true on entry, and once it
        // is false again the forklift must already stand on the point.
        Assert.True(game.Host.RunUntil(() => fade.GetBool(ResetVehicleData.FadeParameter), 10), "the forklift never reached the zone");
        game.Host.ReleaseAxis("Vertical").HoldAxis("Brake", 1);
        // While the screen is fading, the parking object is already hidden and the camera is
        // already in the wheel view.
        Assert.False(game.Host.FindAny("Stage Parking")!.ActiveSelf);
        Assert.Equal(DrivingCameraMode.Wheel, VehicleSystem.For(game.Host.Engine).ActiveCamera!.CameraMode);

        Assert.True(game.Host.RunUntil(() => !fade.GetBool(ResetVehicleData.FadeParameter), 2));
        Assert.True(body.IsKinematic);
        // Rounding to two decimals accepts an error of about half a centimetre; the heading below
        // is rounded to whole degrees.
        Assert.Equal(0f, Vector2.Distance(new(ZonePoint.X, ZonePoint.Z), new(forks.Transform.Position.X, forks.Transform.Position.Z)), 2);
        Assert.Equal(90f, forks.Transform.EulerAngles.Y, 0);
        Assert.Equal(height, forks.lifter!.Transform.LocalPosition.Y, 4);
        Assert.Equal(lower, forks.minValue, 4);
        Assert.Equal(upper, forks.maxValue, 4);
        Assert.False(reset.GetComponent<Collider>()!.Enabled);

        // The body stays kinematic for SettleSeconds after the move, and the added 0.05 seconds
        // carries the check past its release.
        game.Host.Seconds(ResetVehicleData.SettleSeconds + 0.05f);
        Assert.False(body.IsKinematic);
    }

    [Fact]
    public void OnALevelOutsideTheGroupsOnlyTheUpperLimitChanges()
    {
        using var game = ForkliftYard.Enter(4);
        ForkliftYard.Start(game);
        Zone(game);
        var forks = GameObject.FindObjectOfType<ForkLiftController>()!;
        // Both values are read before the drive, because on this level they must come through the
        // zone unchanged.
        var (height, lower) = (forks.lifter!.Transform.LocalPosition.Y, forks.minValue);
        // This differs from the preset, so the check below fails unless the zone writes the upper
        // limit.
        forks.maxValue = 0.5f;

        game.Host.HoldAxis("Vertical", 0.6f);
        Assert.True(game.Host.RunUntil(() => Vector3.Distance(forks.Transform.Position with { Y = 0 }, ZonePoint) < 0.05f && forks.Transform.EulerAngles.Y > 89, 12));
        Assert.Equal(ResetVehicleData.Basic.Upper, forks.maxValue, 4);
        Assert.Equal(height, forks.lifter.Transform.LocalPosition.Y, 4);
        Assert.Equal(lower, forks.minValue, 4);
    }

    [Theory]
    [InlineData(false, -0.223f)]
    [InlineData(true, -0.134f)]
    public void FinalZoneOnlySetsTheForkRangeAndStaysArmed(bool pro, float lower)
    {
        using var game = ForkliftYard.Enter(4, pro: pro);
        ForkliftYard.Start(game);
        var reset = Zone(game, ResetVehicleData.FinalZoneName);
        var forks = GameObject.FindObjectOfType<ForkLiftController>()!;
        var fade = GameDialogs.instance!.lifter_fadeOut_Anim!;
        // A marker value that neither kind of forklift uses. The float can be compared exactly,
        // since it changes only when something writes to it.
        forks.minValue = 0.3f;

        game.Host.HoldAxis("Vertical", 0.6f);
        Assert.True(game.Host.RunUntil(() => forks.minValue != 0.3f, 10));
        Assert.Equal(lower, forks.minValue, 4);
        Assert.Equal(0.08f, forks.maxValue, 4);
        Assert.False(fade.GetBool(ResetVehicleData.FadeParameter));
        Assert.True(game.Host.FindAny("Stage Parking")!.ActiveSelf);
        // Two metres past the point is the far edge of the trigger, so the forklift has driven
        // through without being carried back.
        Assert.True(game.Host.RunUntil(() => forks.Transform.Position.Z > ZonePoint.Z + 2, 8), "the forklift was held back");
        Assert.True(reset.GetComponent<Collider>()!.Enabled);

        // Clear of it, then back through it: the range is set again on every entry.
        Assert.True(game.Host.RunUntil(() => forks.Transform.Position.Z > ZonePoint.Z + 5, 8));
        game.Host.ReleaseAxis("Vertical").HoldAxis("Brake", 1).Seconds(1.5f).ReleaseAxis("Brake");
        // The first entry already wrote the right limits, so both are spoiled again; otherwise the
        // second entry would prove nothing.
        forks.minValue = 0.3f;
        forks.maxValue = 0.5f;
        game.Host.HoldAxis("Vertical", -0.6f);
        Assert.True(game.Host.RunUntil(() => forks.minValue != 0.3f, 10), "the second entry did not set the range");
        game.Host.ReleaseAxis("Vertical");
        Assert.Equal(lower, forks.minValue, 4);
        Assert.Equal(0.08f, forks.maxValue, 4);
    }

    [Fact]
    public void TruckPassingThroughDoesNothing()
    {
        using var game = ForkliftYard.Enter(0);
        ForkliftYard.Start(game);
        var truck = VehicleSystem.For(game.Host.Engine).ActivePlayer!;
        var zone = new GameObject("Stage Zone");
        zone.Transform.Position = truck.Transform.Position + new Vector3(0, 0, 8);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(6, 3, 2);
        trigger.IsTrigger = true;
        var reset = zone.AddComponent<ResetVehicleData>();
        // The zone is tied to the truck itself, so it is not a mismatched vehicle reference that
        // keeps it idle.
        reset.vehicleObj = truck.GameObject;
        reset.parkingObj = new GameObject("Stage Parking");

        game.Host.HoldAxis("Vertical", 1);
        // The trigger ends 1 m past the zone's centre, so at 6 m the truck has gone right through
        // before the checks run.
        Assert.True(game.Host.RunUntil(() => truck.Transform.Position.Z > zone.Transform.Position.Z + 6, 15));
        Assert.True(reset.parkingObj.ActiveSelf);
        Assert.True(trigger.Enabled);
        Assert.False(GameDialogs.instance!.lifter_fadeOut_Anim!.GetBool(ResetVehicleData.FadeParameter));
    }
}
