using System.Numerics;
using Groundwork.Platform.Hosting;

namespace Groundwork.Platform.UI;

/// <summary>Pointer gestures for headless runs, in window pixels (origin top-left), as a player's mouse or finger would make them.</summary>
public static class UiHostExtensions
{
    /// <summary>Presses and releases at a point (two frames: down, then up).</summary>
    public static HeadlessHost ClickAt(this HeadlessHost host, float x, float y) =>
        host.PointerDown(x, y).PointerUp();

    /// <summary>Clicks the centre of an active UI element found by name.</summary>
    public static HeadlessHost ClickOn(this HeadlessHost host, string objectName)
    {
        var rt = host.Require(objectName).GetComponent<RectTransform>()
                 ?? throw new InvalidOperationException($"'{objectName}' is not a UI element.");
        var c = rt.ScreenRect.Center;
        return host.ClickAt(c.X, c.Y);
    }

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) window pixels and presses the left
    /// button, then runs one frame.</summary>
    public static HeadlessHost PointerDown(this HeadlessHost host, float x, float y)
    {
        host.Engine.Input.PointerPosition = new Vector2(x, y);
        host.Engine.Input.SetMouseButton(0, true);
        return host.Frames(1);
    }

    /// <summary>Moves the pointer (held or not) in even steps, one frame each.</summary>
    public static HeadlessHost PointerMove(this HeadlessHost host, float x, float y, int frames = 1)
    {
        var from = host.Engine.Input.PointerPosition;
        var to = new Vector2(x, y);
        for (var i = 1; i <= Math.Max(1, frames); i++)
        {
            host.Engine.Input.PointerPosition = Vector2.Lerp(from, to, i / (float)Math.Max(1, frames));
            host.Frames(1);
        }
        return host;
    }

    /// <summary>Releases the left button and runs one frame.</summary>
    public static HeadlessHost PointerUp(this HeadlessHost host)
    {
        host.Engine.Input.SetMouseButton(0, false);
        return host.Frames(1);
    }

    /// <summary>Presses at one point, drags to another over some frames, and lets go.</summary>
    public static HeadlessHost Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10) =>
        host.PointerDown(from.X, from.Y).PointerMove(to.X, to.Y, frames).PointerUp();
}
