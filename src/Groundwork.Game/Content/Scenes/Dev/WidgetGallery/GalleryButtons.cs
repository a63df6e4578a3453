/*
 * Builds the gallery's button panel in a single pass from Build. Each handler goes through the
 * local function Clicked, which writes to one label and one counter held by closure, so the panel
 * needs no component of its own. Positions are hand-set offsets inside a 560 by 560 panel, so
 * changing one button's size means redoing its neighbours' offsets.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>Buttons in every look: primary, secondary, danger, locked, and round icon buttons.</summary>
internal static class GalleryButtons
{
    public static void Build(Transform canvas)
    {
        var panel = UiFactory.TitledPanel(canvas, "ButtonsPanel", "Buttons", new Vector2(560, 560), 44);
        panel.RectTransform().Anchor(new Vector2(0, 1), new Vector2(560, 560), new Vector2(40, -160));
        var clicks = UiFactory.Label(panel.Transform, "ClickCount", "Tap a button", 30, new Vector2(480, 40), color: UiTheme.TextMuted);
        clicks.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(480, 40), new Vector2(0, 24));
        // Captured by Clicked and so shared by the whole panel: tapping Play and then Options
        // shows "Play pressed 1×", then "Options pressed 2×".
        var count = 0;
        void Clicked(string what) => clicks.Value = $"{what} pressed <b>{++count}</b>×";

        var play = UiFactory.Button(panel.Transform, "PlayButton", "PLAY", () => Clicked("Play"), new Vector2(480, 120), UiIcon.Play);
        play.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(480, 120), new Vector2(0, -100));
        play.IsDefault = true;

        UiFactory.Button(panel.Transform, "OptionsButton", "Options", () => Clicked("Options"), new Vector2(232, 100), color: UiTheme.Secondary)
            .RectTransform().Anchor(new Vector2(0, 1), new Vector2(232, 100), new Vector2(40, -240));
        var locked = UiFactory.Button(panel.Transform, "LockedButton", "Locked", () => Clicked("Locked"), new Vector2(232, 100), UiIcon.Lock, UiTheme.PanelLight);
        locked.RectTransform().Anchor(new Vector2(1, 1), new Vector2(232, 100), new Vector2(-40, -240));
        locked.Interactable = false;

        (string Name, UiIcon Icon, Platform.Rendering.Color Color)[] round =
        [
            ("MusicButton", UiIcon.Music, UiTheme.Secondary),
            ("SoundButton", UiIcon.Sound, UiTheme.Secondary),
            ("RestartButton", UiIcon.Restart, UiTheme.Danger),
            ("HomeButton", UiIcon.Home, UiTheme.Success),
        ];
        for (var i = 0; i < round.Length; i++)
        {
            // Declared inside the loop, so each click handler keeps its own name; MusicButton
            // reports itself as "Music".
            var (name, icon, color) = round[i];
            var b = UiFactory.Button(panel.Transform, name, "", () => Clicked(name.Replace("Button", "")), new Vector2(100, 100), icon, color);
            b.GetComponent<Image>()!.CornerRadius = 50;
            // Steps of 127 give offsets of 40, 167, 294 and 421, which leaves 27 between buttons
            // 100 wide.
            b.RectTransform().Anchor(new Vector2(0, 1), new Vector2(100, 100), new Vector2(40 + i * 127, -370));
        }
    }
}
