/*
 * Presses the menu's links with and without a browser: a page that cannot be opened must bring up
 * a notice with its address for a limited time, while one that opens is handed over once and shows
 * nothing.
 */
using Groundwork.Game.Frontend;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

/// <summary>A link that cannot be opened tells the player, not only the log.</summary>
public sealed class LinkFailureNoticeTests
{
    [Theory]
    [InlineData("Rate Button")]
    [InlineData("More Apps Button")]
    [InlineData("Privacy Button")]
    public void Without_a_browser_the_menu_says_the_page_could_not_be_opened(string button)
    {
        using var game = new MenuGame().OpenMenu();
        game.Services.NoBrowser = true;
        var host = game.Host;
        Assert.Null(host.Find("Link Notice"));

        host.Press(button);
        host.Frames(1);

        Assert.Contains("could not be opened", host.LabelText("Link Notice Text"));
        Assert.Contains("https://", host.LabelText("Link Notice Text"));
        // Runs half a second past the display time, so the notice must have gone by itself,
        // without a press.
        host.Seconds(LinkFailureNotice.ShowSeconds + 0.5f);
        Assert.Null(host.Find("Link Notice"));
    }

    [Fact]
    public void A_page_that_opens_shows_no_notice()
    {
        using var game = new MenuGame().OpenMenu();
        game.Host.Press("Rate Button");
        game.Host.Frames(1);

        Assert.Null(game.Host.Find("Link Notice"));
        Assert.Single(game.Services.Opened);
    }
}
