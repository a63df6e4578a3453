/*
 * Builds the full-screen mission message shown before play: a dimmed backdrop, a card with a
 * badge, an empty text that MessageTyping fills, and a start button that calls the manager's
 * StartGame. Build returns the backdrop, so hiding it hides everything on it, and the button, so
 * it can be enabled later.
 */
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Messages;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The mission message: the level's task typed out, and the start button that opens once
/// the text is down.</summary>
internal static class MissionPanel
{
    public static (GameObject Panel, Button Start) Build(Transform canvas, GameManager1 manager, string[] missions)
    {
        var size = new Vector2(1100, 600);
        var panel = UiFactory.Picture(canvas, "Mission Message", new Vector2(1920, 1080), new Color(0, 0, 0, 0.35f));
        panel.RectTransform().Stretch();
        var card = UiFactory.Panel(panel.Transform, "Card", size);
        card.RectTransform().Anchor(PanelPieces.Centre, size);

        var badge = UiFactory.Picture(card.Transform, "Badge", new Vector2(300, 64), UiTheme.Accent);
        badge.CornerRadius = 32;
        // Raised by half its height of 64, so the badge straddles the card's top edge.
        badge.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(300, 64), new Vector2(0, 32));
        var badgeText = UiFactory.Label(badge.Transform, "Text", "MISSION", 40, new Vector2(300, 64), bold: true, color: UiTheme.TextOnAccent);
        badgeText.RectTransform().Stretch();

        var text = UiFactory.Label(card.Transform, "Mission Text", string.Empty, 48, new Vector2(980, 320), TextAnchor.UpperLeft);
        text.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(980, 320), new Vector2(0, -90));
        text.LineSpacing = 1.3f;
        text.GameObject.AddComponent<MessageTyping>().startMessage = missions;

        var start = PanelPieces.Button(card.Transform, "Start Button", "START", UiIcon.Play, manager.StartGame, new Vector2(0.5f, 0), new Vector2(0, 48),
            UiTheme.Confirm, width: 460);
        // Stays off until other code enables it through the returned reference, which keeps the
        // level from being started while the text is still typing.
        start.Interactable = false;
        start.IsDefault = true;
        return (panel.GameObject, start);
    }
}
