using Groundwork.Game.Content.Levels;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Content;

public sealed class PlaceholderSceneTests
{
    [Fact]
    public void A_site_without_content_says_so_and_leads_back_to_the_main_menu()
    {
        using var game = new GameTestHost();
        var host = game.Host;

        // No mode has a level past its last one, so this site is always without content.
        GlobalScripts.CurrLevelIndex = RoadLevels.LevelCount;
        host.StartScene(SceneTable.Road);
        Assert.Equal("SITE UNDER CONSTRUCTION", host.LabelText("Notice Title"));

        // The button loads another scene, so two frames pass before the active scene is read.
        host.Press("Main Menu").Frames(2);
        Assert.Equal(SceneTable.MainMenu, host.ActiveScene);
    }

    /// <summary>
    /// City appears with both results, 25 with the notice and 13 without, so the decision depends
    /// on the level and not only on the scene.
    /// </summary>
    [Theory]
    [InlineData(SceneTable.City, 25, true)]
    [InlineData(SceneTable.OffRoad, 10, false)]
    [InlineData(SceneTable.OffRoad, 12, false)]
    [InlineData(SceneTable.Story, 3, false)]
    [InlineData(SceneTable.Road, 0, false)]
    [InlineData(SceneTable.Story, 9, false)]
    [InlineData(SceneTable.City, 13, false)]
    public void A_level_whose_job_is_not_built_shows_the_notice_instead_of_an_empty_site(string scene, int level, bool notice)
    {
        using var game = new GameTestHost();
        GlobalScripts.CurrLevelIndex = level;
        game.Host.StartScene(scene);

        Assert.Equal(notice, game.Host.Find("Notice Title") is not null);
    }
}
