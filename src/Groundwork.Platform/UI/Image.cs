using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>
/// A picture: a plain rounded shape in its colour, a sprite, or a vector icon. Filled pictures
/// show only part of themselves (bars, countdown rings).
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The picture drawn stretched over the rectangle; null draws a plain (or rounded) shape in <see
    /// cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A vector symbol drawn inside the rectangle (over the sprite or shape, if any).</summary>
    public UiIcon Icon { get; set; }

    /// <summary>Colour of the icon; the picture's colour when null.</summary>
    public Color? IconColor { get; set; }

    /// <summary>When false only the icon is drawn, not the shape behind it.</summary>
    public bool DrawShape { get; set; } = true;

    /// <summary>Corner radius in canvas units; 0 for square corners, half the height for a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>An outline along the edge, in canvas units (0 for none).</summary>
    public float BorderWidth { get; set; }
    /// <summary>Colour of the outline drawn when <see cref="BorderWidth"/> is above 0.</summary>
    /// <value>Default is white at 25 % opacity.</value>
    public Color BorderColor { get; set; } = new(1, 1, 1, 0.25f);

    /// <summary>A soft shadow under the shape (buttons, cards).</summary>
    public bool Shadow { get; set; }

    /// <summary>A lighter top and darker bottom, for a slightly raised look.</summary>
    public bool Gradient { get; set; }

    /// <summary>How much of the picture shows by a fill amount (bars, gauges, timers).</summary>
    /// <value>Default is <see cref="UI.FillMethod.None"/>.</value>
    public FillMethod FillMethod { get; set; }

    /// <summary>Fill from the far end (right, top, or counter-clockwise for radial).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Part shown, 0..1 (clamped).</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Where a horizontal or vertical fill begins, 0..1 along the picture (a signed bar fills from its middle).</summary>
    public float FillOffset
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of the rectangle the sprite occupies (canvas or screen units alike).</summary>
    public UiRect ContentRect(UiRect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Height <= 0) return rect;
        var aspect = Sprite.Aspect;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new UiRect(rect.X + (rect.Width - w) / 2, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new UiRect(rect.X, rect.Y + (rect.Height - h) / 2, rect.Width, h);
    }
}
