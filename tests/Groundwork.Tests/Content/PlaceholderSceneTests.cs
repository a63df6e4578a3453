using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Content;

[Collection(ProcessWideState.Name)]
public sealed class PlaceholderSceneTests
{
    [Fact]
    public void A_site_without_content_says_so_and_leads_back_to_the_main_menu()
    {
        using var game = new GameTestHost();
        var host = game.Host;
        host.StartScene(SceneTable.Road);
        Assert.Equal("SITE UNDER CONSTRUCTION", host.LabelText("Notice Title"));

        host.Press("Main Menu").Frames(2);
        Assert.Equal(SceneTable.MainMenu, host.ActiveScene);
    }
}
