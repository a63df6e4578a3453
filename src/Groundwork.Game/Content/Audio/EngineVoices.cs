using Groundwork.Platform.Audio;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// The engine voice of every vehicle family, made on first use and shared by every vehicle of
/// the family. Diesels of six cylinders for the trucks and heavy machines, smaller, busier
/// engines for the forklift, the site dumper and the digger; tracks clatter under the excavator
/// and the snow roller.
/// </summary>
public static class EngineVoices
{
    private const float CrankSeconds = 0.6f;

    private static readonly Dictionary<VehicleFamily, (EngineRecipe Recipe, Voice Voice)> recipes = new()
    {
        [VehicleFamily.DumpTruck] = (new EngineRecipe(6, 650, 140, 0.012f) { Grit = 0.22f, ExhaustHz = 900, Unevenness = 0.12f }, new(2.7f, 0.45f, 2.2f, null)),
        [VehicleFamily.FireBrigade] = (new EngineRecipe(6, 700, 170, 0.010f) { Grit = 0.2f, ExhaustHz = 1100, Unevenness = 0.08f, TurboHz = 2400, TurboLevel = 0.015f }, new(2.8f, 0.45f, 2.8f, null)),
        [VehicleFamily.Excavator] = (new EngineRecipe(6, 800, 120, 0.014f) { Grit = 0.3f, ExhaustHz = 800, Unevenness = 0.1f }, new(2.2f, 0.55f, 1.8f, true)),
        [VehicleFamily.WheelLoader] = (new EngineRecipe(6, 750, 150, 0.012f) { Grit = 0.28f, ExhaustHz = 1000, Unevenness = 0.1f, TurboHz = 3100, TurboLevel = 0.03f }, new(2.5f, 0.5f, 2.4f, null)),
        [VehicleFamily.Forklift] = (new EngineRecipe(4, 850, 260, 0.007f) { Grit = 0.16f, ExhaustHz = 1600, Unevenness = 0.06f }, new(2.9f, 0.4f, 4f, null)),
        [VehicleFamily.Dumper] = (new EngineRecipe(3, 950, 210, 0.009f) { Grit = 0.35f, ExhaustHz = 1300, Unevenness = 0.2f }, new(2.6f, 0.5f, 3.5f, null)),
        [VehicleFamily.SnowRoller] = (new EngineRecipe(6, 700, 110, 0.015f) { Grit = 0.22f, ExhaustHz = 750, Unevenness = 0.08f }, new(2.2f, 0.5f, 1.8f, false)),
        [VehicleFamily.StoneCutter] = (new EngineRecipe(4, 900, 190, 0.010f) { Grit = 0.3f, ExhaustHz = 1200, Unevenness = 0.12f }, new(2.4f, 0.5f, 2.6f, null)),
        [VehicleFamily.Digger] = (new EngineRecipe(4, 850, 170, 0.011f) { Grit = 0.3f, ExhaustHz = 1100, Unevenness = 0.14f }, new(2.5f, 0.5f, 2.6f, null)),
    };

    private static readonly Dictionary<VehicleFamily, Lazy<EngineVoiceProfile>> profiles =
        recipes.ToDictionary(kv => kv.Key, kv => new Lazy<EngineVoiceProfile>(() => Make(kv.Key)));

    private static readonly Lazy<AudioClip> steelTracks = new(() => EngineSynth.Clatter(steel: true, "steel tracks"));
    private static readonly Lazy<AudioClip> rubberTracks = new(() => EngineSynth.Clatter(steel: false, "rubber tracks"));

    /// <summary>The voice of a family.</summary>
    public static EngineVoiceProfile For(VehicleFamily family) => profiles[family].Value;

    /// <summary>The families with a voice (all of them).</summary>
    public static IReadOnlyCollection<VehicleFamily> Families => recipes.Keys;

    private static EngineVoiceProfile Make(VehicleFamily family)
    {
        var (recipe, voice) = recipes[family];
        var name = family.ToString();
        return new EngineVoiceProfile
        {
            Name = name,
            Idle = EngineSynth.Loop(recipe, labouring: false, $"{name} idle"),
            Labour = EngineSynth.Loop(recipe, labouring: true, $"{name} labour"),
            Start = EngineSynth.Start(recipe, CrankSeconds, $"{name} start"),
            Stop = EngineSynth.Stop(recipe, $"{name} stop"),
            CatchSeconds = CrankSeconds + EngineSynth.CatchToIdleSeconds,
            Clatter = voice.SteelTracks switch { true => steelTracks.Value, false => rubberTracks.Value, null => null },
            MaxPitch = voice.MaxPitch,
            IdleLevel = voice.IdleLevel,
            RevRate = voice.RevRate,
        };
    }

    /// <summary>How a family's engine behaves: pitch at full revs, idle loudness, how fast it revs, its tracks.</summary>
    private sealed record Voice(float MaxPitch, float IdleLevel, float RevRate, bool? SteelTracks);
}
