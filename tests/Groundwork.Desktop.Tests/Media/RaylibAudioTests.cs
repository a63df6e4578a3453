/*
 * Opens the sound device and drives one audio source through an AudioSystem in a headless host.
 * The same steps run whether the backend is audible or silent, so a source's playing state must
 * not depend on real sound hardware.
 */
using Groundwork.Desktop.Audio;
using Groundwork.Game.Content.Audio;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Desktop.Tests.Media;

/// <summary>The sound device, where the machine has one; silent machines must fall back quietly.</summary>
public sealed class RaylibAudioTests
{
    [Fact]
    public void Opening_the_device_gives_a_backend_that_plays_or_a_silent_one_with_a_reason()
    {
        var backend = RaylibAudioBackend.Open();
        using var host = new HeadlessHost(new BuildSettings().Add("Sound", () =>
        {
            var speaker = new GameObject("Speaker").AddComponent<AudioSource>();
            // Keeps the source quiet until the test has given it a clip.
            speaker.PlayOnAwake = false;
        }));
        host.Engine.AddSystem(new AudioSystem(host.Engine, backend));
        host.StartScene("Sound");
        var source = host.FindAny("Speaker")!.GetComponent<AudioSource>()!;
        if (!backend.IsAudible) Assert.StartsWith("silent", backend.Description);

        source.Clip = GameSounds.EngineLoop;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(GameSounds.Click);
        host.Frames(3);
        source.Pitch = 1.4f;
        source.Volume = 0.5f;
        host.Frames(3);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        // Stop must also end the one-shot, since no voice may remain.
        Assert.Empty(AudioSystem.For(host.Engine).Voices);
    }
}
