using Groundwork.Game.Runtime;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.UI;

/// <summary>A one-scene game with the real engine set-up (event system, control sources) around a test's own layout.</summary>
public static class UiTestScene
{
    // Layout tests store nothing worth keeping; one scratch folder serves them all.
    private static readonly string DataFolder = Path.Combine(Path.GetTempPath(), "groundwork-tests", "ui");

    public static HeadlessHost Start(Action build)
    {
        var engine = new Engine(new BuildSettings().Add("Ui", build));
        GameRuntime.Configure(engine, new RuntimeOptions { Headless = true, DataDirectory = DataFolder });
        return new HeadlessHost(engine).StartScene("Ui");
    }
}
