using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle, the familiar way: anchors are fractions of
/// the parent (0,0 bottom-left, 1,1 top-right), the pivot a fraction of the element itself, the
/// anchored position (y up) moves the pivot away from the anchors and the size delta adds to the
/// span between them. The transform's local position (x, y) moves the element further, so tweens
/// and scripts that slide a panel by its local position work on UI too; its local scale scales the
/// element and its children around the pivot; its z rotation turns what is drawn.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle (0,0 bottom-left, 1,1 top-right).</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    /// <summary>Upper-right anchor as a fraction of the parent's rectangle; equal anchors pin a point, different ones
    /// stretch.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    /// <summary>The point of the element (0..1 of its own size, 0,0 bottom-left) that <see cref="AnchoredPosition"/>
    /// places.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    /// <summary>Offset of the pivot from the anchors, canvas units, y up.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    /// <summary>The element's size less the anchors' span, canvas units: its size when the anchors meet.</summary>
    /// <value>Default is (100, 100).</value>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    internal override bool PlacesUi => true;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        UiChanged();
    }

    /// <summary>Size in the element's own units (before any scale).</summary>
    public Vector2 Size => ComputeFrame().Local.Size;

    /// <summary>The rectangle on the canvas in canvas units, origin top-left, y down.</summary>
    public UiRect CanvasRect => CanvasRectOf(ComputeFrame(), CanvasOf());

    /// <summary>The rectangle in window pixels, origin top-left, y down: what is drawn and hit.</summary>
    public UiRect ScreenRect => ScreenRectOf(ComputeFrame(), CanvasOf());

    /// <summary>Screen pixels per unit of this element (canvas scale times every local scale above).</summary>
    public float ScreenScale => ScreenScaleOf(ComputeFrame(), CanvasOf());

    /// <summary>Turn of the element on screen in degrees, counter-clockwise (the z rotations of it and its parents).</summary>
    public float ScreenRotation
    {
        get
        {
            var angle = 0f;
            for (var t = Transform; t is not null && t.GameObject.GetComponent<Canvas>() is null; t = t.Parent)
                angle += t.LocalEulerAngles.Z;
            return angle;
        }
    }

    /// <summary>The canvas this element is drawn on, or null outside any canvas.</summary>
    public Canvas? CanvasOf() => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The parent element, or null at the top of a canvas.</summary>
    public RectTransform? ParentRect =>
        GetComponent<Canvas>() is null ? Transform.Parent?.GameObject.GetComponent<RectTransform>() : null;

    // ---- convenience setters for scene builders ----

    /// <summary>Anchors both corners at one point of the parent, with the pivot there too.</summary>
    public RectTransform Anchor(Vector2 point, Vector2 size, Vector2 position = default)
    {
        AnchorMin = AnchorMax = Pivot = point;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, leaving the given margins (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Where this element sits: its rectangle in its parent's units (y up) and the
    /// mapping of those units to the canvas (origin + scale * point), its own scale included.</summary>
    internal readonly record struct Frame(UiRect Local, Vector2 Origin, Vector2 Scale);

    internal Frame ComputeFrame()
    {
        if (GetComponent<Canvas>() is { } own) return CanvasFrame(own);
        return FrameIn(ParentRect?.ComputeFrame() ?? CanvasFrame(CanvasOf()));
    }

    /// <summary>This element's frame inside a parent frame already known (walks down the tree use this).</summary>
    internal Frame FrameIn(Frame pf)
    {
        if (GetComponent<Canvas>() is { } own) return CanvasFrame(own);
        var parent = pf.Local;

        var a0 = new Vector2(parent.X + AnchorMin.X * parent.Width, parent.Y + AnchorMin.Y * parent.Height);
        var a1 = new Vector2(parent.X + AnchorMax.X * parent.Width, parent.Y + AnchorMax.Y * parent.Height);
        var size = a1 - a0 + SizeDelta;
        var offset = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        var pivotAt = a0 + (a1 - a0) * Pivot + AnchoredPosition + offset;
        var min = pivotAt - size * Pivot;

        // Scale about the pivot: v -> pivot + s * (v - pivot), then through the parent's mapping.
        var s = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var ownOrigin = pivotAt - s * pivotAt;
        return new Frame(new UiRect(min.X, min.Y, size.X, size.Y), pf.Origin + pf.Scale * ownOrigin, pf.Scale * s);
    }

    internal static Frame CanvasFrame(Canvas? canvas)
    {
        var size = canvas?.Size ?? Canvas.DefaultReferenceSize;
        return new Frame(new UiRect(0, 0, size.X, size.Y), Vector2.Zero, Vector2.One);
    }

    internal static UiRect CanvasRectOf(Frame f, Canvas? canvas)
    {
        var canvasHeight = canvas?.Size.Y ?? Canvas.DefaultReferenceSize.Y;
        var min = f.Origin + f.Scale * new Vector2(f.Local.X, f.Local.Y);
        var size = f.Scale * f.Local.Size;
        return new UiRect(min.X, canvasHeight - (min.Y + size.Y), size.X, size.Y);
    }

    internal static UiRect ScreenRectOf(Frame f, Canvas? canvas) =>
        canvas is null ? CanvasRectOf(f, null) : canvas.CanvasToScreen(CanvasRectOf(f, canvas));

    internal static float ScreenScaleOf(Frame f, Canvas? canvas) =>
        (canvas?.ScaleFactor ?? 1f) * MathF.Min(MathF.Abs(f.Scale.X), MathF.Abs(f.Scale.Y));
}
