using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>Something the UI draws in its element's rectangle; by default it also catches the pointer.</summary>
public abstract class Graphic : Component
{
    /// <summary>Tint multiplied into the picture or text.</summary>
    /// <value>Default is white (no tint).</value>
    public Color Color { get; set; } = Color.White;

    /// <summary>When false the pointer passes through to whatever lies beneath.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (EqualityComparer<bool>.Default.Equals(_raycastTarget, value)) return;
            _raycastTarget = value;
            UiChanged();
        }
    }

    private bool _raycastTarget = true;

    /// <summary>A tint laid over the colour by whoever drives the look (a button's state).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour as drawn: colour times tint times the fades of enclosing groups.</summary>
    public Color DisplayColor
    {
        get
        {
            var c = new Color(Math.Clamp(Color.R * Tint.R, 0, 1), Math.Clamp(Color.G * Tint.G, 0, 1),
                Math.Clamp(Color.B * Tint.B, 0, 1), Math.Clamp(Color.A * Tint.A, 0, 1));
            return c.WithAlpha(c.A * CanvasGroup.AlphaOf(GameObject));
        }
    }
}
