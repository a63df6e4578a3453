using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Input;

/// <summary>Input of the running engine, in the shape game code expects.</summary>
public static class Input
{
    private static InputState State => Engine.Require().Input;

    /// <summary>Whether <paramref name="key"/> is held this frame (a tap counts for its frame).</summary>
    public static bool GetKey(Key key) => State.GetKey(key);
    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    /// <summary>Whether <paramref name="key"/> came up this frame.</summary>
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    /// <summary>The pointer in window pixels, from the top-left corner.</summary>
    public static Vector2 MousePosition => State.PointerPosition;
    /// <summary>Whether mouse button <paramref name="button"/> (0 left, 1 right, 2 middle) is held this
    /// frame.</summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    /// <summary>Whether mouse button <paramref name="button"/> went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    /// <summary>Whether mouse button <paramref name="button"/> came up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    /// <summary>The named axis ("Horizontal", "Vertical", a machine lever) from every source, summed and clamped to
    /// -1..1.</summary>
    public static float GetAxis(string axis) => State.GetAxis(axis);
}
