using Groundwork.Game.Runtime;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.UI;

/// <summary>A one-scene game with the real engine set-up (event system, control sources) around a test's own layout.</summary>
public static class UiTestScene
{
    public static HeadlessHost Start(Action build)
    {
        var engine = new Engine(new BuildSettings().Add("Ui", build));
        GameRuntime.Configure(engine, new RuntimeOptions { Headless = true });
        return new HeadlessHost(engine).StartScene("Ui");
    }
}
