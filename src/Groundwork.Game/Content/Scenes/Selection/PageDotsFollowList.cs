using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>Lights the page dot of wherever the level list is, however it got there (arrows, a drag,
/// the wheel), and lets the arrows step on from that page.</summary>
internal sealed class PageDotsFollowList : Component
{
    public ScrollView? view;
    public MissionOneSelection? screen;

    /// <summary>The lit dot of each page, first page first.</summary>
    public GameObject?[] pages = [];

    protected override void LateUpdate()
    {
        if (view is null || pages.Length == 0)
        {
            return;
        }

        var page = Math.Clamp((int)MathF.Round(view.HorizontalNormalizedPosition * (pages.Length - 1)), 0, pages.Length - 1);
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == page);
        }

        if (screen is not null)
        {
            screen.index = page;
        }
    }
}
