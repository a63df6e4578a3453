/*
 * Lays out the top strip of a level and returns the parts that change during play: the strip
 * itself, its three labels and the pause button. Build only sets starting texts and connects the
 * buttons to the managers it is given; later updates come from whoever holds the returned labels.
 * TouchHint makes a separate card that fits in the space under the strip.
 */
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The strip along the top of a level: level caption, countdown, coins, settings and pause.</summary>
internal static class HudBar
{
    /// <summary>
    /// A null setup is allowed and leaves out the settings button, which has nothing to call
    /// without it.
    /// </summary>
    public static (GameObject Hud, Text Level, Text Time, Text Coins, GameObject Pause) Build(Transform canvas, GameManager1 manager, ExcavatorManager? setup)
    {
        // Parent of the cards and corner buttons, so switching this one object off hides the whole
        // strip.
        var hud = UiFactory.Element(canvas, "HUD", new Vector2(1920, 1080));
        hud.Stretch();

        var levelCard = UiFactory.Panel(hud.Transform, "Level Card", new Vector2(300, 96));
        levelCard.RectTransform().Anchor(new Vector2(0, 1), new Vector2(300, 96), new Vector2(32, -32));
        var level = UiFactory.Label(levelCard.Transform, "Level Label", "Level : 1", 44, new Vector2(280, 80), bold: true);
        level.RectTransform().Stretch();

        var timeCard = UiFactory.Panel(hud.Transform, "Time Card", new Vector2(280, 96));
        timeCard.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(280, 96), new Vector2(0, -32));
        var time = UiFactory.Label(timeCard.Transform, "Time Label", "--:--", 56, new Vector2(260, 84), bold: true, color: UiTheme.Accent);
        time.RectTransform().Stretch();

        var coinCard = UiFactory.Panel(hud.Transform, "Coin Card", new Vector2(280, 96));
        // Offsets along the right edge depend on each other: this card covers 300 to 580 from the
        // edge, and the settings button starts at 600, which leaves a gap of 20. Widening the card
        // means moving that button.
        coinCard.RectTransform().Anchor(new Vector2(1, 1), new Vector2(280, 96), new Vector2(-300, -32));
        var coinIcon = UiFactory.Picture(coinCard.Transform, "Coin Icon", new Vector2(60, 60), UiTheme.Accent, icon: UiIcon.Coin);
        coinIcon.DrawShape = false;
        coinIcon.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(20, 0));
        var coins = UiFactory.Label(coinCard.Transform, "Coins Label", "0", 48, new Vector2(180, 80), TextAnchor.MiddleRight, bold: true);
        coins.RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(180, 80), new Vector2(-24, 0));

        var pause = PanelPieces.IconButton(hud.Transform, "Pause Button", UiIcon.Pause, manager.OnTapPause, new Vector2(1, 1), new Vector2(-32, -24));
        if (setup is not null)
        {
            PanelPieces.IconButton(hud.Transform, "Settings Button", UiIcon.Settings, setup.GameplaySettingPanel, new Vector2(1, 1), new Vector2(-600, -24));
        }

        return (hud.GameObject, level, time, coins, pause.GameObject);
    }

    /// <summary>A hint for the first seconds of a level, under the top bar and above the mission
    /// card: the band below the cards belongs to the vehicle's controls.</summary>
    public static GameObject TouchHint(Transform canvas)
    {
        // The level, time and coin cards start 32 down and are 96 high, so they end at 128; 136
        // leaves 8 clear below them.
        const float top = 136;
        // Starting at top, this height puts the lower edge 8 short of Band. The card is returned
        // active, so hiding it is left to the holder.
        var size = new Vector2(980, ScreenZones.Band - top - 8);
        var card = UiFactory.Panel(canvas, "Touch Hint", size, UiTheme.WorldPlate);
        card.RectTransform().Anchor(new Vector2(0.5f, 1), size, new Vector2(0, -top));
        card.RaycastTarget = false;
        var text = UiFactory.Label(card.Transform, "Text", "Arrow keys or W A S D to drive, Space to brake", 34, new Vector2(960, size.Y));
        text.RectTransform().Stretch();
        return card.GameObject;
    }
}
