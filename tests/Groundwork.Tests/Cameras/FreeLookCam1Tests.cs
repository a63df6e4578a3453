using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Cameras;

public sealed class FreeLookCam1Tests : IDisposable
{
    private readonly HeadlessHost host;

    public FreeLookCam1Tests()
    {
        var build = new BuildSettings().Add("Work", () =>
        {
            var rig = new GameObject("Rig");
            var pivot = new GameObject("Pivot");
            pivot.Transform.SetParent(rig.Transform, false);
            var cam = new GameObject("Work Camera");
            cam.Transform.SetParent(pivot.Transform, false);
            cam.AddComponent<Camera>();
            var cam1 = rig.AddComponent<FreeLookCam1>();
            cam1.m_Target = new GameObject("Bucket").Transform;
            cam1.Target2 = new GameObject("Arm").Transform;
            cam1.rode = new GameObject("Rod");
        });
        host = new HeadlessHost(build);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Starts the scene before calling setup, so the vehicle flags are set on a rig that has
    /// already started and count from the next frame on.
    /// </summary>
    private FreeLookCam1 Rig(Action<FreeLookCam1>? setup = null)
    {
        host.StartScene("Work");
        var rig = host.Require("Rig").GetComponent<FreeLookCam1>()!;
        setup?.Invoke(rig);
        return rig;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void EveryJointTurnsAsFarInASecondAtAnyFrameRate(int framesPerSecond)
    {
        host.FrameTime = 1f / framesPerSecond;
        var rig = Rig(r => r.checkforExcavatoronly = true);

        // Degrees a frame at 60 frames a second, so 60 times that a second.
        host.HoldAxis(FreeLookCam1.SwingAxis, 1).Frames(framesPerSecond).ReleaseAxis(FreeLookCam1.SwingAxis);
        Assert.Equal(60 * rig.m_TurnSpeed, rig.m_LookAngle, 2);

        host.HoldAxis(FreeLookCam1.TiltAxis, 1).Frames(framesPerSecond / 5).ReleaseAxis(FreeLookCam1.TiltAxis);
        Assert.Equal(12 * rig.BoomTurnSpeed, rig.m_BoomAngle, 2); // the right lever's fore and aft: the boom with ISO
        host.HoldAxis(FreeLookCam1.BoomAxis, -1).Frames(framesPerSecond / 5);
        Assert.Equal(12 * rig.m_TurnSpeed, rig.m_TiltAngle, 2); // the left lever pulled back: the arm comes in
        Assert.True(GlobalScripts.ArmAudioGoingDown);
        host.ReleaseAxis(FreeLookCam1.BoomAxis).Frames(1);
        Assert.False(GlobalScripts.ArmAudioGoingDown);
        host.HoldAxis(FreeLookCam1.BucketAxis, -1).Frames(framesPerSecond / 5).ReleaseAxis(FreeLookCam1.BucketAxis);
        Assert.Equal(12 * rig.TurnSpeed1, rig.TiltAngle1, 2);
    }

    [Fact]
    public void TiltStaysWithinItsLimits()
    {
        var rig = Rig();

        // A hundred frames would add up to -150 degrees, so the result of -45 shows the limit at
        // work.
        host.HoldAxis("Joystick Move Y", -1).Frames(100);

        Assert.Equal(-45f, rig.m_TiltAngle, 3);
    }

    [Fact]
    public void TheExcavatorBucketKeepsTheFillFlagWhenLeavingTheFillBandButNotTheDumpFlag()
    {
        var rig = Rig(r =>
        {
            r.checkforExcavatoronly = true;
            r.TiltMin1 = 80; // an excavator bucket tips further than the default
        });
        GlobalScripts.RequiredAngleFill = false;

        // The bucket stick pushed left curls the bucket in.
        host.HoldAxis(FreeLookCam1.BucketAxis, -1).Frames(10);
        Assert.InRange(rig.TiltAngle1, 0.1f, 51.9f);
        Assert.True(GlobalScripts.RequiredAngleFill);

        host.HoldAxis(FreeLookCam1.BucketAxis, 1).Frames(50);
        Assert.InRange(rig.TiltAngle1, -72f, -50f);
        Assert.True(GlobalScripts.RequiredAngleFill);
        Assert.True(GlobalScripts.RequiredAngleEmpty);

        host.HoldAxis(FreeLookCam1.BucketAxis, -1).Frames(10);
        Assert.False(GlobalScripts.RequiredAngleEmpty);
    }

    [Fact]
    public void TheTruckBedRestingAtZeroRaisesItsStopOnceAndTippingRaisesTheDumpFlag()
    {
        var rig = Rig(r => r.checkfortruckonly = true);

        host.Frames(1);
        Assert.True(GlobalScripts.TruckAudiofullAngle);
        // Cleared by hand to show that the flag is raised on reaching the stop and not again in
        // each frame spent resting there.
        GlobalScripts.TruckAudiofullAngle = false;
        host.Frames(5);
        Assert.False(GlobalScripts.TruckAudiofullAngle);

        // Twenty-four frames at -1.5 give -36, which is far enough to raise the dump flag and
        // stretches the rod to a Y scale of 14.7.
        host.HoldAxis("Joystick Move Y", -1).Frames(24);
        Assert.Equal(-36f, rig.m_TiltAngle, 3);
        Assert.True(GlobalScripts.TruckEmptyAngle);
        Assert.Equal(14.7f, host.Require("Rod").Transform.LocalScale.Y, 3);

        // Ten frames back bring the bed from -36 to -21, where the dump flag has to be off.
        host.HoldAxis("Joystick Move Y", 1).Frames(10);
        Assert.False(GlobalScripts.TruckEmptyAngle);
    }

    [Fact]
    public void ALoaderOrTruckBucketNeverPassesItsTilt()
    {
        var rig = Rig(r => r.checkforWheelLoaderonly = true);

        host.HoldAxis("Joystick Move Y", -1).HoldAxis(FreeLookCam1.BucketAxis, -1).Frames(20);

        Assert.True(rig.TiltAngle1 <= rig.m_TiltAngle);
    }

    [Fact]
    public void TheSticksTurnThePartsExceptInLevelFive()
    {
        var rig = Rig(r => r.checkforExcavatoronly = true);
        host.HoldAxis("Joystick Move X", 1).Frames(10);
        Assert.Equal(15f, EulerAngles.Signed(host.Require("Arm").Transform.EulerAngles.Y), 2);
        Assert.Equal(15f, EulerAngles.Signed(host.Require("Rig").Transform.EulerAngles.Y), 2);

        GlobalScripts.CurrLevelIndex = 5;
        // The stick is still held from above, so ten more frames take the look angle and the rig
        // from 15 to 30, while the arm must stay at 15.
        host.Frames(10);
        Assert.Equal(30f, rig.m_LookAngle, 3);
        Assert.Equal(15f, EulerAngles.Signed(host.Require("Arm").Transform.EulerAngles.Y), 2);
        Assert.Equal(30f, EulerAngles.Signed(host.Require("Rig").Transform.EulerAngles.Y), 2);
    }

    [Fact]
    public void NothingMovesWhilePaused()
    {
        var rig = Rig();
        // The stick is held for ten frames at time scale zero. As turning is counted in frames,
        // the pause has to be respected explicitly.
        Time.TimeScale = 0;

        host.HoldAxis("Joystick Move Y", 1).Frames(10);

        Assert.Equal(0f, rig.m_TiltAngle);
        Time.TimeScale = 1;
    }

    [Fact]
    public void SwingIsAlignedWithTheVehicleOnTheFirstOpeningAndWithTheArmAfter()
    {
        var rig = Rig();
        // Truck and arm get different headings, 70 and 20, so the look angle shows which of them
        // was copied.
        var truck = new GameObject("Truck");
        truck.Transform.EulerAngles = new Vector3(0, 70, 0);
        host.Require("Arm").Transform.EulerAngles = new Vector3(0, 20, 0);

        rig.SetTruckRotation(truck, 0, check: true);
        Assert.Equal(70f, rig.m_LookAngle, 2);
        rig.SetTruckRotation(truck, 0, check: false);
        Assert.Equal(20f, rig.m_LookAngle, 2);
    }
}
