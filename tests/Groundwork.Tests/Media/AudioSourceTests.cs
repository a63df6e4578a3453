/*
 * Checks when an audio source counts as playing, using a silent host where simulated seconds stand
 * in for listening. Most tests build one source through SceneWithSource, start it, step the host
 * to just before and just after the expected end, and read IsPlaying. The last two look instead at
 * how the audio system gets its backend and what is logged about it.
 */
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Every timing in this class follows from this length of 0.5 s, so changing it means changing
    /// the waits as well. The clip is shared by the tests.
    /// </summary>
    private static readonly AudioClip HalfSecond = Synth.Tone(Waveform.Sine, 440, 0.5f, name: "half-second");

    /// <summary>
    /// Automatic playing is turned off before setUp runs, so a source stays quiet until a test
    /// starts it, and setUp can still override that.
    /// </summary>
    private static HeadlessHost SceneWithSource(Action<AudioSource>? setUp = null) => MediaScene.Start(() =>
    {
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        setUp?.Invoke(source);
    });

    [Fact]
    public void A_one_shot_plays_for_its_length_and_not_after()
    {
        using var host = SceneWithSource();
        var source = host.Find<AudioSource>("Speaker");

        source.PlayOneShot(HalfSecond);
        Assert.True(source.IsPlaying);
        host.Seconds(0.45f);
        Assert.True(source.IsPlaying);
        host.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The 0.5 s clip lasts 0.25 s at pitch 2 and 1 s at pitch 0.5. Each row brackets that end by
    /// 0.05 s on both sides.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, 0.55f)]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.95f, 1.05f)]
    public void Play_lasts_the_clip_length_divided_by_the_pitch(float pitch, float stillPlayingAt, float silentAt)
    {
        using var host = SceneWithSource(s => { s.Clip = HalfSecond; s.Pitch = pitch; });
        var source = host.Find<AudioSource>("Speaker");

        source.Play();
        host.Seconds(stillPlayingAt);
        Assert.True(source.IsPlaying);
        host.Seconds(silentAt - stillPlayingAt);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_keeps_playing_until_stopped()
    {
        using var host = SceneWithSource(s => { s.Clip = HalfSecond; s.Loop = true; });
        var source = host.Find<AudioSource>("Speaker");

        source.Play();
        // This is six full passes and 0.1 s of a seventh, so Time must have wrapped to stay within
        // the clip's length.
        host.Seconds(3.1f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, HalfSecond.Length);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sounds_run_in_real_time_while_the_game_is_paused()
    {
        using var host = SceneWithSource();
        var source = host.Find<AudioSource>("Speaker");

        // With game time stopped, the clip could not end within 0.6 s unless the source counts
        // real time.
        Time.TimeScale = 0;
        source.PlayOneShot(HalfSecond);
        host.Seconds(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_paused_source_holds_its_place()
    {
        using var host = SceneWithSource(s => s.Clip = HalfSecond);
        var source = host.Find<AudioSource>("Speaker");

        source.Play();
        host.Seconds(0.3f);
        source.Pause();
        host.Seconds(2f);
        Assert.False(source.IsPlaying);

        source.UnPause();
        Assert.True(source.IsPlaying);
        // Playing time is now 0.3 + 0.15 = 0.45 s, still inside the clip, and the next 0.1 s takes
        // it to 0.55 s. Had the 2 s pause counted, the clip would have been over before this.
        host.Seconds(0.15f);
        Assert.True(source.IsPlaying);
        host.Seconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_stops_when_it_is_switched_off()
    {
        using var host = MediaScene.Start(() =>
        {
            var holder = new GameObject("LoopHolder");
            var source = holder.AddComponent<AudioSource>();
            source.Clip = HalfSecond;
            source.Loop = true;
            // PlayOnAwake is left at its default here, unlike in SceneWithSource. Switching the
            // holder off within the build keeps the loop silent until the test activates it.
            holder.SetActive(false);
        });
        var loop = host.Find<AudioSource>("LoopHolder");
        Assert.False(loop.IsPlaying);

        loop.GameObject.SetActive(true);
        host.Seconds(1f);
        Assert.True(loop.IsPlaying);

        loop.GameObject.SetActive(false);
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void A_muted_or_silent_source_still_keeps_time()
    {
        using var host = SceneWithSource(s => { s.Clip = HalfSecond; s.Volume = 0; s.Mute = true; });
        var source = host.Find<AudioSource>("Speaker");
        source.Play();
        host.Seconds(0.3f);
        Assert.True(source.IsPlaying);
        // Single also proves that the muted source still holds exactly one voice, at volume zero,
        // and has not been dropped.
        Assert.Equal(0f, AudioSystem.For(host.Engine).Voices.Single().Volume);
    }

    [Fact]
    public void Volume_changes_reach_the_playing_voice()
    {
        using var host = SceneWithSource(s => { s.Clip = HalfSecond; s.Loop = true; });
        var source = host.Find<AudioSource>("Speaker");
        source.Play();
        source.Volume = 0.25f;
        // The voice is read after a frame has run, not straight after the property is set.
        host.Frames(1);
        Assert.Equal(0.25f, AudioSystem.For(host.Engine).Voices.Single().Volume, 3);
    }

    [Fact]
    public void The_game_runs_a_silent_audio_system_headless_and_says_so_once_a_run()
    {
        using var first = new GameTestHost();
        // Capturing starts after the host has been created, so the notice written at start-up is
        // missing from this capture and is looked for in the log file instead. Anything counted
        // here would come from the two scene starts.
        using var log = Log.Capture();
        var audio = first.Host.Engine.GetSystem<AudioSystem>();
        Assert.NotNull(audio);
        Assert.False(audio.Backend.IsAudible);
        first.Host.StartScene(SceneTable.MainMenu);
        first.Host.StartScene(SceneTable.MainMenu);
        Assert.Equal(0, log.Count("sounds keep their timing")); // said when the run began, not at every scene
        Assert.Contains("sounds keep their timing", File.ReadAllText(DataFolder.LogFile(first.DataDirectory)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_host_supplied_backend_is_used_when_not_headless()
    {
        // The factory returns this one instance, so Assert.Same shows that the engine uses the
        // supplied backend itself.
        var backend = new SilentAudioBackend("test device");
        using var folder = new TempFolder();
        using var engine = GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = folder.Path, AudioBackend = () => backend });
        Assert.Same(backend, engine.RequireSystem<AudioSystem>().Backend);
    }
}
