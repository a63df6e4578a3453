/*
 * Checks the ambience of the gameplay sites, first as bare clips and then in running scenes. The
 * scene tests start scene 0, store the mode and only then load a site, after which they judge by
 * the recorded mix, the AmbiencePlayer's current ambience and the volumes of the AudioSystem's
 * voices. Voices are found by clip reference, so SiteAmbiences.For has to hand out the same clip
 * instances on repeated calls.
 */
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

public sealed class SiteSoundTests
{

    /// <summary>
    /// Takes one scene per mode from the first gameplay index on, so a scene's position in this run
    /// is also its mode number.
    /// </summary>
    public static TheoryData<string> GameplayScenes =>
        new(SceneTable.BuildOrder.Skip(SceneTable.FirstGameplayIndex).Take(ModeTable.All.Count));

    [Theory]
    [MemberData(nameof(GameplayScenes))]
    public void Every_site_has_an_ambience_whose_loops_join_without_a_step(string scene)
    {
        var site = SiteAmbiences.For(scene);
        Assert.NotNull(site);
        // OfType drops a null, so a site without a surface loop is checked on its bed alone.
        foreach (var loop in new[] { site.Bed, site.Surface }.OfType<AudioClip>())
        {
            Assert.True(SeamlessLoop.SeamRatio(loop) <= 1.05f, $"{loop.Name}: seam {SeamlessLoop.SeamRatio(loop):0.00}");
            Assert.InRange(loop.Peak, 0.2f, 0.9f);
        }
        Assert.NotEmpty(site.Events);
        Assert.All(site.Events, e => Assert.InRange(e.Peak, 0.1f, 0.9f));
    }

    [Theory]
    [MemberData(nameof(GameplayScenes))]
    public void A_few_seconds_of_each_site_are_heard_and_never_reach_full_scale(string scene)
    {
        var mix = new MemoryMixSink();
        using var game = new GameTestHost(recording: mix);
        game.Host.StartScene(0);
        // The scene's distance from the first gameplay scene is the mode: the first one gives 0,
        // the next 1.
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, SceneTable.IndexOf(scene) - SceneTable.FirstGameplayIndex);
        GlobalScripts.CurrLevelIndex = 0;
        game.Host.StartScene(scene);
        var from = mix.Length;
        game.Host.Seconds(4f);

        // Leaves out the scene's first second, so the levels come from the roughly 3 s after
        // start-up.
        var clip = mix.ToClip(fromSeconds: from + 1f);
        var (left, right) = (MixAnalysis.Rms(clip, 0), MixAnalysis.Rms(clip, 1));
        Assert.True(left > 0.02f && right > 0.02f, $"{scene}: RMS {left:0.000} / {right:0.000}");
        Assert.True(clip.Peak < SoftwareMixer.Ceiling + 0.01f, $"{scene}: peak {clip.Peak}");
        var ambience = game.Host.Engine.GetSystem<AmbiencePlayer>()!.Current;
        Assert.Same(SiteAmbiences.For(scene), ambience);
        Assert.Contains(game.Host.Engine.GetSystem<AudioSystem>()!.Voices, v => v.Clip == ambience!.Bed && v.Volume > 0.1f);
    }

    [Fact]
    public void The_menus_have_no_site_ambience_and_leaving_a_site_fades_it_out()
    {
        var mix = new MemoryMixSink();
        using var game = new GameTestHost(recording: mix);
        game.Host.StartScene(0);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, 0);
        game.Host.StartScene(SceneTable.OffRoad).Seconds(2f);
        game.Host.StartScene(SceneTable.MainMenu).Seconds(1f);
        Assert.Null(game.Host.Engine.GetSystem<AmbiencePlayer>()!.Current);
        var bed = SiteAmbiences.For(SceneTable.OffRoad)!.Bed;
        // The bed's voice must be gone from the list, not merely quiet, one second after the menu
        // starts.
        Assert.DoesNotContain(game.Host.Engine.GetSystem<AudioSystem>()!.Voices, v => v.Clip == bed);
    }

    [Fact]
    public void Snow_crunches_under_the_moving_truck_off_road_and_not_while_it_stands()
    {
        using var game = new GameTestHost(recording: new MemoryMixSink());
        game.Host.StartScene(0);
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, 0);
        GlobalScripts.CurrLevelIndex = 0;
        game.Host.StartScene(SceneTable.OffRoad).Seconds(2f);
        var crunch = SiteAmbiences.For(SceneTable.OffRoad)!.Surface!;
        // The sum over no voices is 0, so the standing truck passes whether the crunch loop plays
        // silently or has no voice at all.
        float CrunchVolume() => game.Host.Engine.GetSystem<AudioSystem>()!.Voices.Where(v => v.Clip == crunch).Sum(v => v.Volume);
        Assert.Equal(0f, CrunchVolume(), 3);

        // The throttle is held only after the start button has been pressed; the wait allows up to
        // 10 s for it to become pressable.
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 10));
        game.Host.Press("Start Button");
        game.Host.HoldAxis("Vertical", 1).Seconds(4f);
        Assert.True(CrunchVolume() > 0.2f);
    }
}
