using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Particles;

/// <summary>A colour over a particle's life (0 at birth, 1 at death), blended between keys.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    /// <summary>A gradient through <paramref name="keys"/> (time 0..1 of a particle's life, colour), in any order; no
    /// keys make plain white.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        _keys = keys.Length == 0 ? [(0, Color.White)] : keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>Full colour at birth, fading to transparent at death.</summary>
    public static ColorGradient FadeOut(Color color) => new((0, color), (0.7f, color), (1, color.WithAlpha(0)));

    /// <summary>Fades in quickly, holds, fades out: soft puffs that never pop.</summary>
    public static ColorGradient Puff(Color color, float peakAlpha = 1f) =>
        new((0, color.WithAlpha(0)), (0.15f, color.WithAlpha(peakAlpha)), (0.6f, color.WithAlpha(peakAlpha * 0.7f)), (1, color.WithAlpha(0)));

    /// <summary>The colour at <paramref name="t"/> (0 birth, 1 death), blended between the nearest keys; the end keys
    /// hold beyond them.</summary>
    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t > _keys[i].Time) continue;
            var (t0, c0) = _keys[i - 1];
            var (t1, c1) = _keys[i];
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (t - t0) / (t1 - t0));
        }
        return _keys[^1].Color;
    }
}
