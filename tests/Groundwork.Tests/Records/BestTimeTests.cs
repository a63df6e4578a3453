/*
 * Wins forklift levels by autopilot and checks the stored record against what the success panel
 * shows. Win does the shared work: it seeds the store, starts the scene, sets the par, runs to the
 * panel and returns the time used with the panel. The tests then compare that time with
 * LevelRecords and find the stars and caption by object name below the panel. One test skips play
 * and calls LevelRecords directly.
 */
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Records;

/// <summary>A forklift level won by its autopilot in the real game: the win's time is kept as the best
/// time when it beats the stored one, and the success panel shows its stars and the comparison.</summary>
public sealed class BestTimeTests : IDisposable
{
    private const ModeType Mode = ModeType.FOLK_LIFTER;
    private const int Level = 0;

    private GameTestHost? game;


    public void Dispose() => game?.Dispose();

    /// <summary>Plays the level to its success panel; <paramref name="parOfUsed"/> sets the par as a
    /// share of the time the autopilot will take, <paramref name="storedBest"/> seeds a best time.</summary>
    private (float Used, GameObject Panel) Win(float? storedBest, float parOfUsed, float autopilotSeconds = 14.6f)
    {
        game = new GameTestHost(autoplay: true);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)Mode);
        if (storedBest is { } best)
        {
            // Best times are stored as whole milliseconds, so 5 seconds goes in as 5000.
            PlayerPrefs.SetInt(LevelRecords.BestTimeKey(Mode, Level), (int)(best * 1000));
        }

        // Set after the host is made, since the flags belong to the current engine, and before the
        // scene starts, so the level index is in place when it does.
        GlobalScripts.CurrLevelIndex = Level;
        var host = game.Host;
        host.StartScene(SceneTable.Lifter);
        // GameDialogs.instance comes with the scene, so the par can be set no earlier than this. A
        // share of 1.2 gives 14.6 * 1.2 = 17.52 seconds, which the autopilot beats.
        GameDialogs.instance!.par = autopilotSeconds * parOfUsed;
        Assert.True(host.RunUntil(() => host.Find("Success Panel") is not null, 60), "the level was not won");
        host.Frames(2);
        var used = GameObject.FindObjectOfType<TimeController>()!.SecondsUsed;
        // The par was worked out from the expected time, so a win more than a second off would
        // make the star cases meaningless. If the autopilot's pace changes, autopilotSeconds must
        // follow.
        Assert.InRange(used, autopilotSeconds - 1, autopilotSeconds + 1);
        return (used, host.Find("Success Panel")!);
    }

    /// <summary>
    /// With about 14.6 seconds used, the pars are 17.52, 11.68 and 7.3: finishing within par earns
    /// 3 stars, about 1.25 times par earns 2, and twice par earns 1.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 3)]
    [InlineData(0.8f, 2)]
    [InlineData(0.5f, 1)]
    public void A_first_win_keeps_its_time_and_shows_its_stars(float parOfUsed, int stars)
    {
        var (used, panel) = Win(storedBest: null, parOfUsed);

        var record = LevelRecords.Read(Mode, Level);
        // The tolerance of a millisecond covers what is lost when the time is stored in whole
        // milliseconds.
        Assert.Equal(used, record.BestSeconds!.Value, 0.001f);
        Assert.Equal(stars, record.Stars);
        // Stars are told apart by colour: a lit one has the accent colour, so counting those gives
        // the number the player sees.
        var lit = Enumerable.Range(1, 3).Count(i => Star(panel, i).IconColor == UiTheme.Accent);
        Assert.Equal(stars, lit);
        Assert.Equal($"TIME {LevelRecords.Format(used)}   {WinSummary.NewBestText}", Caption(panel));
    }

    [Fact]
    public void A_slower_win_keeps_the_best_time_and_says_so()
    {
        // The stored 5 seconds beats a win of about 14.6, so the record stays and the caption
        // compares against it instead of announcing a new best.
        var (used, panel) = Win(storedBest: 5f, parOfUsed: 1.2f);

        Assert.Equal(5f, LevelRecords.Read(Mode, Level).BestSeconds);
        Assert.Equal($"TIME {LevelRecords.Format(used)}   BEST 0:05.0", Caption(panel));
    }

    [Fact]
    public void A_faster_win_replaces_the_best_time()
    {
        var (used, panel) = Win(storedBest: 99f, parOfUsed: 1.2f);

        Assert.Equal(used, LevelRecords.Read(Mode, Level).BestSeconds!.Value, 0.001f);
        Assert.EndsWith(WinSummary.NewBestText, Caption(panel));
    }

    [Fact]
    public void Recording_a_win_changes_no_progress_key_it_does_not_own()
    {
        game = new GameTestHost();
        PlayerPrefs.SetInt(ModeProgressKeys.For(Mode).UnlockCountKey, 4);
        LevelRecords.RecordWin(Mode, 3, 42.5f, par: 40f);
        // The slower second win must leave 42.5 seconds and its 2 stars in place. Level 4, which
        // was not won, must still read as no time and no stars.
        LevelRecords.RecordWin(Mode, 3, 50f, par: 40f);

        Assert.Equal(4, PlayerPrefs.GetInt(ModeProgressKeys.For(Mode).UnlockCountKey));
        Assert.Equal(new LevelRecord(42.5f, 2), LevelRecords.Read(Mode, 3));
        Assert.Equal(new LevelRecord(null, 0), LevelRecords.Read(Mode, 4));
    }

    private static Image Star(GameObject panel, int i) => Part(panel, $"Star {i}").GetComponent<Image>()!;

    private static string Caption(GameObject panel) => Part(panel, "Win Time Label").GetComponent<Text>()!.Value;

    /// <summary>
    /// Single throws when no part or more than one has the name, so a renamed or doubled part fails
    /// the test at once.
    /// </summary>
    private static GameObject Part(GameObject panel, string name) => Below(panel.Transform).Single(t => t.GameObject.Name == name).GameObject;

    /// <summary>
    /// Walks the whole tree depth first, giving each child before its own descendants and leaving
    /// out the starting transform.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform t) => t.Children.SelectMany(c => Below(c).Prepend(c));
}
