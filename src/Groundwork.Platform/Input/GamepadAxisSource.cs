namespace Groundwork.Platform.Input;

/// <summary>Named axes from gamepad sticks, each with its own dead zone and factor.</summary>
public sealed class GamepadAxisSource : IAxisSource
{
    private readonly Dictionary<string, (GamepadAxis Axis, float Factor, float DeadZone)> _map = [];

    /// <summary>The dead zone of axes bound without one of their own.</summary>
    public float DeadZone { get; set; } = 0.15f;

    /// <summary>The left stick as "Horizontal" and "Vertical" (pushed up reads +1).</summary>
    public static GamepadAxisSource WithDrivingDefaults() => new GamepadAxisSource()
        .Bind("Horizontal", GamepadAxis.LeftX).Bind("Vertical", GamepadAxis.LeftY, invert: true);

    /// <summary>Feeds the named <paramref name="axis"/> from <paramref name="stick"/>, sign flipped with <paramref
    /// name="invert"/>, with the source's <see cref="DeadZone"/>; returns this source for chaining.</summary>
    public GamepadAxisSource Bind(string axis, GamepadAxis stick, bool invert = false)
    {
        _map[axis] = (stick, invert ? -1f : 1f, float.NaN);
        return this;
    }

    /// <summary>Binds an axis with a factor (its sign turns it round) and a dead zone of its own (0 to 0.9).</summary>
    public GamepadAxisSource Bind(string axis, GamepadAxis stick, float factor, float deadZone)
    {
        _map[axis] = (stick, factor, Math.Clamp(deadZone, 0f, 0.9f));
        return this;
    }

    /// <summary>Forgets every binding, before a new set is bound.</summary>
    public void Clear() => _map.Clear();

    /// <summary>The bound stick's value for <paramref name="axis"/>, -1..1 after its dead zone and factor; 0 without a
    /// connected pad or a binding.</summary>
    public float GetAxis(string axis, InputState state)
    {
        if (!state.GamepadConnected || !_map.TryGetValue(axis, out var binding)) return 0;
        var deadZone = float.IsNaN(binding.DeadZone) ? DeadZone : binding.DeadZone;
        var v = state.GetGamepadAxis(binding.Axis);
        if (MathF.Abs(v) < deadZone) return 0;
        // Rescale so the stick still reaches full deflection past the dead zone.
        var moved = MathF.Sign(v) * (MathF.Abs(v) - deadZone) / (1 - deadZone);
        return Math.Clamp(moved * binding.Factor, -1f, 1f);
    }
}
