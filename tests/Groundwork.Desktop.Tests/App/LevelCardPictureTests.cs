using Groundwork.Desktop.Tests.Support;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;

namespace Groundwork.Desktop.Tests.App;

/// <summary>A level card's picture is the level's own opening view, drawn by the game the way the
/// window asks for it, without the interface.</summary>
public sealed class LevelCardPictureTests
{
    [WindowFact]
    public void The_game_draws_a_levels_card_picture_from_the_level()
    {
        using var folder = new TempFolder();
        var cards = new LevelCards(folder.Path);
        var sprite = cards.For(ModeType.FOLK_LIFTER, 0, fallback: null);
        var shot = Path.Combine(folder.Path, "card.png");

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), [.. sprite.MakeWith, "--data-dir", folder.Path, "--screenshot", shot]);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var picture = ImageStats.Load(shot);
        Assert.Equal((LevelCards.Width, LevelCards.Height), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours > 200, $"a flat picture: {picture.DistinctColours} colours");
    }
}
