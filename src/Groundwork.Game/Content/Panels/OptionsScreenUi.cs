/*
 * Builds the hidden options screen, with one row for each name in OptionsScreen.Steps plus a
 * slider row for draw distance. The OptionsScreen component on the layer receives the slider and
 * the value captions, and the row buttons call its Step method with their option's name. Captions
 * are created empty here, so their wording comes from that component.
 */
using System.Numerics;
using Groundwork.Game.Ads;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The options screen: one row per graphics and accessibility option, opened from the
/// settings of the main menu and of a level.</summary>
internal static class OptionsScreenUi
{
    public const string PanelName = "Options Panel";

    private const float RowHeight = 86, Top = -170;

    public static GameObject Build(Transform canvas)
    {
        var (layer, card) = PanelPieces.Modal(canvas, PanelName, new Vector2(1160, 1000), UiTheme.Secondary);
        layer.AddComponent<BannerFreeScreen>();
        // Opaque: the screen opens over the settings card.
        card.GameObject.GetComponent<Image>()!.Color = UiTheme.Panel.WithAlpha(0.99f);
        PanelPieces.Title(card, "Title", "OPTIONS", -50, 56);
        var screen = layer.AddComponent<OptionsScreen>();

        // Draw distance is not one of the Steps, so it is slotted in after the first four. As row
        // 4 it lands at -170 - 4 * 86 = -514.
        var rows = OptionsScreen.Steps.Take(4).Append("Draw distance").Concat(OptionsScreen.Steps.Skip(4)).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            var option = rows[i];
            var y = Top - (i * RowHeight);
            var name = UiFactory.Label(card, $"{option} Label", option, 34, new Vector2(500, 76), TextAnchor.MiddleLeft);
            name.RectTransform().Anchor(new Vector2(0, 1), new Vector2(500, 76), new Vector2(60, y));
            if (option == "Draw distance")
            {
                var slider = UiFactory.Slider(card, "Draw Distance Slider", new Vector2(360, 28), 1);
                // The slider is 28 high in a row of 76, so 24 further down centres it.
                slider.RectTransform().Anchor(new Vector2(0, 1), new Vector2(360, 28), new Vector2(590, y - 24));
                var value = UiFactory.Label(card, "Draw Distance Value", "", 32, new Vector2(140, 76), TextAnchor.MiddleLeft, color: UiTheme.TextMuted);
                value.RectTransform().Anchor(new Vector2(0, 1), new Vector2(140, 76), new Vector2(975, y));
                (screen.drawDistance, screen.drawDistanceValue) = (slider, value);
                // Skips the button below, so this row has no entry in screen.values.
                continue;
            }

            // The handler captures option, which is declared inside the loop, so each button keeps
            // its own name.
            var button = UiFactory.Button(card, $"{option} Button", "", () => screen.Step(option), new Vector2(520, 76), UiIcon.None, UiTheme.PanelLight);
            button.RectTransform().Anchor(new Vector2(0, 1), new Vector2(520, 76), new Vector2(580, y));
            var caption = PanelPieces.CaptionOf(button);
            caption.FontSize = 32;
            // Keyed by the same name that is passed to Step, so the component can find the caption
            // to rewrite.
            screen.values[option] = caption;
        }

        // Closing only hides the layer, so the same screen can be opened again without a rebuild.
        var done = PanelPieces.Button(card, "Options Done Button", "DONE", UiIcon.Check, () => layer.SetActive(false), new Vector2(0.5f, 0), new Vector2(0, 30),
            UiTheme.Accent, 420);
        done.IsDefault = true;
        return layer;
    }
}
