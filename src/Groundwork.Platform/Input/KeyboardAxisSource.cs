namespace Groundwork.Platform.Input;

/// <summary>Named axes from pairs of keys (negative, positive); several pairs may feed one axis.</summary>
public sealed class KeyboardAxisSource : IAxisSource
{
    private readonly Dictionary<string, List<(Key Negative, Key Positive)>> _map = [];
    private readonly Dictionary<string, float> _scale = [];

    /// <summary>A/D and the arrow keys as "Horizontal", S/W and the arrow keys as "Vertical".</summary>
    public static KeyboardAxisSource WithDrivingDefaults() => new KeyboardAxisSource()
        .Bind("Horizontal", Key.A, Key.D).Bind("Horizontal", Key.Left, Key.Right)
        .Bind("Vertical", Key.S, Key.W).Bind("Vertical", Key.Down, Key.Up);

    /// <summary>Adds a key pair to <paramref name="axis"/>: <paramref name="negative"/> reads -1, <paramref
    /// name="positive"/> +1; returns this source for chaining.</summary>
    public KeyboardAxisSource Bind(string axis, Key negative, Key positive)
    {
        if (!_map.TryGetValue(axis, out var list)) _map[axis] = list = [];
        list.Add((negative, positive));
        return this;
    }

    /// <summary>Multiplies what the keys give an axis (negative turns it round); the result still stops at ±1.</summary>
    public KeyboardAxisSource Scale(string axis, float factor)
    {
        _scale[axis] = factor;
        return this;
    }

    /// <summary>Forgets every binding, before a new set is bound.</summary>
    public void Clear()
    {
        _map.Clear();
        _scale.Clear();
    }

    /// <summary>Every bound key pair by axis, for controls screens and help.</summary>
    public IEnumerable<(string Axis, Key Negative, Key Positive)> Bindings =>
        _map.SelectMany(kv => kv.Value.Select(p => (kv.Key, p.Negative, p.Positive)));

    /// <summary>-1, 0 or 1 for <paramref name="axis"/> from its held keys (opposite keys cancel), times its <see
    /// cref="Scale"/> factor and clamped to -1..1.</summary>
    public float GetAxis(string axis, InputState state)
    {
        if (!_map.TryGetValue(axis, out var pairs)) return 0;
        var value = 0f;
        foreach (var (neg, pos) in pairs)
        {
            if (pos != Key.None && state.GetKey(pos)) value += 1;
            if (neg != Key.None && state.GetKey(neg)) value -= 1;
        }
        return Math.Clamp(Math.Clamp(value, -1f, 1f) * _scale.GetValueOrDefault(axis, 1f), -1f, 1f);
    }
}
