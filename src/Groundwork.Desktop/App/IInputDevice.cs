using System.Numerics;
using Groundwork.Platform.Input;

namespace Groundwork.Desktop.App;

/// <summary>The devices as the last poll left them: held states and the queues it filled.</summary>
internal interface IInputDevice
{
    bool IsKeyDown(Key key);

    /// <summary>The next key pressed during the last poll, or 0 when there is none left.</summary>
    int NextKeyPressed();

    /// <summary>The next character typed during the last poll, or 0 when there is none left.</summary>
    int NextCharPressed();

    bool IsMouseButtonDown(int button);

    /// <summary>Wheel steps turned during the last poll.</summary>
    float WheelMove();

    Vector2 PointerPosition { get; }
    Vector2 ScreenSize { get; }
    bool GamepadAvailable { get; }
    bool IsGamepadButtonDown(GamepadButton button);
    float GamepadAxis(GamepadAxis axis);
}
