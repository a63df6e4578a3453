/*
 * Builds a hidden, captioned bar on its own canvas and hands it, with the cutting tool, to a
 * CutProgressDisplay.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The cutting bar over the bottom of the screen: how far the saw or the breaker is through the stone.</summary>
public static class CutProgressUi
{
    public static GameObject Build(StoneCutTool tool)
    {
        var canvas = UiFactory.Canvas("Cut Progress UI", sortingOrder: 9).Transform;
        var size = new Vector2(640, 44);
        var bar = UiFactory.Bar(canvas, "Cut Progress", size, Palette.Spark);
        bar.RectTransform().Anchor(new Vector2(0.5f, 0), size, new Vector2(0, 250));
        var caption = UiFactory.Label(bar.Transform, "Cut Progress Caption", "CUTTING", 30, size, bold: true);
        caption.RectTransform().Stretch();
        caption.Shadow = true;
        // Only the bar is hidden, and its caption with it. The display sits on the canvas, which
        // stays active, so hiding the bar does not switch the display off.
        bar.GameObject.SetActive(false);
        var display = canvas.GameObject.AddComponent<CutProgressDisplay>();
        display.tool = tool;
        display.bar = bar;
        return canvas.GameObject;
    }
}
