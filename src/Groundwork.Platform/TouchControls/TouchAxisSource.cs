using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Platform.TouchControls;

/// <summary>Feeds the named axes from the on-screen sticks and hold-buttons that are live.</summary>
public sealed class TouchAxisSource : IAxisSource
{
    private readonly List<ITouchAxisControl> _controls = [];

    /// <summary>The on-screen sticks and buttons that feed axes now.</summary>
    public IReadOnlyList<ITouchAxisControl> Controls => _controls;

    /// <summary>The engine's touch source; added to its axis sources when it has none yet.</summary>
    public static TouchAxisSource For(Engine engine)
    {
        var existing = engine.Input.AxisSources.OfType<TouchAxisSource>().FirstOrDefault();
        if (existing is not null) return existing;
        var source = new TouchAxisSource();
        engine.Input.AxisSources.Add(source);
        return source;
    }

    internal void Register(ITouchAxisControl control)
    {
        if (!_controls.Contains(control)) _controls.Add(control);
    }

    internal void Unregister(ITouchAxisControl control) => _controls.Remove(control);

    /// <summary>The sum of what every registered control gives <paramref name="axis"/>, clamped to -1..1.</summary>
    public float GetAxis(string axis, InputState state)
    {
        var sum = 0f;
        foreach (var control in _controls) sum += control.AxisValue(axis);
        return Math.Clamp(sum, -1f, 1f);
    }
}
