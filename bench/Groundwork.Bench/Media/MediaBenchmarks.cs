using BenchmarkDotNet.Attributes;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Scenes;

namespace Groundwork.Bench.Media;

/// <summary>A frame's cost of busy particle effects, and what synthesising a music loop costs at start-up.</summary>
[MemoryDiagnoser]
public class MediaBenchmarks
{
    private HeadlessHost? _host;

    [GlobalSetup(Target = nameof(ParticleFrame))]
    public void SetUpParticles()
    {
        _host = new HeadlessHost(new BuildSettings().Add("Effects", () =>
        {
            for (var i = 0; i < 10; i++)
            {
                var ps = new GameObject($"Dust{i}").AddComponent<ParticleSystem>();
                ParticlePresets.Dust(ps);
                ps.RateOverTime = 150;
                ps.MaxParticles = 300;
            }
        }));
        _host.StartScene("Effects");
        _host.Seconds(3f); // reach the steady state: 10 systems x 300 particles
    }

    [GlobalCleanup(Target = nameof(ParticleFrame))]
    public void TearDown() => _host?.Dispose();

    /// <summary>One frame of ten full dust systems (3000 particles).</summary>
    [Benchmark]
    public void ParticleFrame() => _host!.Frames(1);

    /// <summary>Eight bars of four-voice music with drums, rendered as a seamless loop.</summary>
    [Benchmark]
    public AudioClip EightBarLoop()
    {
        var lead = new Instrument(Waveform.Square, new Envelope(0.005f, 0.1f, 0.5f, 0.05f), 0.2f) { LowPassHz = 3000 };
        var bass = new Instrument(Waveform.Triangle, Envelope.Gate, 0.3f);
        var song = new Sequencer(120, 128);
        for (var step = 0; step < 128; step += 2) song.Note(lead, step, 2, 72 + step % 12);
        for (var step = 0; step < 128; step += 8) song.Note(bass, step, 8, 48 + step % 5);
        return song.Render("bench");
    }
}
