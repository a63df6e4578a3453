/*
 * Checks how mission text is typed into a label over time, for the mission panel and for a pop-up
 * with its own MessageTyper. Each test puts old text in the label before play starts, which shows
 * whether the typer clears it or appends to it. Time is then stepped to chosen moments.
 */
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Messages;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

public sealed class MessageTypingTests : IDisposable
{
    private FlowFixture? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void CityLevelFiveClearsThePlaceholderOnceAndTypesTheWholeTextAfterTheCutScene()
    {
        // Messages are indexed by level, so five empty entries come before the text for level 5.
        game = new FlowFixture(flow => flow.GetComponent<GameManager1>()!.messagePanel!.Transform.Find("Mission Text")!
            .GameObject.GetComponent<Text>()!.Value = "Loading...")
        {
            Messages = ["", "", "", "", "", "Load the truck."],
        };

        game.Play(ModeType.CITY, 5);
        Assert.Equal(string.Empty, game.Host.FindAny("Mission Text")!.GetComponent<Text>()!.Value);

        // The whole text must be in place 24 s after the start, with the cut scene's wait
        // included.
        game.Host.Seconds(23f);
        game.Host.Seconds(1f);

        Assert.Equal("Load the truck.", game.Host.LabelText("Mission Text"));
    }

    [Fact]
    public void ANormalLevelAppendsToThePlaceholder()
    {
        game = new FlowFixture(flow => flow.GetComponent<GameManager1>()!.messagePanel!.Transform.Find("Mission Text")!
            .GameObject.GetComponent<Text>()!.Value = "Mission: ")
        {
            Messages = ["Go."],
        };

        game.Play(ModeType.OFF_ROAD, 0);
        game.Host.Seconds(0.5f);

        Assert.Equal("Mission: Go.", game.Host.LabelText("Mission Text"));
    }

    [Fact]
    public void ThePopUpTyperClearsWaitsASecondAndTypesSlowly()
    {
        game = new FlowFixture(flow =>
        {
            var popUp = new GameObject("Pop Up");
            popUp.AddComponent<Text>().Value = "old";
            popUp.AddComponent<MessageTyper>().startMessage = "Lift it";
        });
        game.Play(ModeType.FOLK_LIFTER, 1);

        Assert.Equal(string.Empty, game.Host.LabelText("Pop Up"));
        game.Host.Seconds(0.95f);
        Assert.Equal(string.Empty, game.Host.LabelText("Pop Up"));
        // This reaches 1.29 s. With the first letter at 1 s and one more each 0.08 s, the fourth
        // comes at 1.24 s and the fifth not before 1.32 s.
        game.Host.Seconds(0.1f + (0.08f * 3));
        Assert.Equal("Lift", game.Host.LabelText("Pop Up"));
        game.Host.Seconds(1f);
        Assert.Equal("Lift it", game.Host.LabelText("Pop Up"));
    }
}
