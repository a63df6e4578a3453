/*
 * Builds the bar along the top of the selection canvas, with a back button wired to the screen's
 * OnBtnBack on the left and a coin card on the right. It returns the bar and the coin label, whose
 * "0" stands until the screen that receives it writes a balance.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The strip over every selection panel: back to the main menu and the coin balance.</summary>
internal static class SelectionTopBar
{
    public static (GameObject Bar, Text Coins) Build(Transform canvas, MissionOneSelection screen)
    {
        var bar = UiFactory.Element(canvas, "Top Bar", new Vector2(1920, 150));
        // Anchored to both top corners, the bar takes its width from the canvas, so the SizeDelta
        // X of 0 means no extra width and the 1920 above has no lasting effect. The top pivot
        // makes the 150 units hang down from the edge.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, 150);

        PanelPieces.IconButton(bar.Transform, "Back Button", UiIcon.Back, screen.OnBtnBack, new Vector2(0, 1), new Vector2(32, -24));

        var coinCard = UiFactory.Panel(bar.Transform, "Coin Card", new Vector2(300, 96));
        // Negative offsets pull the card in from the top right corner; 32 down plus 96 tall ends
        // at 128, inside the bar's 150.
        coinCard.RectTransform().Anchor(new Vector2(1, 1), new Vector2(300, 96), new Vector2(-32, -32));
        var coinIcon = UiFactory.Picture(coinCard.Transform, "Coin Icon", new Vector2(60, 60), UiTheme.Accent, icon: UiIcon.Coin);
        coinIcon.DrawShape = false;
        coinIcon.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(20, 0));
        var coins = UiFactory.Label(coinCard.Transform, "Coins Label", "0", 48, new Vector2(200, 80), TextAnchor.MiddleRight, bold: true);
        coins.RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(200, 80), new Vector2(-24, 0));
        return (bar.GameObject, coins);
    }
}
