using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Platform.TouchControls;

/// <summary>Builds on-screen sticks and hold-buttons in the game's look.</summary>
public static class TouchControlsFactory
{
    /// <summary>A round stick of the given diameter (canvas units) with its knob ("Knob").</summary>
    public static TouchStick Stick(Transform parent, string name, float diameter, string horizontalAxis, string verticalAxis)
    {
        var ring = UiFactory.Picture(parent, name, new Vector2(diameter, diameter), new Color(0.06f, 0.08f, 0.12f, 0.6f));
        ring.CornerRadius = diameter / 2;
        ring.BorderWidth = 4;
        ring.BorderColor = new Color(1, 1, 1, 0.35f);

        var guide = UiFactory.Picture(ring.Transform, "Guide", new Vector2(diameter * 0.56f, diameter * 0.56f), new Color(1, 1, 1, 0.06f));
        guide.CornerRadius = diameter * 0.28f;
        // Guide and knob ignore raycasts so that a press over them lands on the ring, whose object
        // carries the TouchStick.
        guide.RaycastTarget = false;

        var knobSize = diameter * 0.42f;
        var knob = UiFactory.Picture(ring.Transform, "Knob", new Vector2(knobSize, knobSize), UiTheme.Accent);
        knob.CornerRadius = knobSize / 2;
        knob.Shadow = true;
        knob.Gradient = true;
        knob.RaycastTarget = false;

        var stick = ring.GameObject.AddComponent<TouchStick>();
        stick.HorizontalAxis = horizontalAxis;
        stick.VerticalAxis = verticalAxis;
        stick.Knob = knob.RectTransform();
        // Stops the knob's edge at the ring's rim: diameter 200 gives a knob of 84 and a travel of
        // 58, and 58 + 42 = 100. Left at 0, the stick would use half its width and push the knob
        // half over the rim.
        stick.Radius = (diameter - knobSize) / 2;
        return stick;
    }

    /// <summary>A round hold-button that feeds <paramref name="axis"/> with <paramref name="value"/> while held.</summary>
    public static HoldButton HoldButton(Transform parent, string name, string? axis, float value, UiIcon icon, string caption = "", float size = 140)
    {
        var face = UiFactory.Picture(parent, name, new Vector2(size, size), new Color(0.1f, 0.13f, 0.18f, 0.7f), icon: icon);
        face.CornerRadius = size / 2;
        face.BorderWidth = 4;
        face.BorderColor = new Color(1, 1, 1, 0.35f);
        face.IconColor = UiTheme.TextMain;
        face.Shadow = true;
        if (caption.Length > 0)
        {
            // One line under the face, on a plate of its own (it hangs over the world): a long
            // caption shrinks rather than wrapping off the screen.
            var plateSize = new Vector2(size * 1.1f, size * 0.3f);
            var plate = UiFactory.Plate(face.Transform, "Caption Plate", plateSize);
            plate.RectTransform().Anchor(new Vector2(0.5f, 0), plateSize, new Vector2(0, -size * 0.34f));
            var label = UiFactory.Label(plate.Transform, "Text", caption, size * 0.2f, plateSize, bold: true);
            label.Wrap = false;
            label.BestFit = true;
            label.RectTransform().Stretch(left: 8, right: 8);
        }

        var hold = face.GameObject.AddComponent<HoldButton>();
        hold.Axis = axis;
        hold.AxisValue = value;
        return hold;
    }
}
