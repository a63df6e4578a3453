/*
 * Checks the sound manager that lives on across scenes: effects, loops, music by scene, and the
 * stored sound and music switches. The constructor builds a small game in which each scene creates
 * just a manager, plus a "Quiet" scene without one. Tests start a scene first, since the shared
 * instance exists only after that. Slot 0 of the music sources is for the menu and slot 1 for
 * gameplay.
 */
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host;

    public SoundManagerTests()
    {
        // The store is replaced before each test and again in Dispose, so switches set by one test
        // do not reach the next.
        PlayerPrefs.Use(KeyValueStore.InMemory());
        var build = new BuildSettings();
        foreach (var name in SceneTable.BuildOrder)
        {
            build.Add(name, () => SoundManagerObject.Create());
        }

        build.Add("Quiet", () => _ = new GameObject("Nothing"));
        host = new HeadlessHost(build);
    }

    public void Dispose()
    {
        host.Dispose();
        PlayerPrefs.Use(KeyValueStore.InMemory());
    }

    private static SoundManager Sound => SoundManager.instance!;

    /// <summary>
    /// Counts the unfinished voices of one source. IsPlaying alone could not tell one voice from
    /// two on top of each other.
    /// </summary>
    private int VoicesOn(AudioSource? source) => AudioSystem.For(host.Engine).Voices.Count(v => v.Source == source && !v.IsFinished);

    [Fact]
    public void TwoClicksWithinTheClickMakeOneSound()
    {
        host.StartScene(SceneTable.MainMenu);

        Sound.PlayEffect_Instance(0);
        Sound.PlayEffect_Instance(0);

        Assert.Equal(1, VoicesOn(Sound.EffectsSource[0]));
    }

    /// <summary>
    /// If the second start added a voice, a single stop would leave one sounding.
    /// </summary>
    [Fact]
    public void ALoopStartedTwiceStopsWithOneStop()
    {
        host.StartScene(SceneTable.OffRoad);

        Sound.PlayEffect_Loop(3);
        Sound.PlayEffect_Loop(3);
        Assert.True(Sound.EffectsSource[3]!.IsPlaying);
        Sound.StopEffect(3);
        host.Seconds(1);

        Assert.False(Sound.EffectsSource[3]!.IsPlaying);
        Assert.Equal(0, VoicesOn(Sound.EffectsSource[3]));
    }

    [Fact]
    public void WithSoundOffStoredEffectsStillStartAtVolumeZero()
    {
        PlayerPrefs.SetInt("SoundOn", 0);
        host.StartScene(SceneTable.MainMenu);

        var captions = Sound.ApplyStoredSwitches();
        Sound.PlayEffect_Instance(0);

        Assert.Equal("Sound: Off", captions.Sound);
        // Sound off works through the volume: the effect still starts, but every channel is at 0.
        Assert.All(Sound.EffectsSource, s => Assert.Equal(0, s!.Volume));
        Assert.True(Sound.EffectsSource[0]!.IsPlaying);
        Assert.Equal(0, PlayerPrefs.GetInt("SoundOn"));
    }

    /// <summary>
    /// A stored 2 reads as off, so the switch turns music on and writes 1, leaving the odd value
    /// behind.
    /// </summary>
    [Fact]
    public void AStoredMusicValueOfTwoCountsAsOffAndTheSwitchThenStoresOn()
    {
        PlayerPrefs.SetInt("MusicOn", 2);
        host.StartScene(SceneTable.MainMenu);

        Assert.Equal("Music: Off", Sound.ApplyStoredSwitches().Music);
        Assert.Equal("Music: On", Sound.ToggleMusic());
        Assert.Equal(1, PlayerPrefs.GetInt("MusicOn"));
        Assert.All(Sound.MusicSource, s => Assert.Equal(1, s!.Volume));
    }

    [Fact]
    public void TheSoundSwitchClicksStoresAndSetsEveryEffectChannel()
    {
        host.StartScene(SceneTable.MainMenu);

        Assert.Equal("Sound: Off", Sound.ToggleSound());
        // The click is started even by the press that turns sound off.
        Assert.Equal(1, VoicesOn(Sound.EffectsSource[0]));
        Assert.Equal(0, PlayerPrefs.GetInt("SoundOn"));
        Assert.All(Sound.EffectsSource, s => Assert.Equal(0, s!.Volume));

        host.Seconds(1);
        Assert.Equal("Sound: On", Sound.ToggleSound());
        Assert.Equal(1, PlayerPrefs.GetInt("SoundOn"));
        Assert.All(Sound.EffectsSource, s => Assert.Equal(1, s!.Volume));
    }

    /// <summary>
    /// In the menu StopMusic has no effect on the music; the same call in a gameplay scene does
    /// stop it.
    /// </summary>
    [Fact]
    public void StopMusicInTheMenuLeavesTheMenuMusicPlaying()
    {
        host.StartScene(SceneTable.MainMenu);
        Sound.PlayMusic();

        Sound.StopMusic();

        Assert.True(Sound.MusicSource[0]!.IsPlaying);
        Assert.Equal(Sound.musicClip[0], Sound.MusicSource[0]!.Clip);
    }

    [Theory]
    [InlineData("SnowEnv")]
    [InlineData("CityNew")]
    [InlineData("Snow_Tunnel")]
    [InlineData("StoryNew")]
    [InlineData("LifterEnv")]
    [InlineData("RoadEnv")]
    public void EveryGameplaySceneGetsTheGameplayMusicAndStopsIt(string scene)
    {
        host.StartScene(SceneTable.MainMenu);
        Sound.PlayMusic();
        host.StartScene(scene);

        // PlayMusic chooses by the active scene, so it is called again after the change. It then
        // stops the menu source and starts the gameplay one.
        Sound.PlayMusic();
        Assert.False(Sound.MusicSource[0]!.IsPlaying);
        Assert.True(Sound.MusicSource[1]!.IsPlaying);
        Assert.Equal(Sound.musicClip[1], Sound.MusicSource[1]!.Clip);

        Sound.StopMusic();
        Assert.False(Sound.MusicSource[1]!.IsPlaying);
    }

    /// <summary>
    /// Positions 3 to 8 are the six gameplay scenes, and 2 and 9 are the neighbours just outside.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(8, true)]
    [InlineData(9, false)]
    public void GameplayScenesAreTheBuildPositionsOfTheSixModes(int position, bool gameplay) =>
        Assert.Equal(gameplay, SoundManager.IsGameplayScene(position));

    [Fact]
    public void ASecondSceneWithItsOwnManagerKeepsTheFirstOnesVolumes()
    {
        host.StartScene(SceneTable.MainMenu);
        var first = Sound;
        first.ToggleMusic();

        // This scene creates a manager of its own. After one frame only the first may be left,
        // still with the music volume of 0 that the switch gave it.
        host.StartScene(SceneTable.Selection).Frames(1);

        Assert.Same(first, SoundManager.instance);
        Assert.Single(host.Engine.FindObjectsOfType<SoundManager>(includeInactive: true));
        Assert.All(first.MusicSource, s => Assert.Equal(0, s!.Volume));
    }

    [Fact]
    public void TheManagerOutlivesAScenewithoutOne()
    {
        host.StartScene(SceneTable.MainMenu);
        var first = Sound;

        // No manager is created here, so the instance found afterwards must be the one that
        // survived the scene change.
        host.StartScene("Quiet");

        Assert.Same(first, SoundManager.instance);
        Assert.False(first.IsDestroyed);
    }
}
