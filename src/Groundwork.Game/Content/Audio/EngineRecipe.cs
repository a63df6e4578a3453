namespace Groundwork.Game.Content.Audio;

/// <summary>
/// The character of one engine, from which its loops and its start and stop are made: how many
/// cylinders fire at what idle speed, the resonance each firing rings at, and its roughness.
/// </summary>
internal sealed record EngineRecipe(int Cylinders, float IdleRpm, float BodyHz, float RingSeconds)
{
    /// <summary>Combustion grit in each firing, 0..1.</summary>
    public float Grit { get; init; } = 0.25f;

    /// <summary>Low pass over the exhaust: lower is a bigger, more muffled engine.</summary>
    public float ExhaustHz { get; init; } = 1000f;

    /// <summary>Level spread between cylinders (the lope of an engine that is not perfectly even).</summary>
    public float Unevenness { get; init; } = 0.1f;

    /// <summary>Whine of a turbocharger (0: none) and its level.</summary>
    public float TurboHz { get; init; }
    public float TurboLevel { get; init; }

    /// <summary>Firings per second at <paramref name="rpm"/>: a four-stroke fires each cylinder every second turn.</summary>
    public float FiringRate(float rpm) => rpm / 60f * Cylinders / 2f;
}
