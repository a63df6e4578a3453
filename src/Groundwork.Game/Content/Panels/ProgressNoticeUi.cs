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
        // The holder stays active so the notice can appear while the screen is open.
        var holder = UiFactory.Element(canvas, "Progress Notice", Size);
        holder.Anchor(new Vector2(0.5f, 1), Size, new Vector2(0, -fromTop));
        var card = UiFactory.Panel(holder.Transform, "Progress Notice Card", Size);
        card.RectTransform().Stretch();
        card.RaycastTarget = false;
        var stripe = UiFactory.Picture(card.Transform, "Stripe", new Vector2(12, Size.Y - 36), UiTheme.Danger);
        stripe.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(12, Size.Y - 36), new Vector2(28, 0));
        stripe.CornerRadius = 5;
        stripe.RaycastTarget = false;
        var title = UiFactory.Label(card.Transform, "Progress Notice Title", string.Empty, 34, new Vector2(Size.X - 100, 44), bold: true, color: UiTheme.Danger);
        title.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(Size.X - 100, 44), new Vector2(20, -18));
        title.Alignment = TextAnchor.MiddleLeft;
        var message = UiFactory.Label(card.Transform, "Progress Notice Message", string.Empty, 26, new Vector2(Size.X - 100, 96), color: UiTheme.TextMain);
        message.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(Size.X - 100, 96), new Vector2(20, 14));
        message.Alignment = TextAnchor.UpperLeft;
        message.BestFit = true;

        card.GameObject.SetActive(false);
        var notice = holder.GameObject.AddComponent<ProgressNotice>();
        notice.banner = card.GameObject;
        notice.title = title;
        notice.message = message;
        return notice;
    }
}
