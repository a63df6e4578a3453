using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Model;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Excavator;

/// <summary>
/// The excavator's lever patterns as ISO 10968 names them: the left lever swings the cab (sideways)
/// and, with ISO, works the arm (forward out, back in); the right lever works the boom (forward down,
/// back up) and curls the bucket (left in, right out). SAE swaps arm and boom. The keyboard's left
/// hand (W/A/S/D) is the left lever, its right hand (I/J/K/L) the right one; on a gamepad, the sticks.
/// </summary>
public sealed class LeverPatternTests : IDisposable
{
    public enum Device { Keyboard, Gamepad }

    private enum Lever { Left, Right }

    private enum Push { Forward, Back, ToLeft, ToRight }

    private enum Motion { SwingLeft, SwingRight, ArmOut, ArmIn, BoomDown, BoomUp, BucketCurl, BucketDump }

    /// <summary>What the standard says each lever direction does, per pattern.</summary>
    private static readonly (LeverPattern Pattern, Lever Lever, Push Push, Motion Motion)[] Standard =
    [
        (LeverPattern.ISO, Lever.Left, Push.ToLeft, Motion.SwingLeft),
        (LeverPattern.ISO, Lever.Left, Push.ToRight, Motion.SwingRight),
        (LeverPattern.ISO, Lever.Left, Push.Forward, Motion.ArmOut),
        (LeverPattern.ISO, Lever.Left, Push.Back, Motion.ArmIn),
        (LeverPattern.ISO, Lever.Right, Push.Forward, Motion.BoomDown),
        (LeverPattern.ISO, Lever.Right, Push.Back, Motion.BoomUp),
        (LeverPattern.ISO, Lever.Right, Push.ToLeft, Motion.BucketCurl),
        (LeverPattern.ISO, Lever.Right, Push.ToRight, Motion.BucketDump),
        (LeverPattern.SAE, Lever.Left, Push.ToLeft, Motion.SwingLeft),
        (LeverPattern.SAE, Lever.Left, Push.ToRight, Motion.SwingRight),
        (LeverPattern.SAE, Lever.Left, Push.Forward, Motion.BoomDown),
        (LeverPattern.SAE, Lever.Left, Push.Back, Motion.BoomUp),
        (LeverPattern.SAE, Lever.Right, Push.Forward, Motion.ArmOut),
        (LeverPattern.SAE, Lever.Right, Push.Back, Motion.ArmIn),
        (LeverPattern.SAE, Lever.Right, Push.ToLeft, Motion.BucketCurl),
        (LeverPattern.SAE, Lever.Right, Push.ToRight, Motion.BucketDump),
    ];

    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    public static TheoryData<LeverPattern, Device> Cases => new()
    {
        { LeverPattern.ISO, Device.Keyboard },
        { LeverPattern.ISO, Device.Gamepad },
        { LeverPattern.SAE, Device.Keyboard },
        { LeverPattern.SAE, Device.Gamepad },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_lever_direction_works_the_joint_the_standard_names(LeverPattern pattern, Device device)
    {
        game = ExcavatorSite.Enter(ModeType.OFF_ROAD, 22);
        var host = game.Host;
        ExcavatorSite.Start(game);
        LeverSettings.Choose(host.Engine, pattern);
        var rig = host.Require("Excavator Work View").GetComponent<FreeLookCam1>()!;
        host.Engine.Input.GamepadConnected = device == Device.Gamepad;

        var wrong = new List<string>();
        foreach (var row in Standard.Where(r => r.Pattern == pattern))
        {
            // From the middle of every joint's travel, so each can move both ways.
            (rig.m_LookAngle, rig.m_BoomAngle, rig.m_TiltAngle, rig.TiltAngle1) = (rig.SwingTarget!.EulerAngles.Y, 0, -30, 0);
            host.Frames(3);
            var before = Measure(rig);

            Hold(host, device, row.Lever, row.Push, true);
            host.Seconds(0.3f);
            Hold(host, device, row.Lever, row.Push, false);
            host.Frames(1);

            var seen = Seen(before, Measure(rig));
            if (seen.Count != 1 || seen[0] != row.Motion)
            {
                wrong.Add($"{row.Lever} lever {row.Push}: expected {row.Motion}, saw {(seen.Count == 0 ? "nothing" : string.Join(" + ", seen))}");
            }
        }

        Assert.True(wrong.Count == 0, $"{pattern} on the {device}:\n" + string.Join("\n", wrong));
    }

    private static void Hold(HeadlessHost host, Device device, Lever lever, Push push, bool held)
    {
        if (device == Device.Keyboard)
        {
            var key = (lever, push) switch
            {
                (Lever.Left, Push.Forward) => Key.W,
                (Lever.Left, Push.Back) => Key.S,
                (Lever.Left, Push.ToLeft) => Key.A,
                (Lever.Left, Push.ToRight) => Key.D,
                (Lever.Right, Push.Forward) => Key.I,
                (Lever.Right, Push.Back) => Key.K,
                (Lever.Right, Push.ToLeft) => Key.J,
                _ => Key.L,
            };
            host.Engine.Input.SetKey(key, held);
            return;
        }

        var sideways = push is Push.ToLeft or Push.ToRight;
        var stick = (lever, sideways) switch
        {
            (Lever.Left, true) => GamepadAxis.LeftX,
            (Lever.Left, false) => GamepadAxis.LeftY,
            (Lever.Right, true) => GamepadAxis.RightX,
            _ => GamepadAxis.RightY,
        };
        // A stick pushed forward (up) reads -1 from the device.
        var value = push is Push.ToRight or Push.Back ? 1f : -1f;
        host.Engine.Input.SetGamepadAxis(stick, held ? value : 0);
    }

    private readonly record struct Pose(Vector3 CabForward, Vector3 CabRight, Vector3 Cab, Vector3 ArmPivot, Vector3 Bucket, float BoomAngle, float ArmAngle, float BucketAngle);

    private static Pose Measure(FreeLookCam1 rig) => new(rig.SwingTarget!.Forward, rig.SwingTarget.Right, rig.SwingTarget.Position, rig.Target2!.Position,
        rig.m_Target!.Position, rig.m_BoomAngle, rig.m_TiltAngle, rig.TiltAngle1);

    /// <summary>What moved, told as the operator sees it: the cab, the arm's pin at the boom's end, the bucket.</summary>
    private static List<Motion> Seen(Pose before, Pose after)
    {
        var seen = new List<Motion>();
        var swing = Vector3.Dot(after.CabForward, before.CabRight);
        if (MathF.Abs(swing) > 0.02f)
        {
            seen.Add(swing > 0 ? Motion.SwingRight : Motion.SwingLeft);
            return seen; // the whole front swings with the cab
        }

        if (MathF.Abs(after.BoomAngle - before.BoomAngle) > 0.5f)
        {
            seen.Add(after.ArmPivot.Y < before.ArmPivot.Y ? Motion.BoomDown : Motion.BoomUp);
        }

        if (MathF.Abs(after.ArmAngle - before.ArmAngle) > 0.5f)
        {
            static float Reach(Pose p) => new Vector2(p.Bucket.X - p.ArmPivot.X, p.Bucket.Z - p.ArmPivot.Z).Length() * MathF.Sign(Vector3.Dot(p.Bucket - p.ArmPivot, p.CabForward));
            seen.Add(Reach(after) > Reach(before) ? Motion.ArmOut : Motion.ArmIn);
        }

        if (MathF.Abs(after.BucketAngle - before.BucketAngle) > 0.5f)
        {
            // The fill band is the curled-in end of the bucket's travel.
            seen.Add(after.BucketAngle > before.BucketAngle ? Motion.BucketCurl : Motion.BucketDump);
        }

        return seen;
    }
}
