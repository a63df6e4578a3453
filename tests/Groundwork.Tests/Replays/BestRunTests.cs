using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Replays;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Analytics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Replays;

/// <summary>From the success panel a player watches the best run (which pays and keeps nothing) or
/// races its ghost, a see-through machine that goes where the best run went.</summary>
public sealed class BestRunTests : IDisposable
{
    private const ModeType Mode = ModeType.FOLK_LIFTER;
    private const int Level = 0;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// settings are written there.
    /// </summary>
    private readonly GameTestHost game = new(autoplay: true);

    public BestRunTests()
    {
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)Mode);
        GlobalScripts.CurrLevelIndex = Level;
    }

    public void Dispose() => game.Dispose();

    // The best run is read on a pool thread: wait for it in real time, a frame at a time, however busy the machine.
    private bool ShownAfterLoading(string name) => Wait.Until(() => game.Host.Frames(1) is not null && Shown(name), 30_000);

    private bool Shown(string name) => game.Host.Find(name) is not null;

    /// <summary>Wins the level with its autopilot; the run is kept as the level's best.</summary>
    private void Win()
    {
        game.Host.StartScene(SceneTable.Lifter);
        Assert.True(game.Host.RunUntil(() => Shown("Success Panel"), 60), "the level was not won");
        // The button may come later than the panel, so it gets a wait of its own.
        Assert.True(game.Host.RunUntil(() => Shown("Watch Best Button"), 2), "no best run to watch");
    }

    [Fact]
    public void Watching_the_best_run_plays_it_to_its_end_and_keeps_nothing()
    {
        Win();
        var coins = PlayerPrefs.GetInt(StoredKeys.Coins);
        var best = LevelRecords.Read(Mode, Level);

        game.Host.Press("Watch Best Button");
        Assert.True(ShownAfterLoading("Replay Bar"), "the replay did not start");
        Assert.True(game.Host.RunUntil(() => Shown("Success Panel"), 60), "the replay did not win the level again");
        var recording = GameObject.FindObjectOfType<LevelRecording>()!;
        Assert.False(recording.Mismatch, "the replay parted from its recording");

        game.Host.Press("Replay Exit Button");
        Assert.True(game.Host.RunUntil(() => GameObject.FindObjectOfType<LevelRecording>() is null, 30), "the viewer did not leave the level");
        Assert.Equal(coins, PlayerPrefs.GetInt(StoredKeys.Coins));
        Assert.Equal(best, LevelRecords.Read(Mode, Level));
    }

    [Theory]
    [InlineData("kept", null)]
    [InlineData("damaged", "damaged")]
    [InlineData("made a folder", "could not be read")]
    public void The_level_list_offers_the_best_run_and_refuses_one_it_cannot_play(string file, string? says)
    {
        Win();
        var shelf = ReplayShelf.For(game.Host.Engine)!;
        var path = shelf.PathFor(Mode, Level);
        shelf.WaitForSaves(); // the win's file is written off the frame thread
        if (file == "damaged")
        {
            var bytes = File.ReadAllBytes(path);
            bytes[^3] ^= 0x21;
            File.WriteAllBytes(path, bytes);
        }

        PlayerPrefs.SetInt(StoredKeys.isNext, 1);
        PlayerPrefs.SetInt(ModeProgressKeys.For(Mode).UnlockCountKey, 3);
        game.Host.StartScene(SceneTable.Selection);
        game.Host.Frames(2);
        Assert.False(Shown("Watch Best Button"));
        game.Host.Press($"{LevelGrid}/{Level + 1}");
        Assert.False(game.Host.RunUntil(() => Shown("Watch Best Button"), 1), "a level with no best run offers one");
        game.Host.Press("Levels Button");
        game.Host.Press($"{LevelGrid}/{Level}");
        Assert.True(game.Host.RunUntil(() => Shown("Watch Best Button") && Shown("Race Ghost Button"), 2), "the best run is not offered");

        if (file == "made a folder")
        {
            // Between two looks at the folder: the button is still there.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }

        game.Host.Press("Watch Best Button");
        if (says is not null)
        {
            Assert.True(ShownAfterLoading("Link Notice"), "the refusal was not shown");
            Assert.Contains(says, game.Host.Require("Link Notice Text").GetComponent<Platform.UI.Text>()!.Value, StringComparison.Ordinal);
            Assert.True(File.Exists(path) || Directory.Exists(path));
            Assert.NotNull(LevelRecords.Read(Mode, Level).BestSeconds);
        }
        else
        {
            Assert.True(ShownAfterLoading("Replay Bar"), "the replay did not start");
        }
    }

    /// <summary>
    /// The grid's buttons are named by level index from zero, so level 0 is the child called 0.
    /// </summary>
    private const string LevelGrid = "Selection UI/Level Selection/Level Frame/Level Scroll/Viewport/Level Grid";

    [Fact]
    public void The_ghost_drives_where_the_best_run_went()
    {
        Win();

        game.Host.Press("Race Ghost Button");
        Assert.True(ShownAfterLoading("Best Run Ghost"), "no ghost came");
        var clock = GameObject.FindObjectOfType<TimeController>()!;
        Assert.True(game.Host.RunUntil(() => clock.SecondsUsed > 8, 40), "the level clock never ran");
        var ghost = game.Host.Require("Best Run Ghost");

        // The autopilot drives the same run again, so the ghost stays beside the machine.
        var machine = game.Host.Engine.GetSystem<VehicleSystem>()!.ActivePlayer!;
        // It is the machine the player drives (this level's truck), part for part.
        var parts = machine.GameObject.GetComponentsInChildren<Platform.Rendering.MeshRenderer>().Where(r => r.Mesh is not null && r.Enabled)
            .Select(r => "Ghost " + r.GameObject.Name).Order(StringComparer.Ordinal);
        var ghostParts = ghost.GetComponentsInChildren<Platform.Rendering.MeshRenderer>().Select(r => r.GameObject.Name).ToHashSet();
        Assert.All(parts, part => Assert.Contains(part, ghostParts));
        Assert.True(Vector3.Distance(ghost.Transform.Position, machine.Transform.Position) < 1.5f,
            $"ghost at {ghost.Transform.Position}, machine at {machine.Transform.Position}");
        Assert.All(ghost.GetComponentsInChildren<Platform.Rendering.MeshRenderer>(), r => Assert.True(r.Material.Color.A < 1));
        Assert.Null(ghost.GetComponentInChildren<Platform.Physics.Collider>());
    }
}
