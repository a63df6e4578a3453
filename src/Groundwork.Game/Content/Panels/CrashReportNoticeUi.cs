using System.Numerics;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The card that says where the last crash's report is, with OPEN FOLDER and OK; hidden
/// when there is nothing to tell.</summary>
internal static class CrashReportNoticeUi
{
    private static readonly Vector2 Size = new(1240, 180);

    /// <summary>Builds the card at the top of the screen, <paramref name="fromTop"/> reference pixels down.</summary>
    public static CrashReportNotice Build(Transform canvas, float fromTop)
    {
        var (holder, card, title) = NoticeCard.Build(canvas, "Crash Report Notice", Size, fromTop, UiTheme.Accent);
        title.Value = CrashReportNotice.Title;
        var notice = holder.GameObject.AddComponent<CrashReportNotice>();
        var message = UiFactory.Label(card.Transform, "Crash Report Notice Message", string.Empty, 26, new Vector2(Size.X - 520, 100), color: UiTheme.TextMain);
        message.RectTransform().Anchor(new Vector2(0, 0), new Vector2(Size.X - 520, 100), new Vector2(60, 14));
        message.Alignment = TextAnchor.UpperLeft;
        message.BestFit = true;
        PanelPieces.Button(card.Transform, "Open Crash Folder Button", "OPEN FOLDER", UiIcon.None, notice.OpenFolder, new Vector2(1, 0), new Vector2(-180, 22),
            UiTheme.PanelLight, 270, 76);
        PanelPieces.Button(card.Transform, "Crash Report OK Button", "OK", UiIcon.Check, notice.Acknowledge, new Vector2(1, 0), new Vector2(-30, 22),
            UiTheme.Accent, 140, 76);

        notice.banner = card.GameObject;
        notice.message = message;
        return notice;
    }
}
