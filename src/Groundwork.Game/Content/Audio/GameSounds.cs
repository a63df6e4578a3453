using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// Every sound of the game, synthesised on first use and kept for the rest of the process.
/// Loops (machines, music) repeat without a gap; effects are short and peak well below full scale.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> click = new(EffectSounds.Click);
    private static readonly Lazy<AudioClip> typingTick = new(EffectSounds.TypingTick);
    private static readonly Lazy<AudioClip> coin = new(EffectSounds.Coin);
    private static readonly Lazy<AudioClip> reverseBeeper = new(EffectSounds.ReverseBeeper);
    private static readonly Lazy<AudioClip> stoneBreak = new(EffectSounds.StoneBreak);
    private static readonly Lazy<AudioClip> clunk = new(EffectSounds.Clunk);
    private static readonly Lazy<AudioClip> bucketFill = new(EffectSounds.BucketFill);
    private static readonly Lazy<AudioClip> explosion = new(EffectSounds.Explosion);
    private static readonly Lazy<AudioClip> metalCrash = new(EffectSounds.MetalCrash);
    private static readonly Lazy<AudioClip> sawLoop = new(MachineLoops.Saw);
    private static readonly Lazy<AudioClip> drillLoop = new(MachineLoops.Drill);
    private static readonly Lazy<AudioClip> breakerLoop = new(MachineLoops.Breaker);
    private static readonly Lazy<AudioClip> forkLoop = new(MachineLoops.Fork);
    private static readonly Lazy<AudioClip> engineLoop = new(MachineLoops.Engine);
    private static readonly Lazy<AudioClip> hydraulicLoop = new(MachineLoops.Hydraulic);
    private static readonly Lazy<AudioClip> dumpLoop = new(MachineLoops.Dump);
    private static readonly Lazy<AudioClip> snowLoop = new(MachineLoops.Snow);
    private static readonly Lazy<AudioClip> levelComplete = new(Jingles.LevelComplete);
    private static readonly Lazy<AudioClip> levelFail = new(Jingles.LevelFail);
    private static readonly Lazy<AudioClip> menuMusic = new(MusicTracks.Menu);
    private static readonly Lazy<AudioClip> gameplayMusic = new(MusicTracks.Gameplay);

    /// <summary>Button press; every button of every screen.</summary>
    public static AudioClip Click => click.Value;

    /// <summary>One typed character of a mission message.</summary>
    public static AudioClip TypingTick => typingTick.Value;

    public static AudioClip Coin => coin.Value;

    /// <summary>One beep and the pause after it; replayed while a vehicle reverses.</summary>
    public static AudioClip ReverseBeeper => reverseBeeper.Value;

    /// <summary>A stone broken or cut through.</summary>
    public static AudioClip StoneBreak => stoneBreak.Value;

    /// <summary>A boom or bucket reaching its end stop.</summary>
    public static AudioClip Clunk => clunk.Value;

    /// <summary>Earth sliding into a bucket.</summary>
    public static AudioClip BucketFill => bucketFill.Value;

    public static AudioClip Explosion => explosion.Value;

    /// <summary>A vehicle hitting a wall.</summary>
    public static AudioClip MetalCrash => metalCrash.Value;

    /// <summary>Stone cutter blade in stone (loop).</summary>
    public static AudioClip SawLoop => sawLoop.Value;

    /// <summary>Drill touching a stone (loop).</summary>
    public static AudioClip DrillLoop => drillLoop.Value;

    /// <summary>Hydraulic breaker hammering (loop).</summary>
    public static AudioClip BreakerLoop => breakerLoop.Value;

    /// <summary>Forklift carriage moving (loop; also fine replayed as a one-shot).</summary>
    public static AudioClip ForkLoop => forkLoop.Value;

    /// <summary>Diesel engine at idle; raise the source's pitch to rev it.</summary>
    public static AudioClip EngineLoop => engineLoop.Value;

    /// <summary>Hydraulic pump whine of a moving arm, bucket or bed (loop).</summary>
    public static AudioClip HydraulicLoop => hydraulicLoop.Value;

    /// <summary>Earth and rock tipping out of a bucket or truck bed (loop).</summary>
    public static AudioClip DumpLoop => dumpLoop.Value;

    /// <summary>Snow crunching under a roller (loop).</summary>
    public static AudioClip SnowLoop => snowLoop.Value;

    public static AudioClip LevelComplete => levelComplete.Value;
    public static AudioClip LevelFail => levelFail.Value;

    /// <summary>Menu music: a few relaxed bars that loop without a gap.</summary>
    public static AudioClip MenuMusic => menuMusic.Value;

    /// <summary>Gameplay music: livelier bars that loop without a gap.</summary>
    public static AudioClip GameplayMusic => gameplayMusic.Value;

    /// <summary>Every clip by name, for tools and listening checks.</summary>
    public static IReadOnlyDictionary<string, Func<AudioClip>> All { get; } = new Dictionary<string, Func<AudioClip>>
    {
        [nameof(Click)] = () => Click,
        [nameof(TypingTick)] = () => TypingTick,
        [nameof(Coin)] = () => Coin,
        [nameof(ReverseBeeper)] = () => ReverseBeeper,
        [nameof(StoneBreak)] = () => StoneBreak,
        [nameof(Clunk)] = () => Clunk,
        [nameof(BucketFill)] = () => BucketFill,
        [nameof(Explosion)] = () => Explosion,
        [nameof(MetalCrash)] = () => MetalCrash,
        [nameof(SawLoop)] = () => SawLoop,
        [nameof(DrillLoop)] = () => DrillLoop,
        [nameof(BreakerLoop)] = () => BreakerLoop,
        [nameof(ForkLoop)] = () => ForkLoop,
        [nameof(EngineLoop)] = () => EngineLoop,
        [nameof(HydraulicLoop)] = () => HydraulicLoop,
        [nameof(DumpLoop)] = () => DumpLoop,
        [nameof(SnowLoop)] = () => SnowLoop,
        [nameof(LevelComplete)] = () => LevelComplete,
        [nameof(LevelFail)] = () => LevelFail,
        [nameof(MenuMusic)] = () => MenuMusic,
        [nameof(GameplayMusic)] = () => GameplayMusic,
    };

    /// <summary>The clips that are meant to loop.</summary>
    public static IReadOnlyList<string> Loops { get; } =
        [nameof(SawLoop), nameof(DrillLoop), nameof(BreakerLoop), nameof(ForkLoop), nameof(EngineLoop),
         nameof(HydraulicLoop), nameof(DumpLoop), nameof(SnowLoop), nameof(MenuMusic), nameof(GameplayMusic)];
}
