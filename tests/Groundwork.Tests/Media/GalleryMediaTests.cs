/*
 * Runs the WidgetGallery scene headless and checks that its music, sliding pill, excavator
 * animation and particles all advance with stepped time. The components are looked up once, and
 * the later checks read them again after each wait, so the waits build on one another.
 */
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Particles;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

public sealed class GalleryMediaTests
{
    [Fact]
    public void The_gallery_plays_music_digs_sprays_and_slides_its_pill_in()
    {
        using var game = new GameTestHost();
        var host = game.Host.StartScene("WidgetGallery");
        var music = host.Find("Gallery Music")!.GetComponent<AudioSource>()!;
        var pill = host.Find("NowPlaying")!.GetComponent<RectTransform>()!;
        var excavator = host.Find("Gallery Excavator")!.GetComponent<Animator>()!;
        Assert.True(music.IsPlaying);
        Assert.Equal(ShowExcavatorModel.Reach, excavator.CurrentStateName);
        Assert.True(pill.AnchoredPosition.Y > 0, "the pill starts above the screen");

        // The label drops the fraction of a second, so 2.5 s of play reads 0:02.
        host.Seconds(2.5f);
        Assert.Equal(-37f, pill.AnchoredPosition.Y, 0.5);
        Assert.Equal("0:02", host.LabelText("TrackTime"));
        Assert.NotEqual(ShowExcavatorModel.Reach, excavator.CurrentStateName);
        Assert.True(host.Find("Dig Dust")!.GetComponent<ParticleSystem>()!.IsAlive, "the bucket bit and raised dust");
        Assert.True(host.Find("Snow Spray")!.GetComponent<ParticleSystem>()!.ParticleCount > 20);

        // Dump has to be seen first: Reach is also the opening state, so only a Reach after a Dump
        // shows the cycle starting over.
        Assert.True(host.RunUntil(() => excavator.IsInState(ShowExcavatorModel.Dump), 6f));
        Assert.True(host.RunUntil(() => excavator.IsInState(ShowExcavatorModel.Reach), 3f), "the dig starts over");
        Assert.True(music.IsPlaying);
    }
}
