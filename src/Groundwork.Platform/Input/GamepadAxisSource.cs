namespace Groundwork.Platform.Input;

/// <summary>Named axes from gamepad sticks, with a dead zone.</summary>
public sealed class GamepadAxisSource : IAxisSource
{
    private readonly Dictionary<string, (GamepadAxis Axis, float Sign)> _map = [];

    public float DeadZone { get; set; } = 0.15f;

    public static GamepadAxisSource WithDrivingDefaults() => new GamepadAxisSource()
        .Bind("Horizontal", GamepadAxis.LeftX).Bind("Vertical", GamepadAxis.LeftY, invert: true);

    public GamepadAxisSource Bind(string axis, GamepadAxis stick, bool invert = false)
    {
        _map[axis] = (stick, invert ? -1f : 1f);
        return this;
    }

    public float GetAxis(string axis, InputState state)
    {
        if (!state.GamepadConnected || !_map.TryGetValue(axis, out var binding)) return 0;
        var v = state.GetGamepadAxis(binding.Axis) * binding.Sign;
        if (MathF.Abs(v) < DeadZone) return 0;
        // Rescale so the stick still reaches full deflection past the dead zone.
        return MathF.Sign(v) * (MathF.Abs(v) - DeadZone) / (1 - DeadZone);
    }
}
