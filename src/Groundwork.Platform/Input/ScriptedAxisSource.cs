namespace Groundwork.Platform.Input;

/// <summary>Axes held at fixed values: tests, autopilots and replays.</summary>
public sealed class ScriptedAxisSource : IAxisSource
{
    private readonly Dictionary<string, float> _held = [];

    /// <summary>Holds <paramref name="axis"/> at <paramref name="value"/> (clamped to -1..1) until released.</summary>
    public void Hold(string axis, float value) => _held[axis] = Math.Clamp(value, -1f, 1f);
    /// <summary>Lets go of <paramref name="axis"/>; it reads 0 from this source.</summary>
    public void Release(string axis) => _held.Remove(axis);
    /// <summary>Lets go of every axis.</summary>
    public void ReleaseAll() => _held.Clear();

    /// <summary>The value <paramref name="axis"/> is held at, or 0.</summary>
    public float GetAxis(string axis, InputState state) => ValueOf(axis);
    /// <summary>The value <paramref name="axis"/> is held at, or 0.</summary>
    public float ValueOf(string axis) => _held.GetValueOrDefault(axis);
    /// <summary>Every axis held now (at any value, 0 included), in no set order.</summary>
    public IEnumerable<string> HeldAxes => _held.Keys;
}
