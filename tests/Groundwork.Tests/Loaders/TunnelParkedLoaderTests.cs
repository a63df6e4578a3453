using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>The tunnel yard's wheel loader stands parked where the level puts it, and the player's
/// work keys (the loader sticks among them) leave it where it is.</summary>
public sealed class TunnelParkedLoaderTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheSiteLoaderStaysParkedAtItsStand(int level)
    {
        using var game = new GameTestHost();
        game.Enter(ModeType.TUNNEL_CONSTRUCTION, level).Frames(2);

        var loader = game.Host.Find(WheelLoaderModel.VehicleName)!;
        Assert.NotSame(ExcavatorManager.currentplayer, loader);
        var arm = loader.GetComponent<LoaderControlsHandler>()!.lifter1!.Transform;
        var armAngle = arm.LocalRotation;
        game.Host.HoldAxis(LoaderControlsHandler.LiftAxis, -1).Seconds(2f);

        var stand = TunnelLevels.For(level)!.LoaderAt;
        var at = loader.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), stand), 0, 0.3f);
        Assert.False(loader.GetComponent<VehicleController>()!.CanControl);
        Assert.Equal(armAngle, arm.LocalRotation);
    }
}
