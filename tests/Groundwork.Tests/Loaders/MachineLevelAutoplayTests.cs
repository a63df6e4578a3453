using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Loaders;

/// <summary>The loader, dumper and roller levels finish by themselves under --autoplay.</summary>
public sealed class MachineLevelAutoplayTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    public void AutoplayWinsTheOffRoadLevel(int level)
    {
        GlobalScripts.ResetToInitialValues();
        using var game = new GameTestHost(autoplay: true);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)ModeType.OFF_ROAD);
        Progression.ClampUnlock(ModeType.OFF_ROAD);
        GlobalScripts.CurrLevelIndex = level;
        game.Host.StartScene(SceneTable.OffRoad);
        var n = 0;
        Assert.True(game.Host.RunUntil(() =>
        {
            if (n++ % 60 == 0 && ExcavatorManager.currentplayer is { } p) Console.WriteLine($"L{level} t={n / 60} pos {p.Transform.Position} speed {p.GetComponent<Platform.Vehicles.VehicleController>()?.Speed:0.0} ctl {p.GetComponent<Platform.Vehicles.VehicleController>()?.CanControl} step {game.Host.Engine.FindIncludingInactive("Level Flow")?.GetComponent<StepAutopilot>()?.Step} cleared {game.Host.Engine.FindObjectsOfType<GroundClearedGoal>(true).FirstOrDefault()?.Cleared} lost {p.GetComponent<LoadWatcher>()?.Lost} h56 {game.Host.Engine.FindObjectsOfType<Platform.Terrain.Terrain>(true).FirstOrDefault()?.SampleHeight(new System.Numerics.Vector3(-130, 0, 56)):0.000} ing {GlobalScripts.LoaderbucketinGround} tip {p.GetComponentInChildren<Game.Vehicles.Digger>()?.Transform.Position}");
            if (n % 30 == 0 && n > 600 && n < 900) foreach (var b in game.Host.Engine.FindObjectsOfType<Platform.Physics.Rigidbody>(false).Where(r => r.GameObject.Name == "Snow Block")) Console.WriteLine($"  block {b.Transform.Position}");
            return game.Host.Find("Success Panel") is not null || game.Host.Find("Failed Panel") is not null;
        }, 300), "no result");
        Console.WriteLine($"level {level} ended after {game.Host.FramesRun / 60f:0.0}s, clock {game.Host.LabelText("Time Label")}");
        Assert.NotNull(game.Host.Find("Success Panel"));
    }
}
