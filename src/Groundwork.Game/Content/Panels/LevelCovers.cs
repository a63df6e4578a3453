/*
 * Builds three separate pieces on a level's canvas and returns each one's GameObject for other
 * code to show or hide. The ad notice and the loading screen start inactive; the banner slot
 * starts active, but is a bare element with no picture or text of its own. None of the methods
 * keeps a reference, so the caller must hold on to what it gets.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The covers of a level: the ad notice of the resume, the loading screen, the banner slot.</summary>
internal static class LevelCovers
{
    public static GameObject AdLoading(Transform canvas)
    {
        var card = UiFactory.Panel(canvas, "Ad Loading", new Vector2(560, 130));
        card.RectTransform().Anchor(PanelPieces.Centre, new Vector2(560, 130), new Vector2(0, -300));
        var text = UiFactory.Label(card.Transform, "Text", "Loading ad...", 44, new Vector2(520, 110), bold: true);
        text.RectTransform().Stretch();
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    public static GameObject LoadingScreen(Transform canvas)
    {
        // Alpha is 1, unlike the dimmed panel backdrops, so nothing of the level shows through
        // while it loads.
        var cover = UiFactory.Picture(canvas, "Loading Screen", new Vector2(1920, 1080), new Color(0.05f, 0.08f, 0.12f, 1f));
        cover.RectTransform().Stretch();
        var title = UiFactory.Label(cover.Transform, "Text", "LOADING...", 72, new Vector2(900, 120), bold: true, color: UiTheme.Accent);
        title.RectTransform().Anchor(PanelPieces.Centre, new Vector2(900, 120));
        var hint = UiFactory.Label(cover.Transform, "Hint", "Warming up the engines", 40, new Vector2(900, 80), color: UiTheme.TextMuted);
        // The title is 120 high and centred, so it ends 60 below the middle; the hint, 80 high and
        // centred at 100 below, starts right there.
        hint.RectTransform().Anchor(PanelPieces.Centre, new Vector2(900, 80), new Vector2(0, -100));
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }

    /// <summary>Where the in-level banner sits; the ad layer draws into it.</summary>
    public static GameObject Banner(Transform canvas)
    {
        var slot = UiFactory.Element(canvas, "Banner Holder", new Vector2(728, 90));
        // No offset is given, so the slot sits flush with the bottom edge.
        slot.Anchor(new Vector2(0.5f, 0), new Vector2(728, 90));
        return slot.GameObject;
    }
}
