using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Media;

/// <summary>A one-scene engine built by the test whose whole mix is recorded to memory.</summary>
internal static class MixScene
{
    public static HeadlessHost Start(Action build, out MemoryMixSink mix)
    {
        var engine = new Engine(new BuildSettings().Add("Mix", build));
        mix = new MemoryMixSink();
        engine.AddSystem(new AudioSystem(engine, new RecordingAudioBackend(mix)));
        var host = new HeadlessHost(engine);
        host.StartScene("Mix");
        return host;
    }
}
