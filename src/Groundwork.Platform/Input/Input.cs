using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Input;

/// <summary>Input of the running engine, in the shape game code expects.</summary>
public static class Input
{
    private static InputState State => Engine.Require().Input;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static Vector2 MousePosition => State.PointerPosition;
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static float GetAxis(string axis) => State.GetAxis(axis);
}
