using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The look the menus' notices share: a dark card near the top of the screen with a stripe
/// down its left and a title, both in the notice's colour. The holder stays active so the notice can
/// appear while the screen is open; the card starts hidden.</summary>
internal static class NoticeCard
{
    /// <summary>The holder "<paramref name="name"/>", its card "<paramref name="name"/> Card" and the title label
    /// "<paramref name="name"/> Title", <paramref name="fromTop"/> reference pixels down.</summary>
    public static (RectTransform Holder, Image Card, Text Title) Build(Transform canvas, string name, Vector2 size, float fromTop, Color accent)
    {
        var holder = UiFactory.Element(canvas, name, size);
        holder.Anchor(new Vector2(0.5f, 1), size, new Vector2(0, -fromTop));
        var card = UiFactory.Panel(holder.Transform, name + " Card", size);
        card.RectTransform().Stretch();
        var stripe = UiFactory.Picture(card.Transform, "Stripe", new Vector2(12, size.Y - 36), accent);
        stripe.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(12, size.Y - 36), new Vector2(28, 0));
        stripe.CornerRadius = 5;
        stripe.RaycastTarget = false;
        var title = UiFactory.Label(card.Transform, name + " Title", string.Empty, 34, new Vector2(size.X - 100, 44), bold: true, color: accent);
        title.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(size.X - 100, 44), new Vector2(20, -18));
        title.Alignment = TextAnchor.MiddleLeft;
        card.GameObject.SetActive(false);
        return (holder, card, title);
    }
}
