using Groundwork.Platform.UI;
using Raylib_cs;

namespace Groundwork.Desktop.UI;

/// <summary>Nested clipping on top of Raylib's single scissor rectangle.</summary>
internal sealed class ClipStack
{
    private readonly Stack<UiRect> _stack = new();

    public UiRect? Current => _stack.Count > 0 ? _stack.Peek() : null;

    public void Push(UiRect rect)
    {
        var clip = Current is { } c ? c.Intersect(rect) : rect;
        _stack.Push(clip);
        Apply(clip);
    }

    public void Pop()
    {
        _stack.Pop();
        if (Current is { } c) Apply(c);
        else Raylib.EndScissorMode();
    }

    /// <summary>Sets the clip an element inherits from its masks (null for none).</summary>
    public void Set(UiRect? clip)
    {
        while (_stack.Count > 0) _stack.Pop();
        if (clip is { } c) Push(c);
        else Raylib.EndScissorMode();
    }

    private static void Apply(UiRect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
