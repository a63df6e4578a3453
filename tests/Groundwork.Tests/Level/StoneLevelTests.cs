/*
 * Plays two off-road levels that use the stone cutter, one driven by the autopilot to its end and
 * one left standing until the clock runs out. Enter creates the host, stores mode and level, and
 * starts the scene, and it must run before Shown, which reads the same host field. The results are
 * read from the panels, the saw's count and the stored coins.
 */
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The off-road stone levels played in the real game.</summary>
public sealed class StoneLevelTests : IDisposable
{
    private GameTestHost? game;


    public void Dispose() => game?.Dispose();

    private GameTestHost Enter(int level, bool autoplay)
    {
        game = new GameTestHost(autoplay: autoplay);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)ModeType.OFF_ROAD);
        Progression.ClampUnlock(ModeType.OFF_ROAD);
        GlobalScripts.CurrLevelIndex = level;
        game.Host.StartScene(SceneTable.OffRoad);
        return game;
    }

    private bool Shown(string name) => game!.Host.Find(name) is not null;

    [Fact]
    public void The_cutter_level_ends_at_the_third_stone_and_not_before()
    {
        var host = Enter(6, autoplay: true).Host;
        var saw = GameObject.FindObjectOfType<CutterHandler>()!;
        // The colliders are collected before the run, so the same three stones can be checked
        // afterwards, when cutting has switched their colliders off.
        var stones = GameObject.FindGameObjectsWithTag(StoneNames.StoneToCut).Select(s => s.GetComponent<Collider>()!).ToArray();
        Assert.Equal(3, stones.Length);

        var successBeforeThird = false;
        var barWhileCutting = false;
        Assert.True(host.RunUntil(() =>
        {
            // This condition is evaluated again and again during the run, and the |= keeps a
            // single bad moment on record. Success with a count of 2 would set the flag for good,
            // even if the third stone followed at once.
            successBeforeThird |= Shown("Success Panel") && saw.count < CutterHandler.StonesToCut;
            barWhileCutting |= saw.isCutting && Shown("Cut Progress");
            return Shown("Success Panel");
        }, 120), $"the level never ended; {saw.count} stones cut");

        Assert.False(successBeforeThird);
        Assert.True(barWhileCutting, "the cutting bar never showed while the saw cut");
        Assert.False(Shown("Cut Progress"));
        Assert.Equal(3, saw.count);
        Assert.All(stones, s => Assert.False(s.Enabled));
        Assert.False(Shown("Failed Panel"));
        Assert.InRange(PlayerPrefs.GetInt("Coins"), 100, 149);
    }

    [Fact]
    public void A_cutter_level_left_alone_runs_out_of_time()
    {
        var host = Enter(7, autoplay: false).Host;
        Assert.True(host.RunUntil(() => host.CanPress("Start Button"), 20));
        host.Press("Start Button");

        // The wait is the level's own time limit plus ten seconds of slack, so it follows the
        // table when the limit changes.
        Assert.True(host.RunUntil(() => Shown("Failed Panel"), OffRoadLevels.TimeLimits[7] + 10), "the clock never ran out");
        Assert.False(Shown("Success Panel"));
        Assert.Equal(0, GameObject.FindObjectOfType<CutterHandler>()!.count);
    }
}
