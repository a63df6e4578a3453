using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>
/// Root of a screen-space UI. Layouts are authored at the reference size (1920 x 1080) and scaled
/// to the window so the whole reference area always fits (the shorter side decides); the spare
/// room on the longer side goes to whatever is anchored to the edges.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The layout size canvases are authored at: 1920 by 1080 canvas units.</summary>
    public static readonly Vector2 DefaultReferenceSize = new(1920, 1080);

    /// <summary>The size, in canvas units, that always fits the window; the shorter side of the window decides the
    /// scale.</summary>
    /// <value>Default is <see cref="DefaultReferenceSize"/>.</value>
    public Vector2 ReferenceSize
    {
        get => _referenceSize;
        set
        {
            if (EqualityComparer<Vector2>.Default.Equals(_referenceSize, value)) return;
            _referenceSize = value;
            UiChanged();
        }
    }

    private Vector2 _referenceSize = DefaultReferenceSize;

    /// <inheritdoc/>
    protected override void Awake() => EventSystem.For(Engine);

    /// <summary>Canvases with a higher order draw later, on top, and take the pointer first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (EqualityComparer<int>.Default.Equals(_sortingOrder, value)) return;
            _sortingOrder = value;
            UiChanged();
        }
    }

    private int _sortingOrder;

    /// <summary>Window size in pixels, as the host reports it.</summary>
    public Vector2 ScreenSize => IsAttached ? Engine.Input.ScreenSize : DefaultReferenceSize;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = ScreenSize;
            if (ReferenceSize.X <= 0 || ReferenceSize.Y <= 0) return 1;
            return MathF.Max(0.01f, MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y));
        }
    }

    /// <summary>The canvas area in canvas units: at least the reference size in both directions.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>Converts a window pixel to canvas units (origin top-left, y down).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    /// <summary>Converts canvas units to window pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    /// <summary>Converts a rectangle in canvas units to window pixels.</summary>
    public UiRect CanvasToScreen(UiRect r)
    {
        var k = ScaleFactor;
        return new UiRect(r.X * k, r.Y * k, r.Width * k, r.Height * k);
    }
}
