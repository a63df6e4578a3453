namespace Groundwork.Platform.Particles;

/// <summary>A number over a particle's life (0 at birth, 1 at death), linear between keys.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;

    /// <summary>A curve through <paramref name="keys"/> (time 0..1, value), in any order; no keys make a constant
    /// 1.</summary>
    public FloatCurve(params (float Time, float Value)[] keys)
    {
        _keys = keys.Length == 0 ? [(0, 1)] : keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>A curve that is <paramref name="value"/> throughout.</summary>
    public static FloatCurve Constant(float value) => new((0, value));

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static FloatCurve Linear(float start, float end) => new((0, start), (1, end));

    /// <summary>The value at <paramref name="t"/>, straight between the nearest keys; the end keys hold beyond
    /// them.</summary>
    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t > _keys[i].Time) continue;
            var (t0, v0) = _keys[i - 1];
            var (t1, v1) = _keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }
        return _keys[^1].Value;
    }
}
