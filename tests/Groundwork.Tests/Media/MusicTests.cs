using Groundwork.Game.Content.Audio;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

/// <summary>The music over an hour of play: a piece per site, each running well over a minute before it
/// repeats, changing as it goes, in stereo, all at one loudness; and one piece giving way to the next.</summary>
public sealed class MusicTests
{
    public static TheoryData<string> Pieces => new(MusicPieces.Sites.Keys.Prepend(SceneTable.MainMenu));

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_runs_over_ninety_seconds_changes_as_it_goes_and_is_wide(string scene)
    {
        var piece = MusicPieces.For(scene);
        Assert.True(piece.Length >= 90f, $"{piece.Name} repeats after {piece.Length:0.0} s");
        Assert.Equal(2, piece.Channels);
        var figures = MixFigures.Of(piece);
        Assert.InRange(figures.Correlation, 0.3f, 0.95f);
        var menu = MixFigures.Of(MusicPieces.Menu).IntegratedLufs;
        Assert.InRange(figures.IntegratedLufs, menu - 2, menu + 2);

        // No stretch of the piece comes back unchanged right after it: it is written, not looped.
        var mono = MixAnalysis.Mono(piece);
        var block = 15 * piece.SampleRate;
        for (var at = block; at + 2 * block <= mono.Length; at += block)
        {
            var likeness = Likeness(mono.AsSpan(at, block), mono.AsSpan(at + block, block));
            Assert.True(likeness < 0.9, $"{piece.Name}: bars from {at / (float)piece.SampleRate:0} s come back at {likeness:0.00}");
        }
    }

    [Fact]
    public void Entering_a_level_cross_fades_from_the_menu_piece_to_the_site_piece()
    {
        using var game = new GameTestHost();
        game.Host.StartScene(0);
        game.Host.StartScene(SceneTable.MainMenu).Seconds(1f);
        var audio = game.Host.Engine.GetSystem<AudioSystem>()!;
        var menu = audio.Voices.Single(v => v.Bus == AudioBus.Music);
        Assert.Same(MusicPieces.Menu, menu.Clip);

        game.Enter(ModeType.CITY, 0);
        game.Host.Engine.Step(1f / 60f);
        SoundManager.instance!.PlayMusic();
        game.Host.Seconds(0.5f);
        var city = audio.Voices.Single(v => v.Bus == AudioBus.Music && !v.IsFadingOut);
        Assert.Same(MusicPieces.For(SceneTable.City), city.Clip);
        Assert.InRange(city.FadeGain, 0.1f, 0.9f);

        game.Host.Seconds(SoundManager.CrossFadeSeconds);
        Assert.Equal(1f, city.FadeGain);
        Assert.DoesNotContain(audio.Voices, v => v.Clip == MusicPieces.Menu);
    }

    private static double Likeness(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return ab / Math.Sqrt(aa * bb + 1e-12);
    }
}
