using System.Numerics;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The red-striped card that says progress is not being kept; hidden while all is well.</summary>
internal static class ProgressNoticeUi
{
    private static readonly Vector2 Size = new(1240, 170);

    /// <summary>Builds the card at the top of the screen, <paramref name="fromTop"/> reference pixels down.</summary>
    public static ProgressNotice Build(Transform canvas, float fromTop)
    {
        var (holder, card, title) = NoticeCard.Build(canvas, "Progress Notice", Size, fromTop, UiTheme.Danger);
        card.RaycastTarget = false;
        var message = UiFactory.Label(card.Transform, "Progress Notice Message", string.Empty, 26, new Vector2(Size.X - 100, 96), color: UiTheme.TextMain);
        message.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(Size.X - 100, 96), new Vector2(20, 14));
        message.Alignment = TextAnchor.UpperLeft;
        message.BestFit = true;

        var notice = holder.GameObject.AddComponent<ProgressNotice>();
        notice.banner = card.GameObject;
        notice.title = title;
        notice.message = message;
        return notice;
    }
}
