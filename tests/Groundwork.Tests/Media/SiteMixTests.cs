/*
 * Measures loudness in two ways. EngineBand renders chosen live voices through a mixer of its own
 * and takes the level of one frequency band, while Tail records a single clack in a small MixScene
 * and takes the level of what remains after it. The tests enter real levels through GameTestHost
 * to get the voices and the room the AudioSystem holds.
 */
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

/// <summary>How a site's sounds sit together: the engine over the wind on the pass, and the tunnel's room
/// answering every sound made in it.</summary>
public sealed class SiteMixTests
{
    [Fact]
    public void On_the_pass_the_truck_at_full_throttle_stands_well_over_the_wind()
    {
        using var game = new GameTestHost(recording: new MemoryMixSink());
        game.Host.StartScene(0);
        var host = game.Enter(ModeType.ROAD_CONSTRUCTION, 0);
        Assert.True(host.RunUntil(() => host.CanPress("Start Button"), 30));
        host.Press("Start Button");
        host.HoldAxis("Vertical", 1).Seconds(4f);

        var voices = host.Engine.GetSystem<AudioSystem>()!.Voices;
        // Voices are sorted by the object owning their source, the engine by its own name and the
        // ambience by its parent's. A voice without a source falls into neither group.
        var engine = EngineBand(voices.Where(v => v.Source?.GameObject.Name == "Engine Voice"));
        var ambience = EngineBand(voices.Where(v => v.Source?.Transform.Parent?.GameObject.Name == "Site Ambience"));
        // An amplitude ratio in decibels: 0.10 against 0.05 gives 6.02 dB, which just passes.
        var over = 20 * Math.Log10(engine / ambience);
        Assert.True(over >= 6, $"the engine's band is {over:0.0} dB over the ambience");
    }

    [Fact]
    public void In_the_tunnel_every_effect_rings_in_the_room_and_outside_it_none_does()
    {
        using var game = new GameTestHost(recording: new MemoryMixSink());
        game.Host.StartScene(0);
        var audio = game.Host.Engine.GetSystem<AudioSystem>()!;
        game.Enter(ModeType.TUNNEL_CONSTRUCTION, 0).Seconds(0.5f);
        Assert.Same(RoomAcoustics.Tunnel, audio.Room);
        // Going on from the tunnel in the same host shows that the room is taken away again on
        // entering another site.
        game.Enter(ModeType.OFF_ROAD, 0).Seconds(0.5f);
        Assert.Null(audio.Room);

        // A clack in the room leaves a tail a dry mix does not have.
        Assert.True(Tail(null) < 1e-5f, $"dry tail {Tail(null)}");
        Assert.True(Tail(RoomAcoustics.Tunnel) > 1e-3f, $"tail in the tunnel {Tail(RoomAcoustics.Tunnel)}");
    }

    private static float Tail(RoomAcoustics? room)
    {
        AudioSource clack = null!;
        using var host = MixScene.Start(() =>
        {
            clack = new Platform.Core.GameObject("Clack").AddComponent<AudioSource>();
            clack.PlayOnAwake = false;
        }, out var mix);
        host.Engine.GetSystem<AudioSystem>()!.Room = room;
        host.Seconds(0.2f);
        // Marks the time of the clack in seconds. The level is taken from 0.4 s later, so the dry
        // case needs the clack itself to be over by then.
        var from = mix.Length;
        clack.PlayOneShot(GameSounds.Clunk);
        host.Seconds(1f);
        return MixAnalysis.Rms(mix.ToClip(fromSeconds: from + 0.4f), 0);
    }

    // The level of what a set of voices plays now between 30 and 500 Hz, where a diesel's firing sits.
    private static double EngineBand(IEnumerable<AudioVoice> voices)
    {
        var mixer = new SoftwareMixer();
        foreach (var voice in voices) mixer.Start(voice);
        var output = new float[44100 * 2];
        mixer.Render(output, 44100);
        var clip = new AudioClip("band", output, 44100, 2);
        var band = AudioFilters.LowPass(AudioFilters.HighPass(clip, 30), 500);
        // Leaves out the first 4410 frames, 0.1 s, while the filters settle from rest; the factor
        // 2 is for interleaved stereo.
        return MixAnalysis.Rms(band.Samples.AsSpan(2 * 4410).ToArray());
    }
}
