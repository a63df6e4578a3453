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
    private static readonly Lazy<AudioClip> forkFlow = new(MachineLoops.ForkFlow);
    private static readonly Lazy<AudioClip> forkPump = new(MachineLoops.ForkPump);
    private static readonly Lazy<AudioClip> valve = new(MachineLoops.Valve);
    private static readonly Lazy<AudioClip> engineLoop = new(MachineLoops.Engine);
    private static readonly Lazy<AudioClip> hydraulicLoop = new(MachineLoops.Hydraulic);
    private static readonly Lazy<AudioClip> dumpLoop = new(MachineLoops.Dump);
    private static readonly Lazy<AudioClip> snowLoop = new(MachineLoops.Snow);
    private static readonly Lazy<AudioClip> levelComplete = new(Jingles.LevelComplete);
    private static readonly Lazy<AudioClip> levelFail = new(Jingles.LevelFail);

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

    /// <summary>Oil through the fork valve while the fork lever is held (one-shot, long).</summary>
    public static AudioClip ForkFlow => forkFlow.Value;

    /// <summary>The fork pump's whine (loop); pitch it up with the carriage's speed.</summary>
    public static AudioClip ForkPump => forkPump.Value;

    /// <summary>A hydraulic valve shifting.</summary>
    public static AudioClip Valve => valve.Value;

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

    /// <summary>Menu music: the menus' piece, over a minute and a half before it repeats.</summary>
    public static AudioClip MenuMusic => MusicPieces.Menu;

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
        [nameof(ForkFlow)] = () => ForkFlow,
        [nameof(ForkPump)] = () => ForkPump,
        [nameof(Valve)] = () => Valve,
        [nameof(EngineLoop)] = () => EngineLoop,
        [nameof(HydraulicLoop)] = () => HydraulicLoop,
        [nameof(DumpLoop)] = () => DumpLoop,
        [nameof(SnowLoop)] = () => SnowLoop,
        [nameof(LevelComplete)] = () => LevelComplete,
        [nameof(LevelFail)] = () => LevelFail,
        [nameof(MenuMusic)] = () => MenuMusic,
        ["OffRoadMusic"] = () => MusicPieces.For(Model.SceneTable.OffRoad),
        ["CityMusic"] = () => MusicPieces.For(Model.SceneTable.City),
        ["TunnelMusic"] = () => MusicPieces.For(Model.SceneTable.Tunnel),
        ["StoryMusic"] = () => MusicPieces.For(Model.SceneTable.Story),
        ["LifterMusic"] = () => MusicPieces.For(Model.SceneTable.Lifter),
        ["RoadMusic"] = () => MusicPieces.For(Model.SceneTable.Road),
    };

    /// <summary>The clips that are meant to loop.</summary>
    public static IReadOnlyList<string> Loops { get; } =
        [nameof(SawLoop), nameof(DrillLoop), nameof(BreakerLoop), nameof(ForkPump), nameof(EngineLoop),
         nameof(HydraulicLoop), nameof(DumpLoop), nameof(SnowLoop), nameof(MenuMusic), "OffRoadMusic", "CityMusic", "TunnelMusic",
         "StoryMusic", "LifterMusic", "RoadMusic"];
}
