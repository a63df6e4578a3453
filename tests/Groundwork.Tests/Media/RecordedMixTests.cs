using Groundwork.Game.Content.Levels;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

/// <summary>What the game's own recording (--audio-out) holds when a run opens straight in a level: no pop as
/// the level starts or as the run ends, no offset on the bus, and silence when the player switched music and
/// sound off in an earlier run, whether the run plays the level or a replay of it.</summary>
public sealed class RecordedMixTests
{
    private const float Seconds = 15f;

    private static readonly Dictionary<string, int> Muted = new() { [StoredKeys.MusicOn] = 0, [StoredKeys.SoundOn] = 0 };

    private static LevelRun FirstLevel(ModeType mode) => new(mode, 0, Seconds, RecordSound: true);

    private static LevelRun Recorded => LevelRunner.For(ModeType.FOLK_LIFTER, 0, LifterLevels.TimeLimits[0]);

    public RecordedMixTests() => LevelRunner.StartAll([.. ModeTable.All.Select(FirstLevel), FirstLevel(ModeType.CITY) with { Stored = Muted }, Recorded]);

    public static TheoryData<ModeType> Modes => new(ModeTable.All);

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_level_starts_and_ends_without_a_pop_and_without_an_offset(ModeType mode)
    {
        var result = LevelRunner.Play(FirstLevel(mode));
        var sound = result.Sound ?? throw new InvalidOperationException($"{mode}: no recording.\n{result.Log}");
        var figures = MixFigures.Of(sound);

        Assert.True(sound.Length > Seconds - 1, $"{mode}: {sound.Length} s recorded");
        Assert.True(figures.StartJump <= 0.05f, $"{mode}: a jump of {figures.StartJump} in the first {MixFigures.EdgeSeconds * 1000} ms");
        Assert.True(figures.EndJump <= 0.05f, $"{mode}: a jump of {figures.EndJump} in the last {MixFigures.EdgeSeconds * 1000} ms");
        Assert.True(figures.DcOffset < 0.001f, $"{mode}: DC offset {figures.DcOffset}");
        Assert.True(figures.IntegratedLufs > -30, $"{mode}: the level is all but silent ({figures.IntegratedLufs:0.0} LUFS)");
    }

    [Fact]
    public void Stored_switches_silence_a_run_that_starts_in_a_level_and_one_that_plays_a_replay()
    {
        var level = LevelRunner.Play(FirstLevel(ModeType.CITY) with { Stored = Muted });
        Assert.Equal(0f, level.Sound!.Peak);

        var recorded = LevelRunner.Play(Recorded);
        Assert.NotNull(recorded.KeptReplay);
        var replay = LevelRunner.Play(FirstLevel(ModeType.FOLK_LIFTER) with { Stored = Muted, Replay = recorded.KeptReplay });
        Assert.Contains("Replay:", replay.Log, StringComparison.Ordinal);
        Assert.Equal(0f, replay.Sound!.Peak);
    }
}
