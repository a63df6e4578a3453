/*
 * Builds the panel of bars, countdown and wrapped text, and hands the moving pieces to the
 * GalleryAnimator by setting its fields. Build gives them only their starting looks; the
 * animator's Update then overwrites these from the clock. The animator skips fields that are null,
 * so a piece that isn't handed over just stays still.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>Bars, the countdown ring and a block of rich, wrapped text.</summary>
internal static class GalleryProgress
{
    public static void Build(Transform canvas, GalleryAnimator animator)
    {
        var panel = UiFactory.TitledPanel(canvas, "ProgressPanel", "Progress & text", new Vector2(660, 560), 44);
        panel.RectTransform().Anchor(new Vector2(0, 1), new Vector2(660, 560), new Vector2(630, -160));

        UiFactory.Label(panel.Transform, "LoadingCaption", "Loading", 32, new Vector2(300, 44), TextAnchor.MiddleLeft, color: UiTheme.TextMuted)
            .RectTransform().Anchor(new Vector2(0, 1), new Vector2(300, 44), new Vector2(40, -100));
        // The animator writes this only while LoadingBar is set too, and with the same size tag,
        // so the text doesn't change size on the first update. Its right end, 380 + 200 = 580,
        // lines up with the bar's, 40 + 540.
        animator.LoadingText = UiFactory.Label(panel.Transform, "LoadingText", "<size=35>0%</size>", 30, new Vector2(200, 44), TextAnchor.MiddleRight, bold: true);
        animator.LoadingText.RectTransform().Anchor(new Vector2(0, 1), new Vector2(200, 44), new Vector2(380, -100));
        animator.LoadingBar = UiFactory.Bar(panel.Transform, "LoadingBar", new Vector2(540, 44));
        animator.LoadingBar.RectTransform().Anchor(new Vector2(0, 1), new Vector2(540, 44), new Vector2(40, -150));

        UiFactory.Label(panel.Transform, "FuelCaption", "Truck load", 32, new Vector2(300, 44), TextAnchor.MiddleLeft, color: UiTheme.TextMuted)
            .RectTransform().Anchor(new Vector2(0, 1), new Vector2(300, 44), new Vector2(40, -214));
        var load = UiFactory.Bar(panel.Transform, "LoadBar", new Vector2(370, 30), UiTheme.Success);
        load.RectTransform().Anchor(new Vector2(0, 1), new Vector2(370, 30), new Vector2(40, -266));
        // Not handed to the animator, so it stays at 0.7.
        load.Value = 0.7f;

        // The countdown ring: a dim full circle under a radial fill, with the seconds in the middle.
        var ring = UiFactory.Picture(panel.Transform, "CountdownTrack", new Vector2(150, 150), new Color(1, 1, 1, 0.12f));
        ring.CornerRadius = 75;
        ring.RectTransform().Anchor(new Vector2(1, 1), new Vector2(150, 150), new Vector2(-50, -196));
        animator.Countdown = UiFactory.Picture(ring.Transform, "Countdown", new Vector2(150, 150), UiTheme.Danger);
        animator.Countdown.FillMethod = FillMethod.Radial360;
        // Opaque, unlike the track, and made after the fill so that it covers the middle: 150 less
        // 116 leaves a band 17 wide all round. The seconds are added last, to lie on top.
        var hole = UiFactory.Picture(ring.Transform, "CountdownHole", new Vector2(116, 116), new Color(0.09f, 0.11f, 0.15f, 1f));
        hole.CornerRadius = 58;
        // The starting 10 matches the default CountdownSeconds. The animator rounds up, so 9.2
        // seconds left still shows 10.
        animator.CountdownText = UiFactory.Label(ring.Transform, "CountdownText", "10", 52, new Vector2(116, 80), bold: true);

        var body = UiFactory.Label(panel.Transform, "MissionText",
            "Dig the <b>earth</b> with the excavator and load it into the <color=#FFB300>truck</color> before the time runs out. " +
            "<size=28>Text wraps at spaces and mixes sizes on one line.</size>",
            34, new Vector2(580, 190), TextAnchor.UpperLeft);
        body.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(580, 190), new Vector2(0, 30));
    }
}
