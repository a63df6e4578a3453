/*
 * Lays out the gallery's top bar once, with fixed sizes and sample text. Build makes a panel
 * stretched across the canvas's top edge, then hangs the back button and title from its left side
 * and the pause button, settings button and coin pill from its right. The buttons get null for
 * their action and nothing is returned, so the bar is display only.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>The top bar: back, title, coin counter, settings and pause.</summary>
internal static class GalleryTopBar
{
    public static void Build(Transform canvas)
    {
        var bar = UiFactory.Panel(canvas, "TopBar", new Vector2(0, 110));
        var rt = bar.RectTransform();
        // The anchors span the full width at the top, so the -48 in SizeDelta is relative to the
        // canvas: 24 units stay free on each side, matching the 24 above.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(-48, 110);
        rt.AnchoredPosition = new Vector2(0, -24);
        bar.CornerRadius = 28;

        UiFactory.Button(bar.Transform, "BackButton", "", null, new Vector2(86, 86), UiIcon.Back, UiTheme.PanelLight)
            .RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(86, 86), new Vector2(14, 0));
        UiFactory.Label(bar.Transform, "Title", "Widget Gallery", 56, new Vector2(700, 90), TextAnchor.MiddleLeft, bold: true)
            .RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(700, 90), new Vector2(128, 0));

        UiFactory.Button(bar.Transform, "PauseButton", "", null, new Vector2(86, 86), UiIcon.Pause, UiTheme.PanelLight)
            .RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(86, 86), new Vector2(-14, 0));
        // 100 further in than the pause button: its width of 86 plus a gap of 14.
        UiFactory.Button(bar.Transform, "SettingsButton", "", null, new Vector2(86, 86), UiIcon.Settings, UiTheme.PanelLight)
            .RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(86, 86), new Vector2(-114, 0));

        var coins = UiFactory.Picture(bar.Transform, "CoinPill", new Vector2(270, 76), UiTheme.BarTrack);
        // Half the height of 76, which rounds the ends fully.
        coins.CornerRadius = 38;
        coins.RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(270, 76), new Vector2(-230, 0));
        UiFactory.Picture(coins.Transform, "CoinIcon", new Vector2(60, 60), UiTheme.Accent, icon: UiIcon.Coin).DrawShape = false;
        // The icon is looked up by name because the chained call above kept no reference to it;
        // the two names must stay equal.
        coins.Transform.Find("CoinIcon")!.GameObject.GetComponent<RectTransform>()!.Anchor(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(10, 0));
        UiFactory.Label(coins.Transform, "CoinText", "1,250", 42, new Vector2(180, 70), TextAnchor.MiddleRight, bold: true)
            .RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(180, 70), new Vector2(-24, 0));
    }
}
