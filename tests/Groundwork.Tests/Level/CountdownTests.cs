/*
 * Plays levels on FlowFixture's small game and checks the mission text, the START button, the
 * countdown and what follows when time runs out. Start begins a level with a given text and limits
 * and leaves the message panel up; Go does the same with an empty text and presses START, so the
 * clock is running when it returns. The tests then advance simulated time and read labels, panels
 * and the TimeController. The pause test drives the global Time.TimeScale, and the time-up flag is
 * static as well.
 */
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

public sealed class CountdownTests : IDisposable
{
    /// <summary>
    /// The length is part of the test: 40 characters in 2 seconds is 0.05 seconds each. Another
    /// length would need other time bounds.
    /// </summary>
    private const string FortyCharacters = "Drive the truck to the yard by the gate.";

    /// <summary>
    /// Stays null in tests that start no level, such as the label theory, hence the null check in
    /// Dispose. Locals named game in the tests hide this field but hold the same fixture.
    /// </summary>
    private FlowFixture? game;

    public void Dispose() => game?.Dispose();

    /// <summary>Plays a level whose mission text and time limit are given; other levels get the same limit.</summary>
    private FlowFixture Start(ModeType mode, int level, string message, int limit) => Start(mode, level, message, Enumerable.Repeat(limit, level + 1).ToArray());

    /// <summary>
    /// The message array is just long enough to reach the level, while the limits are passed on as
    /// given and may be too short on purpose. The field is set before Play, so the fixture is
    /// disposed even if starting the level throws.
    /// </summary>
    private FlowFixture Start(ModeType mode, int level, string message, int[] limits)
    {
        var messages = new string[level + 1];
        Array.Fill(messages, string.Empty);
        messages[level] = message;
        game = new FlowFixture { Messages = messages, Limits = limits };
        return game.Play(mode, level);
    }

    /// <summary>
    /// Looked up afresh on each use, and valid only after Start or Go has loaded a level.
    /// </summary>
    private TimeController Countdown => game!.Host.Require("Countdown").GetComponent<TimeController>()!;

    /// <summary>Starts a level whose mission text is empty and presses START, as the player would.</summary>
    private FlowFixture Go(ModeType mode, int level, int[] limits)
    {
        var game = Start(mode, level, string.Empty, limits);
        game.Host.Press("Start Button");
        return game;
    }

    private FlowFixture Go(ModeType mode, int level, int limit) => Go(mode, level, Enumerable.Repeat(limit, level + 1).ToArray());

