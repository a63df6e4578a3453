using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>Shows the page arrows and dots only while the level list is longer than its view.</summary>
internal sealed class PagerWhileScrollable : Component
{
    public ScrollView? view;
    public GameObject?[] pager = [];

    protected override void LateUpdate()
    {
        if (view?.Content is not { } content || view.Viewport is not { } viewport)
        {
            return;
        }

        var scrollable = content.CanvasRect.Width > viewport.CanvasRect.Width + 1;
        foreach (var part in pager)
        {
            part?.SetActive(scrollable);
        }
    }
}
