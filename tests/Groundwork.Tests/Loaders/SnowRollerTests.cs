/*
 * Drives a snow roller across the yard and checks when its drum counts as working in the snow.
 * Whether it clears depends on the level index, handed to MachineYard.Start, together with the
 * drum's city flag; the outcome is read from a static flag and from the drum itself.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Model;
using Groundwork.Platform.Input;

using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

public sealed class SnowRollerTests
{
    /// <summary>
    /// The same number can mean different things in the two modes: level 14 clears off-road but not
    /// in the city. City levels 9 and 17 sit just outside 10 and 16, so they catch a limit that is
    /// off by one.
    /// </summary>
    [Theory]
    [InlineData(false, 14, true)]
    [InlineData(false, 13, false)]
    [InlineData(true, 10, true)]
    [InlineData(true, 16, true)]
    [InlineData(true, 5, false)]
    [InlineData(true, 9, false)]
    [InlineData(true, 17, false)]
    [InlineData(true, 14, false)]
    public void The_drum_clears_snow_only_in_its_levels(bool city, int level, bool clears)
    {
        SnowRollerModel.Parts roller = null!;
        using var host = MachineYard.Start(() =>
        {
            roller = SnowRollerModel.Build(new Vector3(0, 0.3f, 0), 0, Palette.RollerRed);
            // Set inside the build callback, before the host is stepped, so the drum never runs a
            // step with the wrong mode.
            roller.Drum.isCity = city;
            roller.Vehicle.SetAsPlayer();
        }, level);

        host.HoldKey(Key.W).Seconds(2f);
        Assert.Equal(clears, GlobalScripts.SnowRollerDiggerInGround);
        Assert.Equal(clears, roller.Drum.Clears);
    }

    [Fact]
    public void Driving_off_the_snow_lifts_the_drum_out_of_it()
    {
        SnowRollerModel.Parts roller = null!;
        using var host = MachineYard.Start(() =>
        {
            // The yard ends at z = 32, so starting at z = 20 keeps the roller on snow for the
            // first second yet lets it drive off well within the 20 second wait.
            roller = SnowRollerModel.Build(new Vector3(0, 0.3f, 20), 0, Palette.RollerRed);
            roller.Vehicle.SetAsPlayer();
        }, level: 14);

        host.HoldKey(Key.W).Seconds(1f);
        Assert.True(GlobalScripts.SnowRollerDiggerInGround);
        Assert.True(host.RunUntil(() => !GlobalScripts.SnowRollerDiggerInGround, 20), "the drum leaves the snow field");
    }
}
