using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.Tweens;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.UI;

/// <summary>A one-scene engine with the UI's systems (event system, control sources, tweens,
/// silent audio) around a test's own layout. It touches no process-wide state, so these tests
/// run beside others.</summary>
public static class UiTestScene
{
    public static HeadlessHost Start(Action build)
    {
        var engine = new Engine(new BuildSettings().Add("Ui", build));
        engine.AddSystem(new AudioSystem(engine, new SilentAudioBackend()));
        engine.AddSystem(new TweenSystem(engine));
        EventSystem.For(engine);
        ControlMap.Install(engine);
        return new HeadlessHost(engine).StartScene("Ui");
    }
}
