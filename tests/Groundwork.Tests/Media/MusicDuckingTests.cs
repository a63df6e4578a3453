/*
 * Checks that a loud effect lowers the music for a while and that steady quiet loops do not. Each
 * test hands MixScene.Start a callback that creates the audio sources, steps the returned host,
 * and reads the AudioSystem's voices and its MusicDuck factor.
 */
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

public sealed class MusicDuckingTests
{
    [Fact]
    public void Music_ducks_under_a_blast_and_comes_back_after_it()
    {
        // Both are assigned in the build callback, which has to run before MixScene.Start returns,
        // because the blast is played from out here.
        AudioSource music = null!, blast = null!;
        var host = MixScene.Start(() =>
        {
            var speakers = new GameObject("Speakers");
            music = speakers.AddComponent<AudioSource>();
            music.Clip = MusicPieces.For(SceneTable.OffRoad);
            music.Loop = true;
            music.Bus = AudioBus.Music;
            blast = speakers.AddComponent<AudioSource>();
            blast.PlayOnAwake = false;
        }, out var mix);
        using var scene = host;
        var audio = host.Engine.GetSystem<AudioSystem>()!;
        // Looks the voice up afresh on each call, and Single fails the test if there is not
        // exactly one voice on the music bus.
        AudioVoice MusicVoice() => audio.Voices.Single(v => v.Bus == AudioBus.Music);
        host.Seconds(1f);
        // The level before the blast is the yardstick: if it were 0.5, the music would have to
        // drop under 0.3 and later return to between 0.475 and 0.5.
        var full = MusicVoice().Volume;
        Assert.Equal(1f, audio.MusicDuck, 2);

        blast.PlayOneShot(GameSounds.Explosion);
        host.Seconds(0.3f);
        Assert.True(MusicVoice().Volume < full * 0.6f, $"music at {MusicVoice().Volume} under the blast");

        host.Seconds(6f);
        Assert.InRange(MusicVoice().Volume, full * 0.95f, full);
    }

    [Fact]
    public void An_idling_engine_and_the_wind_leave_the_music_alone()
    {
        var host = MixScene.Start(() =>
        {
            var speakers = new GameObject("Speakers");
            var music = speakers.AddComponent<AudioSource>();
            music.Clip = MusicPieces.For(SceneTable.OffRoad);
            music.Loop = true;
            music.Bus = AudioBus.Music;
            var engine = speakers.AddComponent<AudioSource>();
            engine.Clip = EngineVoices.For(VehicleFamily.DumpTruck).Idle;
            engine.Loop = true;
            engine.Volume = 0.45f;
            var wind = speakers.AddComponent<AudioSource>();
            wind.Clip = SiteAmbiences.For("SnowEnv")!.Bed;
            wind.Loop = true;
            wind.Volume = 0.45f;
        }, out var mix);
        using var scene = host;
        host.Seconds(2f);
        Assert.True(host.Engine.GetSystem<AudioSystem>()!.MusicDuck > 0.95f);
    }
}
