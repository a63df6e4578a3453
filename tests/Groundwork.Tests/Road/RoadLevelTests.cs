using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Analytics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Road;

/// <summary>The road works played in the real game: the grade figure follows the ground, and the
/// level flow ends a road level as it ends any other, without a gameplay event.</summary>
public sealed class RoadLevelTests : IDisposable
{
    private GameTestHost? game;
    private AnalyticsScope? analytics;


    public void Dispose()
    {
        analytics?.Dispose();
        game?.Dispose();
    }

    private GameTestHost Enter(int level, bool autoplay)
    {
        game = new GameTestHost(autoplay: autoplay);
        analytics = new AnalyticsScope();
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)ModeType.ROAD_CONSTRUCTION);
        GlobalScripts.CurrLevelIndex = level;
        game.Host.StartScene(SceneTable.Road);
        return game;
    }

    private bool Shown(string name) => game!.Host.Find(name) is not null;

    private static RoadGradeGoal Goal => GameObject.FindObjectOfType<RoadGradeGoal>()!;

    /// <summary>Digs with the excavator bucket's own dig at a ground point, as often as asked, and reads the figure.</summary>
    private static int DigAndMeasure(Vector2 at, int digs)
    {
        var terrain = RaiseLowerTerrain.instance!;
        var local = new Vector3(at.X, 0, at.Y) - terrain.myTerrain!.Transform.Position;
        for (var i = 0; i < digs; i++)
        {
            terrain.raiselowerTerrainArea(local, 4, 4, 0, RaiseLowerTerrain.DigStep);
        }

        Goal.Refresh();
        return Goal.Percent;
    }

    [Fact]
    public void The_grade_figure_rises_only_when_the_ground_comes_to_grade()
    {
        var host = Enter(0, autoplay: false).Host;
        host.Frames(3);
        var start = Goal.Percent;

        // Off the road line, on the hillside: the figure does not move however deep the pit.
        Assert.Equal(start, DigAndMeasure(RoadLevels.Line.PointAt(20, -12), 30));

        // On the snowy road: each dig takes 2 cm; the pit's samples reach the bed's tolerance after
        // some 15 (the bed climbs along the road, so not all at once) and leave it again below.
        var line = RoadLevels.Line.PointAt(30, -1.5f);
        var readings = Enumerable.Range(0, 30).Select(_ => DigAndMeasure(line, 1)).ToArray();
        var shown = string.Join(", ", readings);
        Assert.True(readings.Max() > start, $"the figure never rose: {shown}");
        Assert.True(readings.Take(10).All(r => r == start), $"the figure moved while the ground was still far above grade: {shown}");
        Assert.All(readings, r => Assert.True(r >= start, shown));

        // Dug on past the grade the ground is too low, and the figure falls back.
        Assert.Equal(start, readings[^1]);
        Assert.Equal(start, DigAndMeasure(RoadLevels.Line.PointAt(20, -12), 10));
    }

    [Fact]
    public void A_road_level_played_through_succeeds_and_sends_no_gameplay_event()
    {
        var host = Enter(0, autoplay: true).Host;

        Assert.True(host.RunUntil(() => Shown("Success Panel"), 150), $"the snow was never cleared: {Goal.Percent} %");
        Assert.True(Goal.Figure >= Goal.required);
        Assert.False(Shown("Failed Panel"));
        Assert.InRange(PlayerPrefs.GetInt("Coins"), 100, 149);
        Assert.Equal(1, PlayerPrefs.GetInt(ModeProgressKeys.For(ModeType.ROAD_CONSTRUCTION).CompletionMarkKey));
        Assert.DoesNotContain(analytics!.Client.Names, n => n.Contains("Level", StringComparison.Ordinal));
    }

    [Fact]
    public void A_load_tipped_short_of_the_dip_fills_none_of_it()
    {
        var host = Enter(2, autoplay: false).Host;
        Assert.True(host.RunUntil(() => host.CanPress("Start Button"), 30));
        host.Press("Start Button").Seconds(1);
        Assert.True(host.FindAny("Bed Earth")!.ActiveSelf);

        // Tipped where the truck starts, far below the dip: the earth is out, the dip still empty.
        host.Press("Tip Button").Seconds(0.2f);
        host.HoldAxis(FreeLookCam1.TiltAxis, -1);
        Assert.True(host.RunUntil(() => !host.FindAny("Bed Earth")!.ActiveSelf, 20), "the load never poured out");
        host.ReleaseAxis(FreeLookCam1.TiltAxis).Seconds(1);

        Assert.Equal(0, Goal.Percent);
        Assert.True(host.RunUntil(() => Shown("Failed Panel"), RoadLevels.TimeLimits[2] + 5), "the clock never ran out");
        Assert.False(Shown("Success Panel"));
    }

    [Fact]
    public void A_road_level_left_alone_runs_out_of_time()
    {
        var host = Enter(0, autoplay: false).Host;
        Assert.True(host.RunUntil(() => host.CanPress("Start Button"), 30));
        host.Press("Start Button");

        Assert.True(host.RunUntil(() => Shown("Failed Panel"), RoadLevels.TimeLimits[0] + 10), "the clock never ran out");
        Assert.False(Shown("Success Panel"));
        Assert.True(Goal.Figure < Goal.required);
        Assert.DoesNotContain(analytics!.Client.Names, n => n.Contains("Level", StringComparison.Ordinal));
    }
}
