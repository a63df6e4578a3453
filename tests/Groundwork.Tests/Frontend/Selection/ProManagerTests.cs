/*
 * Starts the off-road scene with a stored isPro value and checks which kit on the truck is active.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Selection;

/// <summary>The basic or pro truck the player picked, as the off-road level shows it.</summary>
public sealed class ProManagerTests
{
    /// <summary>
    /// The two kits are not simple opposites: a value of 2 matches neither, so both stay off. The
    /// stripes go with the pro kit.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void The_off_road_truck_wears_the_chosen_kit(int isPro, bool basic, bool pro)
    {
        using var game = new GameTestHost();
        PlayerPrefs.SetInt(StoredKeys.isPro, isPro);
        game.Host.StartScene(SceneTable.OffRoad);

        Assert.Equal(basic, game.Host.FindAny("Basic Kit")!.ActiveSelf);
        Assert.Equal(pro, game.Host.FindAny("Pro Kit")!.ActiveSelf);
        Assert.Equal(pro, game.Host.FindAny("Pro Stripes")!.ActiveSelf);
    }
}
