using System.Numerics;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The pieces the gameplay panels are made of, in the game's look: a dimmed backdrop,
/// a rounded dark card, a big title and rows of big buttons.</summary>
internal static class PanelPieces
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A full-screen dimmed layer holding a centred card; the layer starts hidden.</summary>
    public static (GameObject Layer, Transform Card) Modal(Transform canvas, string name, Vector2 cardSize, Color? accent = null)
    {
        var layer = UiFactory.Picture(canvas, name, new Vector2(1920, 1080), new Color(0, 0, 0, 0.45f));
        layer.RectTransform().Stretch();
        var card = UiFactory.Panel(layer.Transform, "Card", cardSize);
        card.RectTransform().Anchor(Centre, cardSize);
        if (accent is { } stripe)
        {
            var band = UiFactory.Picture(card.Transform, "Stripe", new Vector2(cardSize.X, 14), stripe);
            band.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(cardSize.X - 64, 10), new Vector2(0, -18));
            band.CornerRadius = 5;
            band.RaycastTarget = false;
        }

        layer.GameObject.SetActive(false);
        return (layer.GameObject, card.Transform);
    }

    public static Text Title(Transform card, string name, string text, float y, float size = UiTheme.TitleSize, Color? color = null)
    {
        var label = UiFactory.Label(card, name, text, size, new Vector2(1000, size * 1.5f), bold: true, color: color);
        label.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1000, size * 1.5f), new Vector2(0, y));
        label.Shadow = true;
        return label;
    }

    /// <summary>A screen title over the backdrop rather than on a card: on a plate of its own,
    /// sized to the text, so it reads on any sky.</summary>
    public static Text WorldTitle(Transform parent, string name, string text, float y, float size = UiTheme.TitleSize)
    {
        var plateSize = new Vector2((text.Length * size * 0.62f) + 100, size * 1.5f);
        var plate = UiFactory.Plate(parent, name + " Plate", plateSize);
        plate.RectTransform().Anchor(new Vector2(0.5f, 1), plateSize, new Vector2(0, y));
        var label = UiFactory.Label(plate.Transform, name, text, size, plateSize, bold: true);
        label.RectTransform().Stretch();
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, UiIcon icon, Action onClick, Vector2 anchor, Vector2 position,
        Color? color = null, float width = 380, float height = UiTheme.TouchSize)
    {
        var size = new Vector2(width, height);
        var button = UiFactory.Button(parent, name, caption, onClick, size, icon, color);
        button.RectTransform().Anchor(anchor, size, position);
        return button;
    }

    /// <summary>
    /// The row of a settings card that opens the controls screen (left) and the options screen
    /// (right); both screens are built on the canvas so they cover the card. Returns the two screens.
    /// </summary>
    public static GameObject[] ControlsAndOptions(Transform canvas, Transform card, float y, Action click)
    {
        (string Name, string Caption, UiIcon Icon, GameObject Screen, float X)[] openers =
        [
            ("Controls Button", "CONTROLS", UiIcon.Play, ControlsScreenUi.Build(canvas), -220),
            ("Options Button", "OPTIONS", UiIcon.Info, OptionsScreenUi.Build(canvas), 220),
        ];
        foreach (var (name, caption, icon, screen, x) in openers)
        {
            Button(card, name, caption, icon, () =>
            {
                click();
                screen.SetActive(true);
            }, new Vector2(0.5f, 1), new Vector2(x, y), UiTheme.PanelLight, 400);
        }

        return [.. openers.Select(opener => opener.Screen)];
    }

    /// <summary>A round icon button for the corners of the screen.</summary>
    public static Button IconButton(Transform parent, string name, UiIcon icon, Action onClick, Vector2 anchor, Vector2 position)
    {
        var size = new Vector2(UiTheme.TouchSize, UiTheme.TouchSize);
        var button = UiFactory.Button(parent, name, string.Empty, onClick, size, icon, UiTheme.PanelLight);
        button.RectTransform().Anchor(anchor, size, position);
        return button;
    }

    /// <summary>The caption label of a button made by <see cref="Button"/>.</summary>
    /// <summary>
    /// The music and effects volume sliders, each under its switch (music left, sound right), with
    /// a small caption; <paramref name="y"/> is the top of the captions on the card.
    /// </summary>
    public static VolumeSliders VolumeSliders(Transform card, float y)
    {
        var music = SliderRow(card, "Music Volume", "Music volume", -220, y);
        var effects = SliderRow(card, "Sound Volume", "Sound volume", 220, y);
        var sliders = card.GameObject.AddComponent<VolumeSliders>();
        sliders.music = music;
        sliders.effects = effects;
        return sliders;
    }

    private static Slider SliderRow(Transform card, string name, string caption, float x, float y)
    {
        var label = UiFactory.Label(card, $"{name} Label", caption, 28, new Vector2(360, 40), color: UiTheme.TextMuted);
        label.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(360, 40), new Vector2(x, y));
        var slider = UiFactory.Slider(card, $"{name} Slider", new Vector2(360, 28), 1f);
        slider.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(360, 28), new Vector2(x, y - 54));
        return slider;
    }

    public static Text CaptionOf(Button button) => button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
}
