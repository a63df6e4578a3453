using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>
/// Builds the usual UI pieces in the game's look, the way a scene editor would lay them out:
/// objects with their components and children. Each piece is centred in its parent at first;
/// place it with <see cref="RectTransform.Anchor"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A new root canvas named <paramref name="name"/>; canvases with a higher <paramref name="sortingOrder"/>
    /// draw on top and take the pointer first.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element (a group, a page, a layout container).</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A rounded, slightly translucent dark panel.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size, Color? color = null)
    {
        var image = Picture(parent, name, size, color ?? UiTheme.Panel);
        image.CornerRadius = UiTheme.PanelRadius;
        image.BorderWidth = 2;
        image.BorderColor = UiTheme.PanelBorder;
        image.Shadow = true;
        return image;
    }

    /// <summary>A rounded plate of <see cref="UiTheme.WorldPlate"/> for a label over the world: put
    /// the label in it (stretched). It takes no pointer, so what it covers still gets clicks.</summary>
    public static Image Plate(Transform parent, string name, Vector2 size)
    {
        var plate = Picture(parent, name, size, UiTheme.WorldPlate);
        plate.CornerRadius = size.Y / 2;
        plate.RaycastTarget = false;
        return plate;
    }

    /// <summary>A full-screen dimming layer that keeps the pointer off everything beneath (behind dialogs).</summary>
    public static Image Shade(Transform parent, string name = "Shade", float opacity = 0.55f)
    {
        var shade = Picture(parent, name, Vector2.Zero, new Color(0, 0, 0, opacity));
        shade.RectTransform().Stretch();
        return shade;
    }

    /// <summary>A panel with its title (child "Title") across the top.</summary>
    public static Image TitledPanel(Transform parent, string name, string title, Vector2 size, float titleSize = UiTheme.TitleSize)
    {
        var panel = Panel(parent, name, size);
        var height = titleSize * 1.5f;
        Label(panel.Transform, "Title", title, titleSize, new Vector2(size.X - 80, height), bold: true)
            .RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(size.X - 80, height), new Vector2(0, -titleSize * 0.45f));
        return panel;
    }

    /// <summary>A plain picture: a colour, a sprite or an icon.</summary>
    public static Image Picture(Transform parent, string name, Vector2 size, Color? color = null, Sprite? sprite = null, UiIcon icon = UiIcon.None)
    {
        var rt = Element(parent, name, size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = color ?? Color.White;
        image.Sprite = sprite;
        image.Icon = icon;
        return image;
    }

    /// <summary>A label element under <paramref name="parent"/>: <paramref name="text"/> at <paramref name="fontSize"/>
    /// canvas units in the theme's main text colour (or <paramref name="color"/>), in a box of <paramref name="size"/>
    /// (default 600 wide, 1.6 lines high).</summary>
    public static Text Label(Transform parent, string name, string text, float fontSize = UiTheme.BodySize,
        Vector2? size = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Color? color = null)
    {
        var rt = Element(parent, name, size ?? new Vector2(600, fontSize * 1.6f));
        var label = rt.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Bold = bold;
        label.Color = color ?? UiTheme.TextMain;
        return label;
    }

    /// <summary>
    /// A big rounded button with a caption (child 0, "Text") and, if given, an icon left of it;
    /// an icon-only button when the caption is empty.
    /// </summary>
    public static Button Button(Transform parent, string name, string caption, Action? onClick = null,
        Vector2? size = null, UiIcon icon = UiIcon.None, Color? color = null)
    {
        var sz = size ?? new Vector2(420, UiTheme.TouchSize);
        var face = Picture(parent, name, sz, color ?? UiTheme.Accent);
        face.CornerRadius = MathF.Min(UiTheme.ButtonRadius, sz.Y / 2);
        face.Shadow = true;
        face.Gradient = true;
        var button = face.GameObject.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);

        var textColor = UiTheme.TextOn(color ?? UiTheme.Accent);
        var hasCaption = caption.Length > 0;
        var label = Label(face.Transform, "Text", caption, UiTheme.CaptionSize, bold: true, color: textColor);
        label.RectTransform().Stretch(left: icon != UiIcon.None && hasCaption ? sz.Y * 0.8f : 16, right: 16);
        label.BestFit = true;
        if (icon != UiIcon.None)
        {
            var iconSize = sz.Y * 0.56f;
            var glyph = Picture(face.Transform, "Icon", new Vector2(iconSize, iconSize), textColor, icon: icon);
            glyph.DrawShape = false;
            glyph.RaycastTarget = false;
            glyph.RectTransform().Anchor(hasCaption ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0.5f), new Vector2(iconSize, iconSize),
                hasCaption ? new Vector2(sz.Y * 0.28f, 0) : Vector2.Zero);
        }
        return button;
    }

    /// <summary>A rounded bar: a dark track and a filled picture child ("Fill") that follows the value.</summary>
    public static ProgressBar Bar(Transform parent, string name, Vector2 size, Color? fill = null)
    {
        var track = Picture(parent, name, size, UiTheme.BarTrack);
        track.CornerRadius = size.Y / 2;
        track.RaycastTarget = false;
        var inner = Picture(track.Transform, "Fill", size, fill ?? UiTheme.Accent);
        inner.RectTransform().Stretch(4, 4, 4, 4);
        inner.CornerRadius = size.Y / 2 - 4;
        inner.FillMethod = FillMethod.Horizontal;
        inner.Gradient = true;
        inner.RaycastTarget = false;
        var bar = track.GameObject.AddComponent<ProgressBar>();
        bar.Fill = inner;
        bar.Value = 0;
        return bar;
    }

    /// <summary>A slider: a rounded track, a filled picture ("Fill") up to the value and a round knob ("Knob").</summary>
    public static Slider Slider(Transform parent, string name, Vector2 size, float value, Color? fill = null)
    {
        var track = Picture(parent, name, size, UiTheme.BarTrack);
        track.CornerRadius = size.Y / 2;
        var inner = Picture(track.Transform, "Fill", size, fill ?? UiTheme.Accent);
        inner.RectTransform().Stretch(4, 4, 4, 4);
        inner.CornerRadius = size.Y / 2 - 4;
        inner.Gradient = true;
        inner.RaycastTarget = false;
        var knobSize = size.Y * 1.5f;
        var knob = Picture(track.Transform, "Knob", new Vector2(knobSize, knobSize), Color.White);
        knob.CornerRadius = knobSize / 2;
        knob.Shadow = true;
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Fill = inner;
        slider.Knob = knob.RectTransform();
        slider.Knob.Pivot = new Vector2(0.5f, 0.5f);
        slider.Knob.AnchoredPosition = Vector2.Zero;
        slider.SetWithoutNotify(value);
        return slider;
    }

    /// <summary>A horizontal scroll view: a clipping viewport ("Viewport") holding a content element ("Content")
    /// whose left edge starts at the viewport's left edge.</summary>
    public static ScrollView ScrollView(Transform parent, string name, Vector2 size)
    {
        var root = Element(parent, name, size);
        var viewport = Element(root.Transform, "Viewport", size);
        viewport.Stretch();
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear; // catches drags between the items
        viewport.GameObject.AddComponent<Mask>();
        var content = Element(viewport.Transform, "Content", size);
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(size.X, 0);
        var view = root.GameObject.AddComponent<ScrollView>();
        view.Viewport = viewport;
        view.Content = content;
        return view;
    }
}
