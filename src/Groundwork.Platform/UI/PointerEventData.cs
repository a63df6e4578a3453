using System.Numerics;

namespace Groundwork.Platform.UI;

/// <summary>The pointer as a handler sees it, in window pixels (origin top-left).</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer in window pixels, origin top-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this gesture.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down for this gesture.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>True once the gesture has turned into a drag (a click will not follow).</summary>
    public bool Dragging { get; internal set; }
}
