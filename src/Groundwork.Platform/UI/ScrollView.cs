using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Platform.UI;

/// <summary>
/// Shows part of a larger content element through a viewport. The normalised position runs from
/// 0 (content's left or bottom edge in view) to 1 (right or top edge in view); code sets it, the
/// player drags the content (it glides on and slows down after release) or turns the mouse wheel.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    /// <summary>The element that moves inside the viewport; nothing scrolls without it.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own element when null.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content may move sideways.</summary>
    /// <value>Default is true.</value>
    public bool Horizontal { get; set; } = true;
    /// <summary>Whether the content may move up and down.</summary>
    /// <value>Default is false.</value>
    public bool Vertical { get; set; }

    /// <summary>Keep gliding after the player lets go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>Glide speed after a fling, canvas units per second.</summary>
    public Vector2 Velocity => _velocity;

    /// <summary>Sideways scroll position: 0 at the start (left), 1 at the end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y);
    }

    /// <summary>Vertical scroll position: 0 at the bottom, 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = new Vector2(NormalizedPosition.X, value);
    }

    /// <summary>Both scroll positions, 0..1; (0, 0) when the content fits inside the viewport.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryBounds(out var view, out var content)) return Vector2.Zero;
            var hiddenX = content.Width - view.Width;
            var hiddenY = content.Height - view.Height;
            var x = hiddenX > 0.01f ? (view.X - content.X) / hiddenX : 0;
            // Canvas rectangles grow downwards; 1 is the top edge in view.
            var y = hiddenY > 0.01f ? 1 - (view.Y - content.Y) / hiddenY : 0;
            return new Vector2(x, y);
        }
        set
        {
            if (!TryBounds(out var view, out var content)) return;
            var target = new Vector2(
                Horizontal ? view.X - Math.Clamp(value.X, 0, 1) * MathF.Max(0, content.Width - view.Width) : content.X,
                Vertical ? view.Y - (1 - Math.Clamp(value.Y, 0, 1)) * MathF.Max(0, content.Height - view.Height) : content.Y);
            MoveContent(target - new Vector2(content.X, content.Y));
        }
    }

    bool IDragHandler.DragsImmediately => false;

    void IDragHandler.OnBeginDrag(PointerEventData e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        var scale = Content?.CanvasOf()?.ScaleFactor ?? 1f;
        var delta = e.Delta / scale;
        MoveContent(delta, clamp: true);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0) _velocity = Vector2.Lerp(_velocity, delta / dt, 0.5f);
    }

    void IDragHandler.OnEndDrag(PointerEventData e) => _dragging = false;

    /// <inheritdoc/>
    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        var input = Engine.Input;
        if (input.ScrollDelta != 0 && (Viewport ?? GetComponent<RectTransform>())?.ScreenRect.Contains(input.PointerPosition) == true)
        {
            // Turning the wheel down (a negative delta) moves on through the list: the content
            // goes up in a vertical list and left in a horizontal one.
            var step = input.ScrollDelta * WheelStep;
            MoveContent(Horizontal ? new Vector2(step, 0) : new Vector2(0, step), clamp: true);
            _velocity = Vector2.Zero;
        }
        if (_dragging || !Inertia || _velocity == Vector2.Zero || dt <= 0) return;
        var moved = MoveContent(_velocity * dt, clamp: true);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.Length() < 5f || moved.Length() < 0.001f) _velocity = Vector2.Zero;
    }

    private bool TryBounds(out UiRect view, out UiRect content)
    {
        view = content = default;
        var viewport = Viewport ?? GetComponent<RectTransform>();
        if (Content is null || viewport is null) return false;
        Content.GetComponent<LayoutGroup>()?.Apply();
        view = viewport.CanvasRect;
        content = Content.CanvasRect;
        return true;
    }

    /// <summary>Moves the content by a canvas-unit delta along the scrolling directions; returns the movement made.</summary>
    private Vector2 MoveContent(Vector2 delta, bool clamp = false)
    {
        if (!TryBounds(out var view, out var content)) return Vector2.Zero;
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        if (clamp)
        {
            if (Horizontal) delta.X = ClampAxis(content.X, content.Width, view.X, view.Width, delta.X);
            if (Vertical) delta.Y = ClampAxis(content.Y, content.Height, view.Y, view.Height, delta.Y);
        }
        if (delta == Vector2.Zero) return delta;
        var parentScale = Content!.ParentRect?.ComputeFrame().Scale ?? Vector2.One;
        // Canvas rectangles grow downwards, anchored positions upwards.
        Content.AnchoredPosition += new Vector2(delta.X / parentScale.X, -delta.Y / parentScale.Y);
        OnValueChanged.Invoke(NormalizedPosition);
        return delta;
    }

    /// <summary>Limits a move so the content never leaves a gap at either end of the viewport.</summary>
    private static float ClampAxis(float start, float length, float viewStart, float viewLength, float delta)
    {
        var min = viewStart - MathF.Max(0, length - viewLength);
        var max = viewStart;
        var target = Math.Clamp(start + delta, MathF.Min(min, max), max);
        if (length <= viewLength) target = viewStart;
        return target - start;
    }
}
