/*
 * Drives the player's forklift at full throttle with a slight turn for 2400 frames, one at a time,
 * checking after each that its position is still finite, and at the end that it covered ground and
 * that nothing was logged at warning level or above.
 */
using System.Numerics;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>Driving into the yard's props must never wedge the forklift with a failing step.</summary>
public sealed class StuckWheelTests
{
    [Fact]
    public void FullThrottleWithASlightTurnDrivesOnWithoutErrors()
    {
        using var game = ForkliftYard.Enter(4);
        ForkliftYard.Start(game);
        using var log = Log.Capture();
        var truck = game.Host.Engine.FindObjectsOfType<VehicleController>(false).Single(v => v.IsPlayer);
        game.Host.HoldAxis("Vertical", 1f).HoldAxis("Horizontal", 0.15f);
        var travelled = 0f;
        var last = truck.Transform.Position;
        for (var i = 0; i < 40 * 60; i++)
        {
            game.Host.Frames(1);
            var p = truck.Transform.Position;
            // Distance is summed frame by frame, so a truck circling back to where it began still
            // counts as moving.
            travelled += Vector3.Distance(last, p);
            last = p;
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"position {p} at frame {i}");
        }
        Assert.True(travelled > 30f, $"the forklift covered only {travelled:0.0} m");
        Assert.Empty(log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message));
    }
}
