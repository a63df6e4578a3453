/*
 * Tests engine sound at two levels: the clips made for each vehicle family, and the sound a driven
 * dump truck leaves in the recorded mix. The clip tests measure seams, peaks and spectra directly.
 * The driving tests run a scene whose output goes to a MemoryMixSink, then cut stretches out of
 * that recording by time, so the order of stepping the host and noting mix.Length decides which
 * moment is measured.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Physics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

public sealed class EngineVoiceTests
{
    public static TheoryData<VehicleFamily> Families => new(Enum.GetValues<VehicleFamily>());

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_family_has_a_voice_whose_loops_join_without_a_step_and_never_clip(VehicleFamily family)
    {
        var voice = EngineVoices.For(family);
        // Labour and Clatter may be null for a family, and OfType drops the nulls, so only the
        // loops a voice has are checked.
        foreach (var loop in new[] { voice.Idle, voice.Labour, voice.Clatter }.OfType<AudioClip>())
        {
            Assert.True(SeamlessLoop.SeamRatio(loop) <= 1.05f, $"{loop.Name}: seam {SeamlessLoop.SeamRatio(loop):0.00}");
            Assert.InRange(loop.Peak, 0.2f, 0.9f);
        }
        foreach (var once in new[] { voice.Start, voice.Stop })
            Assert.InRange(once!.Peak, 0.2f, 0.9f);
        // A second request must return the same voice object rather than building the clips again.
        Assert.Same(voice, EngineVoices.For(family));
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void An_engine_is_a_series_of_firing_harmonics_not_a_pure_tone(VehicleFamily family)
    {
        // Four joined copies give the analysis a longer stretch, which separates nearby
        // frequencies better. The rough pitch is then refined within 1 Hz, because an error there
        // is multiplied up to six times at the highest harmonic.
        var idle = ClipMixer.Repeat("idle", EngineVoices.For(family).Idle, 4);
        var pitch = MixAnalysis.Pitch(idle.Samples, idle.SampleRate, 15, 80);
        var fundamental = MixAnalysis.DominantFrequency(idle.Samples, idle.SampleRate, pitch - 1, pitch + 1);
        var first = MixAnalysis.Power(idle.Samples, idle.SampleRate, fundamental);
        // Range(2, 5) yields the multiples 2 to 6. At least three of these five must carry more
        // than 2 % of the fundamental's power, which a pure tone would not.
        var harmonics = Enumerable.Range(2, 5).Select(n => MixAnalysis.Power(idle.Samples, idle.SampleRate, fundamental * n)).ToArray();
        Assert.True(harmonics.Count(h => h > first * 0.02) >= 3, $"{family}: harmonics {string.Join(", ", harmonics.Select(h => (h / first).ToString("0.000")))} of {fundamental} Hz");
    }

    [Fact]
    public void Families_sound_different()
    {
        var fundamentals = Enum.GetValues<VehicleFamily>()
            .Select(f => EngineVoices.For(f).Idle)
            .Select(c => (MixAnalysis.Pitch(c.Samples, c.SampleRate, 15, 80), c.Rms))
            .ToArray();
        // Pitch and loudness are compared as a pair, so two families may share one of them but not
        // both.
        Assert.True(fundamentals.Distinct().Count() == fundamentals.Length);
    }

    /// <summary>
    /// The ground's top is at y = 0 and it reaches from z = -100 to 500, long enough for the
    /// full-throttle run. The truck settles for 1.5 s first; the caller disposes the host.
    /// </summary>
    private static (HeadlessHost Host, VehicleController Truck, MemoryMixSink Mix) TruckOnFlatGround()
    {
        VehicleController truck = null!;
        var host = MixScene.Start(() =>
        {
            PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 200), new Vector3(60, 1, 600));
            truck = DumpTruckModel.Build(new Vector3(0, 0.3f, 0));
            truck.SetAsPlayer();
        }, out var mix);
        host.Seconds(1.5f);
        return (host, truck, mix);
    }

    [Fact]
    public void Climbing_at_part_throttle_labours_harder_than_the_same_throttle_on_the_flat()
    {
        float LoadAt(float slopeDegrees)
        {
            VehicleController truck = null!;
            var host = MixScene.Start(() =>
            {
                var ground = PhysicsScene.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 400));
                // A negative turn about X lifts the +Z end, so the truck, given the same rotation,
                // faces uphill.
                ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slopeDegrees * MathF.PI / 180f);
                truck = DumpTruckModel.Build(new Vector3(0, 1.5f, 0));
                truck.Transform.Rotation = ground.Transform.Rotation;
                truck.SetAsPlayer();
            }, out var mix);
            using var scene = host;
            host.Seconds(1.5f);
            host.HoldAxis("Vertical", 0.5f).Seconds(3f);
            Assert.True(truck.Speed > 2f && truck.Direction == 1, $"the truck moves at {truck.Speed} km/h on {slopeDegrees} degrees");
            // Confirms that the truck really stands on the slope, to one decimal: sin 8° = 0.139
            // counts as 0.1. Without this and the speed check, a truck that slid or tipped over
            // could still give a load figure.
            Assert.Equal(MathF.Sin(slopeDegrees * MathF.PI / 180f), truck.Transform.Forward.Y, 1);
            return truck.GetComponent<VehicleEngineSound>()!.Load;
        }

        var flat = LoadAt(0f);
        var uphill = LoadAt(8f);
        // On the flat the load should stay near the half throttle being held; the climb must add
        // at least 0.2 to it.
        Assert.InRange(flat, 0.4f, 0.6f);
        Assert.True(uphill > flat + 0.2f, $"uphill {uphill}, flat {flat}");
    }

    private static float Pitch(MemoryMixSink mix, float from) =>
        MixAnalysis.Pitch(MixAnalysis.Mono(mix.ToClip(fromSeconds: from)), mix.SampleRate, 20, 150);

    [Fact]
    public void The_engine_in_the_mix_rises_in_pitch_and_level_with_the_throttle()
    {
        var (host, truck, mix) = TruckOnFlatGround();
        using var _ = host;
        host.Seconds(1f);
        // Idle has to be cut out before the throttle is pressed, since the window is counted back
        // from the current end of the recording.
        var idleClip = mix.ToClip(fromSeconds: mix.Length - 1f);
        var idlePitch = Pitch(mix, mix.Length - 1f);
        host.HoldKey(Key.W).Seconds(4f);
        // Only the last of the four seconds is used, when the truck has had time to gather speed.
        var fullClip = mix.ToClip(fromSeconds: mix.Length - 1f);
        var fullPitch = Pitch(mix, mix.Length - 1f);

        Assert.True(truck.Speed > 20f);
        Assert.True(fullPitch > idlePitch * 1.5f, $"idle {idlePitch} Hz, full throttle {fullPitch} Hz");
        Assert.True(MixAnalysis.Rms(fullClip, 0) > MixAnalysis.Rms(idleClip, 0) * 1.3f);
        Assert.True(fullClip.Peak < 1f);
    }

    [Fact]
    public void Switching_off_runs_the_engine_down_to_silence_and_switching_on_cranks_it_back_to_idle()
    {
        var (host, truck, mix) = TruckOnFlatGround();
        using var _ = host;
        host.Seconds(1f);
        var running = MixAnalysis.Rms(mix.ToClip(fromSeconds: mix.Length - 1f), 0);

        host.TapKey(Key.E);
        Assert.False(truck.EngineRunning);
        // Marks the moment of switching off in recording time, so the windows below can be placed
        // from it.
        var off = mix.Length;
        host.Seconds(3f);
        // Samples holds two channels interleaved, hence the factor of 2: at 48,000 samples a
        // second, 0.4 s is 38,400 values. This window catches the run-down, and the next starts 2
        // s after the key, when the engine should be silent.
        var rundown = MixAnalysis.Rms(mix.ToClip(fromSeconds: off).Samples[..(int)(0.4f * mix.SampleRate * 2)]);
        var quiet = MixAnalysis.Rms(mix.ToClip(fromSeconds: off + 2f), 0);
        Assert.True(rundown > running * 0.3f, $"run-down {rundown} against running {running}");
        Assert.True(quiet < running * 0.02f, $"after stopping {quiet}");

        host.TapKey(Key.E);
        var on = mix.Length;
        host.Seconds(3f);
        var cranking = MixAnalysis.Rms(mix.ToClip(fromSeconds: on).Samples[..(int)(0.5f * mix.SampleRate * 2)]);
        var idleAgain = MixAnalysis.Rms(mix.ToClip(fromSeconds: on + 2f), 0);
        Assert.True(cranking > running * 0.1f, $"cranking {cranking}");
        // The restarted engine needs only to come back near its earlier idle level, from 70 % to
        // 140 %, not to match it exactly.
        Assert.InRange(idleAgain, running * 0.7f, running * 1.4f);
    }
}
