using System.Runtime.CompilerServices;

namespace Groundwork.Platform.Audio;

/// <summary>
/// Holds the music down while effects are loud (a blast, a full-throttle engine next to the
/// camera) and lets it back up slowly afterwards, so effects are never drowned and the music
/// does not pump.
/// </summary>
internal sealed class MusicDucker
{
    /// <summary>Effects level (sum of voice volume times clip RMS) above which the music gives way.</summary>
    public const float Threshold = 0.15f;

    /// <summary>Level above the threshold at which the music is fully ducked.</summary>
    private const float Range = 0.25f;

    /// <summary>Lowest music gain while ducked.</summary>
    public const float Floor = 0.35f;

    private const float AttackPerSecond = 12f;
    private const float ReleasePerSecond = 0.8f;

    private static readonly ConditionalWeakTable<AudioClip, StrongBox<float>> loudness = new();

    public float Gain { get; private set; } = 1f;

    /// <summary>Level of the effect voices among <paramref name="voices"/> as they sound now.</summary>
    public static float Level(IReadOnlyList<AudioVoice> voices)
    {
        var level = 0f;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.Bus == AudioBus.Effects && !voice.IsPaused) level += voice.Volume * Loudness(voice.Clip);
        }
        return level;
    }

    public void Follow(IReadOnlyList<AudioVoice> voices, float deltaTime)
    {
        var over = Math.Clamp((Level(voices) - Threshold) / Range, 0f, 1f);
        var target = 1f - (1f - Floor) * over;
        var rate = target < Gain ? AttackPerSecond : ReleasePerSecond;
        Gain += (target - Gain) * MathF.Min(1f, rate * Math.Max(0f, deltaTime));
    }

    private static float Loudness(AudioClip clip) => loudness.GetValue(clip, c => new StrongBox<float>(c.Rms)).Value;
}