    [Fact]
    public void FortyCharactersTakeTwoSecondsThenStartOpensAndTheClockWaitsForIt()
    {
        Assert.Equal(40, FortyCharacters.Length);
        var game = Start(ModeType.OFF_ROAD, 0, FortyCharacters, 125);

        game.Host.Seconds(1.9f);
        Assert.False(game.Host.CanPress("Start Button"));
        Assert.StartsWith("Drive the truck", game.Host.LabelText("Mission Text"), StringComparison.Ordinal);

        // Together with the 1.9 seconds above, this brackets the opening of START around the
        // two-second mark.
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 0.2f));
        Assert.InRange(game.Host.Engine.Clock.TimeSinceStart, 2.0, 2.05);
        Assert.Equal(FortyCharacters, game.Host.LabelText("Mission Text"));

        // Reading is free: twenty seconds with the panel up, and START still gives the whole limit.
        game.Host.Seconds(20);
        Assert.False(Countdown.isDone);
        Assert.Equal("02:05", game.Host.LabelText("Time Label"));
        game.Host.Press("Start Button"); // and its frame
        // Here isDone means that the countdown has been released, not that it has finished: it is
        // false while the panel waits and true after START.
        Assert.True(Countdown.isDone);
        Assert.Equal("02:05", game.Host.LabelText("Time Label"));
        game.Host.Seconds(1.05f);
        // 125 - 1.05 leaves 123.95 seconds, which shows as 123, or 02:03: the label drops the
        // fraction instead of rounding.
        Assert.Equal("02:03", game.Host.LabelText("Time Label"));
        Assert.InRange(Countdown.SecondsUsed, 1.03f, 1.07f);
    }

    [Fact]
    public void TenMinutesShowWithTheLeadingZero()
    {
        var game = Start(ModeType.OFF_ROAD, 0, string.Empty, 600);

        Assert.Equal("010:00", game.Host.LabelText("Time Label"));
    }

    /// <summary>
    /// A literal zero goes before the unpadded minutes, so 2 gives 02 and 10 gives 010. Seconds are
    /// padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "00:00")]
    [InlineData(2, 5, "02:05")]
    [InlineData(10, 0, "010:00")]
    [InlineData(1, 59, "01:59")]
    public void TheLabelIsZeroMinutesColonSeconds(int minutes, int seconds, string label) =>
        Assert.Equal(label, TimeController.Label(minutes, seconds));

    [Fact]
    public void AnEmptyMissionOpensStartAtOnce()
    {
        var game = Start(ModeType.OFF_ROAD, 0, string.Empty, 60);

        Assert.False(Countdown.isDone);
        Assert.True(game.Host.CanPress("Start Button"));
    }

    [Fact]
    public void TimeUpShowsTheBannerOnceAndFailsOnceFiveSecondsLater()
    {
        var game = Go(ModeType.CITY, 3, 2);

        game.Host.Seconds(2.1f);
        Assert.True(game.Panel("Time Up Banner").ActiveSelf);
        Assert.Equal("Time's Up You Are Late ", game.Host.LabelText("Time Up Text"));
        Assert.Equal("00:00", game.Host.LabelText("Time Label"));
        Assert.False(game.Panel("Failed Panel").ActiveSelf);

        game.Host.Seconds(5f);
        Assert.True(game.Panel("Failed Panel").ActiveSelf);
        // Ten more seconds give a repeated failure time to show itself; the single analytics entry
        // below proves there was none. Its suffix is the level index, 3.
        game.Host.Seconds(10f);

        Assert.Equal(["City_LevelFailed:3"], game.Analytics.Names);
        Assert.Equal("00:00", game.Host.LabelText("Time Label"));
    }

    [Fact]
    public void ASuccessDuringTheTimeUpDelayWins()
    {
        var game = Go(ModeType.OFF_ROAD, 0, 1);
        // Half a second past the limit of 1, so the five-second delay before failure is already
        // running when the success arrives.
        game.Host.Seconds(1.5f);

        game.Manager.OnSuccessAfter();
        game.Host.Seconds(6f);

        Assert.True(game.Panel("Success Panel").ActiveSelf);
        Assert.False(game.Panel("Failed Panel").ActiveSelf);
    }

    [Fact]
    public void TheClockStopsOnceTheLevelHasItsResult()
    {
        var game = Go(ModeType.OFF_ROAD, 0, 3);
        game.Host.Seconds(1);

        game.Dialogs.Dia_Success();
        // Without the stop, the 2 seconds left would run out here, raising the banner and the
        // time-up flag.
        game.Host.Seconds(5);

        Assert.Equal("00:02", game.Host.LabelText("Time Label"));
        Assert.False(game.Panel("Time Up Banner").ActiveSelf);
        Assert.False(TimeController.isTimeOver);
    }

    [Fact]
    public void APauseStopsTypingAndTheCountdown()
    {
        var game = Start(ModeType.OFF_ROAD, 0, FortyCharacters, 100);
        game.Host.Seconds(0.5f);
        var typed = game.Host.LabelText("Mission Text").Length;
        Time.TimeScale = 0;

        // Frames go on running at time scale 0, so this shows that typing follows scaled time and
        // not the number of frames.
        game.Host.Seconds(3f);

        Assert.Equal(typed, game.Host.LabelText("Mission Text").Length);
        Assert.False(game.Host.CanPress("Start Button"));
        Time.TimeScale = 1;
        // About 1.5 seconds of typing remain after the first half second, so 2 seconds are enough
        // to open START.
        game.Host.Seconds(2f);
        game.Host.Press("Start Button");
        game.Host.Seconds(1f);
        Time.TimeScale = 0;
        var used = Countdown.SecondsUsed;
        game.Host.Seconds(3f);
        Assert.Equal(used, Countdown.SecondsUsed);
    }

    [Fact]
    public void ALevelWithoutATimeLimitGetsTheDefaultAndALogLine()
    {
        // Two limits cover indexes 0 and 1 only, so index 7 has no entry.
        var game = Go(ModeType.OFF_ROAD, 7, [120, 120]);
        var console = game.Console;

        game.Host.Seconds(1);

        // timeToCompleteLevel is the time still left, so the lower bound allows for the second
        // already played plus a little slack.
        Assert.InRange(Countdown.timeToCompleteLevel, TimeController.DefaultTimeLimit - 1.1f, TimeController.DefaultTimeLimit);
        Assert.True(console.Contains("no time limit for level index 7", LogLevel.Warning));
    }

    [Fact]
    public void RetryGivesTenSecondsAndArmsTheTimeUpAgain()
    {
        var game = Go(ModeType.OFF_ROAD, 0, 1);
        game.Host.Seconds(1.5f);
        Assert.True(TimeController.isTimeOver);

        Countdown.starton_failtime();

        Assert.False(TimeController.isTimeOver);
        // The flag clears within the call itself, but the label is read after a frame has passed.
        game.Host.Frames(1);
        Assert.Equal("00:10", game.Host.LabelText("Time Label"));
    }
}
