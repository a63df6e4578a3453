/*
 * Lays out the touch controls and the panel that shows what they feed in. Sticks and hold-buttons
 * are bound to input axes by name; Build also makes one bar per entry of Axes and hands the bars
 * to the GalleryAnimator, whose Update reads each axis back by the same index. The animator's
 * Vehicle must be set before Build runs, because the map takes its target from it there and then.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>The driving stick, the arm stick, the loader's hold-buttons, the corner map and a live readout of the axes they feed.</summary>
internal static class GalleryControls
{
    /// <summary>
    /// The order fixes the panel's rows and pairs with AxisBars by index in GalleryAnimator. A name
    /// must match the one given to its stick or button, or the bar won't follow that control.
    /// </summary>
    public static readonly string[] Axes = ["Horizontal", "Vertical", "Joystick Move X", "Joystick Move Y", "Loader_Vertical_1", "Loader_Vertical_2"];

    public static void Build(Transform canvas, GalleryAnimator animator)
    {
        TouchControlsFactory.Stick(canvas, "DriveStick", 260, "Horizontal", "Vertical")
            .RectTransform().Anchor(new Vector2(0, 0), new Vector2(260, 260), new Vector2(80, 60));
        Caption(canvas, "DriveCaption", "DRIVE", new Vector2(0, 0), new Vector2(140, 326));

        TouchControlsFactory.Stick(canvas, "ArmStick", 260, "Joystick Move X", "Joystick Move Y")
            .RectTransform().Anchor(new Vector2(1, 0), new Vector2(260, 260), new Vector2(-60, 60));
        Caption(canvas, "ArmCaption", "ARM", new Vector2(1, 0), new Vector2(-120, 326));

        // The two lift buttons drive one axis, this one with 1 and the next with -1.
        TouchControlsFactory.HoldButton(canvas, "LiftUp", "Loader_Vertical_1", 1f, UiIcon.ArrowUp, size: 100)
            .RectTransform().Anchor(new Vector2(1, 0), new Vector2(100, 100), new Vector2(-340, 180));
        TouchControlsFactory.HoldButton(canvas, "LiftDown", "Loader_Vertical_1", -1f, UiIcon.ArrowDown, size: 100)
            .RectTransform().Anchor(new Vector2(1, 0), new Vector2(100, 100), new Vector2(-340, 60));

        var map = UiFactory.Element(canvas, "MiniMap", new Vector2(300, 300));
        map.Anchor(new Vector2(1, 1), new Vector2(300, 300), new Vector2(-40, -160));
        map.GameObject.AddComponent<Minimap>().Target = animator.Vehicle;

        var readout = UiFactory.TitledPanel(canvas, "AxesPanel", "Axes", new Vector2(560, 240), 30);
        readout.RectTransform().Anchor(new Vector2(1, 1), new Vector2(560, 240), new Vector2(-40, -480));
        animator.AxisBars = new ProgressBar[Axes.Length];
        for (var i = 0; i < Axes.Length; i++)
        {
            // Rows are 28 apart, from -62 for the first to -202 for the sixth, whose label ends at
            // -230 in a panel 240 high.
            var y = -62 - i * 28f;
            UiFactory.Label(readout.Transform, "AxisName", Axes[i], 24, new Vector2(260, 28), TextAnchor.MiddleLeft, color: UiTheme.TextMuted)
                .RectTransform().Anchor(new Vector2(0, 1), new Vector2(260, 28), new Vector2(30, y));
            var bar = UiFactory.Bar(readout.Transform, "AxisBar", new Vector2(250, 16), UiTheme.Secondary);
            // An axis can go negative, so the bar reaches down to -1 and fills outward from zero:
            // a push either way grows from the tick.
            bar.MinValue = -1;
            bar.FillFromZero = true;
            UiFactory.Picture(bar.Transform, "Zero", new Vector2(3, 26), UiTheme.TextMuted).RaycastTarget = false;
            // Lying 6 lower than the label centres the 16-high bar in its 28-high row.
            bar.RectTransform().Anchor(new Vector2(1, 1), new Vector2(250, 16), new Vector2(-30, y - 6));
            animator.AxisBars[i] = bar;
        }
    }

    /// <summary>A small dark tag over a control, readable on bright snow.</summary>
    private static void Caption(Transform canvas, string name, string text, Vector2 anchor, Vector2 position)
    {
        var tag = UiFactory.Picture(canvas, name, new Vector2(140, 44), UiTheme.Panel);
        tag.CornerRadius = 22;
        tag.RaycastTarget = false;
        tag.RectTransform().Anchor(anchor, new Vector2(140, 44), position);
        UiFactory.Label(tag.Transform, "Text", text, 26, new Vector2(140, 44), bold: true).RectTransform().Stretch();
    }
}
