using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>Whether levels that have an autopilot play themselves (--autoplay), and whether the
/// autopilot plays with a keyboard player's hands (--autoplay keyboard) instead of its own analogue ones.</summary>
public sealed class AutopilotSwitch(bool enabled, bool keyboard = false) : IEngineSystem
{
    public bool Enabled { get; } = enabled;

    /// <summary>The autopilot plays through <see cref="KeyboardHands"/>: keys only, a reaction late.</summary>
    public bool Keyboard { get; } = enabled && keyboard;

    public static bool IsOnIn(Engine engine) => engine.GetSystem<AutopilotSwitch>() is { Enabled: true };

    public static bool IsKeyboardIn(Engine engine) => engine.GetSystem<AutopilotSwitch>() is { Keyboard: true };
}
