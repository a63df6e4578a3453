/*
 * Plays city levels in a headless game host, which each test gets from ExcavatorSite.Enter and
 * Dispose tears down. One test looks at the freshly loaded scene, one at a level index outside the
 * table, and one lets the autopilot drive and tip the truck. Level indices count from zero, so
 * index 1 is shown to the player as level 2.
 */
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Excavator;

/// <summary>The city scene: its block, its building site and the city levels of the excavator and truck.</summary>
public sealed class CityBlockTests : IDisposable
{
    private GameTestHost? game;

    public void Dispose()
    {
        game?.Dispose();
    }

    [Fact]
    public void City_level_two_starts_the_excavator_on_a_city_street_with_the_site_ahead()
    {
        game = ExcavatorSite.Enter(ModeType.CITY, 1);
        var host = game.Host;
        host.Frames(2);

        Assert.Equal(SceneTable.City, host.ActiveScene);
        Assert.Equal("Level : 2", host.LabelText("Level Label"));
        Assert.Equal(ExcavatorManager.currentplayer, host.Find("Excavator"));
        Assert.NotNull(host.Find("Building Site"));
        Assert.NotNull(host.Find("Fence South L"));
        Assert.NotNull(host.Find("Street Light"));
        Assert.NotNull(host.Find("Parked Car"));
        Assert.True(host.Find("Site Earth")!.ActiveSelf, "the site's earth is not shown");
        Assert.True(RaiseLowerTerrain.instance!.myTerrain!.Name == "Site Earth");
    }

    [Fact]
    public void A_city_level_beyond_the_table_says_so_and_leads_back_to_the_menu()
    {
        // An index past the table still starts the scene, but a notice appears in place of the
        // level setup, and its button must lead out again.
        game = ExcavatorSite.Enter(ModeType.CITY, 25);
        var host = game.Host;
        host.Frames(2);

        Assert.NotNull(host.Find("Under Construction"));
        Assert.Null(host.Find("Level Setup"));
        host.Press("Main Menu");
        Assert.True(host.RunUntil(() => host.ActiveScene == SceneTable.MainMenu, 5));
    }

    [Fact]
    public void Driving_the_loaded_city_truck_tips_it_at_the_spoil_yard_and_the_pile_stays()
    {
        game = ExcavatorSite.Enter(ModeType.CITY, 3, autoplay: true);
        var host = game.Host;
        Assert.True(host.RunUntil(() => host.Find("Success Panel") is not null, 90), "the truck was never tipped at the yard");

        var pile = host.FindAny("Tipped Pile")!;
        Assert.True(pile.ActiveSelf);
        // Without a parent the pile no longer moves with the truck, so it stays where it was
        // tipped.
        Assert.Null(pile.Transform.Parent);
        // Only X and Z are compared, so the height of the ground at the yard does not matter.
        Assert.True(System.Numerics.Vector2.Distance(new(pile.Transform.Position.X, pile.Transform.Position.Z), new(-105, 70)) < 12);
    }
}
