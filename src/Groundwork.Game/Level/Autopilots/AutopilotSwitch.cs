using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>Whether levels that have an autopilot play themselves (--autoplay).</summary>
public sealed class AutopilotSwitch(bool enabled) : IEngineSystem
{
    public bool Enabled { get; } = enabled;

    public static bool IsOnIn(Engine engine) => engine.GetSystem<AutopilotSwitch>() is { Enabled: true };
}
