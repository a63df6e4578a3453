/*
 * Plays the first off-road level with the practice switch on and off and compares what is left
 * behind. PlayFirstLevel sets the switch through the real level list, starts the level and presses
 * START; the tests then either let the autopilot win or move the truck into a failure volume.
 * Results are read both from the live stored keys and from the JSON files in a temporary data
 * folder.
 */
using System.Text.Json.Nodes;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Settings;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The level list's practice switch: no clock, no failure volumes, and a win that keeps nothing.</summary>
public sealed class PracticeTests : IDisposable
{
    /// <summary>
    /// A new folder for each test case, since xUnit creates the class anew each time; settings and
    /// progress from one case cannot reach the next.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));


    public void Dispose()
    {
        // A folder that is missing or still locked must not fail a test that passed. The game is
        // disposed at the end of the test method, before this runs.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static string Caption(Platform.Hosting.HeadlessHost host) =>
        host.Require("Practice Button").Transform.Find("Text")!.GameObject.GetComponent<Platform.UI.Text>()!.Value;

    /// <summary>Opens a level list, sets the practice switch as asked, then plays level 1.</summary>
    private GameTestHost PlayFirstLevel(bool practice, bool autoplay)
    {
        Directory.CreateDirectory(_data);
        var game = new GameTestHost(_data, autoplay: autoplay);
        var host = game.Host;
        // The forklift yard is open from the first run; the switch serves every mode.
        host.StartScene(SceneTable.Selection).Press("Mode Card 4").Frames(1);
        // With an empty data folder the switch starts off, so one press is enough to turn it on.
        Assert.Equal("PRACTICE: OFF", Caption(host));
        if (practice)
        {
            host.Press("Practice Button");
            Assert.Equal("PRACTICE: ON", Caption(host));
            // The file is read straight after the press, so the switch has to be saved at once and
            // not on exit.
            var file = JsonNode.Parse(File.ReadAllText(Path.Combine(_data, SettingsFile.FileName)))!;
            Assert.True((bool)file["practice"]!["Enabled"]!);
        }

        // Starts an off-road level although the list opened was another mode's, which shows that
        // the switch is not tied to one mode.
        GameEntry.StartLevel(host.Engine, ModeType.OFF_ROAD, 0);
        Assert.True(host.RunUntil(() => host.CanPress("Start Button"), 30));
        host.Press("Start Button");
        return game;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_practice_win_shows_the_success_panel_but_pays_no_coins_and_writes_no_progress(bool practice)
    {
        using var game = PlayFirstLevel(practice, autoplay: true);
        var host = game.Host;
        // Read before the win, as the count that practice must leave alone and a real win must
        // raise.
        var unlocked = StoredKeys.Read("LevelToUnlockSnow");
        host.Seconds(3);
        if (practice) Assert.Equal("PRACTICE", host.LabelText("Time Label"));
        else Assert.NotEqual("PRACTICE", host.LabelText("Time Label"));
        Assert.True(host.RunUntil(() => host.Find("Success Panel") is not null, 120), "the autopilot never reached the goal");
        // Progress is written out first, so that prefs.json holds the result of the win when it is
        // read.
        GameEntry.SaveProgress();
        var stored = JsonNode.Parse(File.ReadAllText(Path.Combine(_data, "prefs.json")))!.ToJsonString();

        if (practice)
        {
            Assert.Equal(0, StoredKeys.Read(StoredKeys.Coins));
            Assert.Equal(unlocked, StoredKeys.Read("LevelToUnlockSnow"));
            Assert.Equal(0, StoredKeys.Read("CheckLastLevelSnow"));
            Assert.Equal(0, StoredKeys.Read("DefaulLevelToPlayOffroad"));
            // The file is searched for the key names too, because a key stored as 0 would read the
            // same as one never written.
            Assert.DoesNotContain("\"Coins\"", stored, StringComparison.Ordinal);
            Assert.DoesNotContain("CheckLastLevelSnow", stored, StringComparison.Ordinal);
            Assert.DoesNotContain("BestTime", stored, StringComparison.Ordinal);
        }
        else
        {
            Assert.InRange(StoredKeys.Read(StoredKeys.Coins), 100, 149);
            // The off-road list was never opened: the win starts from the first visit's count of 1.
            Assert.Equal(Math.Max(unlocked, 1) + 1, StoredKeys.Read("LevelToUnlockSnow"));
            // With nothing unlocked yet, Math.Max(0, 1) + 1 makes the expected count 2.
            Assert.Equal(1, StoredKeys.Read("CheckLastLevelSnow"));
            Assert.Contains("BestTime", stored, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Driving_into_a_failure_volume_fails_the_mission_only_outside_practice(bool practice)
    {
        using var game = PlayFirstLevel(practice, autoplay: false);
        var host = game.Host;
        host.Seconds(1);
        var volume = host.Engine.FindObjectsOfType<GameOverScript>(includeInactive: false).First();
        var truck = ExcavatorManager.currentplayer!;
        // Puts the truck half a unit above the volume's position; the two seconds after give the
        // physics time to register the contact.
        truck.Transform.Position = volume.Transform.Position + new System.Numerics.Vector3(0, 0.5f, 0);
        host.Seconds(2);

        Assert.Equal(!practice, host.Find("Failed Panel") is not null);
    }
}
