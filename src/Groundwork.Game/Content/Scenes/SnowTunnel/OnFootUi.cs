/*
 * Builds the on-foot interface on one canvas and returns its pieces as Parts for other code to
 * switch on and off. The walking controls, the bomb prompt and the escape bar are made here but
 * left inactive, so nothing is on show until a holder of the Parts activates it. The button and
 * its hotkey lead to the one placeBomb action that the caller passes in.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.SnowTunnel;

/// <summary>The worker's on-screen controls: a walking stick (a light push walks, a full one
/// runs), the charge prompt with its PLACE BOMB button and the escape countdown bar.</summary>
public static class OnFootUi
{
    /// <summary>
    /// The button's caption spells out "(B)" as plain text, so a change of key here needs the same
    /// change there.
    /// </summary>
    public const Key PlaceBombKey = Key.B;

    /// <summary>
    /// EscapeBar is handed over as its Image rather than its GameObject, so a holder can reach the
    /// fill as well as the visibility.
    /// </summary>
    public sealed record Parts(GameObject Controls, GameObject Prompt, Button PlaceBomb, Image EscapeBar);

    public static Parts Build(Action placeBomb)
    {
        var canvas = UiFactory.Canvas("On Foot UI", sortingOrder: 9).Transform;
        var controls = UiFactory.Element(canvas, "On Foot Controls", new Vector2(1920, 1080));
        controls.Stretch();
        var stick = TouchControlsFactory.Stick(controls.Transform, "Walk Stick", 320, "Horizontal", "Vertical");
        stick.RectTransform().Anchor(new Vector2(0, 0), new Vector2(320, 320), new Vector2(70, 70));
        var plate = UiFactory.Plate(controls.Transform, "Walk Hint Plate", new Vector2(520, 50));
        plate.RectTransform().Anchor(new Vector2(0, 0), new Vector2(520, 50), new Vector2(300, 400));
        UiFactory.Label(plate.Transform, "Walk Hint", "Push to walk, all the way to run", 30, new Vector2(520, 50)).RectTransform().Stretch();
        controls.GameObject.SetActive(false);

        // Its button stays in the band under the centred cards, so a pause card never cuts it.
        var size = new Vector2(760, 250);
        // The button sits 34 above the panel's bottom edge, so this is the height of its top
        // within the panel. The panel's own offset subtracts it, which puts the button's top one
        // Gap below the Band line; change the 34 here and in the button's position together.
        const float buttonTop = 34 + UiTheme.TouchSize;
        var prompt = UiFactory.Panel(canvas, "Bomb Prompt", size);
        prompt.RectTransform().Anchor(new Vector2(0.5f, 0), size, new Vector2(0, ScreenZones.Band - ScreenZones.Gap - buttonTop));
        var text = UiFactory.Label(prompt.Transform, "Bomb Prompt Text", "The charge goes here. Place it, then run!", 40, new Vector2(700, 70));
        text.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(700, 70), new Vector2(0, -30));
        var place = PanelPieces.Button(prompt.Transform, "Place Bomb Button", "PLACE BOMB (B)", UiIcon.Play, placeBomb, new Vector2(0.5f, 0), new Vector2(0, 34),
            Palette.Charge, width: 520);
        // The hotkey lives on the prompt's object, which is inactive until the prompt is shown,
        // and it points at the same button as a tap does.
        var hotkey = prompt.GameObject.AddComponent<ButtonHotkey>();
        hotkey.button = place;
        hotkey.key = PlaceBombKey;
        prompt.GameObject.SetActive(false);

        var barSize = new Vector2(820, 56);
        var bar = UiFactory.Picture(canvas, "Escape Bar", barSize, Palette.HazardOrange);
        bar.RectTransform().Anchor(new Vector2(0.5f, 1), barSize, new Vector2(0, -150));
        bar.CornerRadius = 14;
        bar.FillMethod = FillMethod.Horizontal;
        // The caption is a child of the bar, so hiding or showing the bar takes the words with it.
        var caption = UiFactory.Label(bar.Transform, "Escape Caption", "RUN OUT OF THE BLAST AREA!", 36, barSize, bold: true);
        caption.RectTransform().Stretch();
        caption.Shadow = true;
        bar.GameObject.SetActive(false);
        return new Parts(controls.GameObject, prompt.GameObject, place, bar);
    }
}
