using Groundwork.Platform.UI;
using Raylib_cs;

namespace Groundwork.Desktop.UI;

/// <summary>
/// Nested clipping on top of Raylib's single scissor rectangle. Raylib flushes its batch whenever
/// the scissor changes, so the rectangle is only handed over when it really differs.
/// </summary>
internal sealed class ClipStack
{
    private readonly Stack<UiRect> _stack = new();
    private UiRect? _applied;

    public UiRect? Current => _stack.Count > 0 ? _stack.Peek() : null;

    public void Push(UiRect rect)
    {
        _stack.Push(Current is { } c ? c.Intersect(rect) : rect);
        Apply();
    }

    public void Pop()
    {
        _stack.Pop();
        Apply();
    }

    /// <summary>Sets the clip an element inherits from its masks (null for none).</summary>
    public void Set(UiRect? clip)
    {
        _stack.Clear();
        if (clip is { } c) _stack.Push(c);
        Apply();
    }

    private void Apply()
    {
        var want = Current;
        if (want == _applied) return;
        _applied = want;
        if (want is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }
}
