/*
 * Builds a hidden card with a message and an OK button, on a canvas at order 60 so it lies above
 * the panels with lower orders. The LinkFailureNotice component sits on the canvas, not on the
 * card, so it stays active while the card is hidden. The message starts empty and is filled
 * through the component.
 */
using System.Numerics;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The card that says a page could not be opened, low in the middle of the screen.</summary>
internal static class LinkFailureNoticeUi
{
    private static readonly Vector2 Size = new(1200, 150);

    public static LinkFailureNotice Build()
    {
        var canvas = UiFactory.Canvas("Link Notice UI", sortingOrder: 60).Transform;
        var notice = canvas.GameObject.AddComponent<LinkFailureNotice>();
        var card = UiFactory.Panel(canvas, "Link Notice", Size);
        card.RectTransform().Anchor(new Vector2(0.5f, 0), Size, new Vector2(0, 200));
        // The text runs from 30 to 970 across the card and the 180 wide button from 990 to 1170,
        // which leaves 20 between them.
        var text = UiFactory.Label(card.Transform, "Link Notice Text", string.Empty, 30, new Vector2(Size.X - 260, Size.Y - 20), color: UiTheme.TextMain);
        text.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(Size.X - 260, Size.Y - 20), new Vector2(30, 0));
        text.Alignment = TextAnchor.MiddleLeft;
        text.BestFit = true;
        PanelPieces.Button(card.Transform, "Link Notice OK", "OK", UiIcon.Check, notice.Hide, new Vector2(1, 0.5f), new Vector2(-30, 0), UiTheme.Accent, 180);
        card.GameObject.SetActive(false);
        notice.panel = card.GameObject;
        notice.message = text;
        return notice;
    }
}
