namespace Groundwork.Platform.Input;

/// <summary>
/// Sits between the devices and the game while a run is recorded or played back: every frame's
/// length, every named axis and button action the game reads and every button pressed pass through
/// it, after the bindings are applied. A recorder notes them and hands the live value on; a player
/// hands back what was noted instead.
/// </summary>
public interface IInputTape
{
    /// <summary>The length of the frame starting now, given the host's.</summary>
    float FrameDelta(float live);

    /// <summary>A named axis read by the game, given its live value.</summary>
    float Axis(string axis, float live);

    /// <summary>Whether a button action is held, given its live state.</summary>
    bool Held(string action, bool live);

    /// <summary>Whether a button action went down this frame, given its live state.</summary>
    bool WentDown(string action, bool live);

    /// <summary>Whether a button's press reaches it; a recorder notes the press by the button's path.</summary>
    bool Press(string path);

    /// <summary>Runs the presses due this frame (a player), after the frame's pointer handling.</summary>
    void RunPresses(Func<string, bool> press);

    /// <summary>The frame is over.</summary>
    void EndFrame();
}
