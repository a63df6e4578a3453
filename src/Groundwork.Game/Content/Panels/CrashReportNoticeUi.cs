using System.Numerics;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The card that says where the last crash's report is, with OPEN FOLDER and OK; hidden
/// when there is nothing to tell.</summary>
internal static class CrashReportNoticeUi
{
    private static readonly Vector2 Size = new(1240, 220);

    /// <summary>Builds the card at the top of the screen, <paramref name="fromTop"/> reference pixels down.</summary>
    public static CrashReportNotice Build(Transform canvas, float fromTop)
    {
        var holder = UiFactory.Element(canvas, "Crash Report Notice", Size);
        holder.Anchor(new Vector2(0.5f, 1), Size, new Vector2(0, -fromTop));
        var notice = holder.GameObject.AddComponent<CrashReportNotice>();
        var card = UiFactory.Panel(holder.Transform, "Crash Report Card", Size);
        card.RectTransform().Stretch();
        var stripe = UiFactory.Picture(card.Transform, "Stripe", new Vector2(12, Size.Y - 36), UiTheme.Accent);
        stripe.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(12, Size.Y - 36), new Vector2(28, 0));
        stripe.CornerRadius = 5;
        stripe.RaycastTarget = false;
        var title = UiFactory.Label(card.Transform, "Crash Report Title", CrashReportNotice.Title, 34, new Vector2(Size.X - 100, 44), bold: true, color: UiTheme.Accent);
        title.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(Size.X - 100, 44), new Vector2(20, -16));
        title.Alignment = TextAnchor.MiddleLeft;
        var message = UiFactory.Label(card.Transform, "Crash Report Message", string.Empty, 26, new Vector2(Size.X - 520, 130), color: UiTheme.TextMain);
        message.RectTransform().Anchor(new Vector2(0, 0), new Vector2(Size.X - 520, 130), new Vector2(60, 16));
        message.Alignment = TextAnchor.UpperLeft;
        message.BestFit = true;
        PanelPieces.Button(card.Transform, "Open Crash Folder Button", "OPEN FOLDER", UiIcon.None, notice.OpenFolder, new Vector2(1, 0), new Vector2(-180, 24),
            UiTheme.PanelLight, 270, 80);
        PanelPieces.Button(card.Transform, "Crash Report OK Button", "OK", UiIcon.Check, notice.Acknowledge, new Vector2(1, 0), new Vector2(-30, 24),
            UiTheme.Accent, 140, 80);

        card.GameObject.SetActive(false);
        notice.banner = card.GameObject;
        notice.message = message;
        return notice;
    }
}
