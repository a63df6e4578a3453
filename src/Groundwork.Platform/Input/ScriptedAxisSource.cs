namespace Groundwork.Platform.Input;

/// <summary>Axes held at fixed values: tests, autopilots and replays.</summary>
public sealed class ScriptedAxisSource : IAxisSource
{
    private readonly Dictionary<string, float> _held = [];

    public void Hold(string axis, float value) => _held[axis] = Math.Clamp(value, -1f, 1f);
    public void Release(string axis) => _held.Remove(axis);
    public void ReleaseAll() => _held.Clear();

    public float GetAxis(string axis, InputState state) => _held.GetValueOrDefault(axis);
}
