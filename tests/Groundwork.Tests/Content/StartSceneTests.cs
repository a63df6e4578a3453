using Groundwork.Game.Ads;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Content;

public sealed class StartSceneTests
{
    [Fact]
    public void The_run_wide_managers_start_in_the_first_scene_and_survive_the_next_load()
    {
        using var game = new GameTestHost();
        var host = game.Host;
        host.StartScene(0).Frames(2);
        Assert.NotNull(AdsManager.Instance);
        Assert.NotNull(SoundManager.instance);

        host.Engine.Scenes.Load(SceneTable.OffRoad);
        host.Frames(3);
        Assert.Equal(SceneTable.OffRoad, host.ActiveScene);
        Assert.NotNull(host.Find(AdRuntime.LegacyObjectName));
        Assert.NotNull(host.Find(AdRuntime.MediationObjectName));
        // Inactive objects are counted too, so a second SoundManager that was merely switched off
        // would still fail the test.
        Assert.Single(host.Engine.FindObjectsOfType<SoundManager>(includeInactive: true));
    }
}
