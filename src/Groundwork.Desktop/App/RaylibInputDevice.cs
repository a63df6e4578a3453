using System.Numerics;
using Groundwork.Platform.Input;
using Raylib_cs;
using GamepadAxis = Groundwork.Platform.Input.GamepadAxis;
using GamepadButton = Groundwork.Platform.Input.GamepadButton;

namespace Groundwork.Desktop.App;

/// <summary>The window's keyboard, mouse and first gamepad. Our key, button and axis numbers are
/// the ones Raylib uses, so they map one to one.</summary>
internal sealed class RaylibInputDevice : IInputDevice
{
    public bool IsKeyDown(Key key) => Raylib.IsKeyDown((KeyboardKey)(int)key);
    public int NextKeyPressed() => Raylib.GetKeyPressed();
    public int NextCharPressed() => Raylib.GetCharPressed();
    public bool IsMouseButtonDown(int button) => Raylib.IsMouseButtonDown((MouseButton)button);
    public float WheelMove() => Raylib.GetMouseWheelMove();
    public Vector2 PointerPosition => Raylib.GetMousePosition();
    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    public bool GamepadAvailable => Raylib.IsGamepadAvailable(0);
    public bool IsGamepadButtonDown(GamepadButton button) => Raylib.IsGamepadButtonDown(0, (Raylib_cs.GamepadButton)(int)button);
    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(0, (Raylib_cs.GamepadAxis)(int)axis);
}
