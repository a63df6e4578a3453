using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>
/// The excavator's work controls: two levers (the sticks of the lever pattern) and the row of work
/// buttons that play its moves; and the dump truck's tipper lever with the button that opens it.
/// </summary>
public static class ExcavatorControlsUi
{
    /// <summary>The tipper lever's unused sideways axis.</summary>
    private const string TipperSideAxis = "Tipper Side";

    /// <summary>The two levers; both start hidden, the arm mode shows them.</summary>
    public static GameObject Levers(Transform canvas)
    {
        var root = UiFactory.Element(canvas, "Excavator Levers", new Vector2(1920, 1080));
        root.Stretch();
        // The same axes as the keyboard's hands and the gamepad's sticks: W/A/S/D left, I/J/K/L right.
        var left = TouchControlsFactory.Stick(root.Transform, "Left Lever", 320, FreeLookCam1.SwingAxis, FreeLookCam1.BoomAxis);
        left.RectTransform().Anchor(new Vector2(0, 0), new Vector2(320, 320), new Vector2(70, 70));
        var right = TouchControlsFactory.Stick(root.Transform, "Right Lever", 320, FreeLookCam1.BucketAxis, FreeLookCam1.TiltAxis);
        right.RectTransform().Anchor(new Vector2(1, 0), new Vector2(320, 320), new Vector2(-70, 70));
        var captions = root.GameObject.AddComponent<LeverCaptions>();
        captions.left = Caption(root.Transform, "Left Lever Caption", new Vector2(0, 0), new Vector2(70, 400));
        captions.right = Caption(root.Transform, "Right Lever Caption", new Vector2(1, 0), new Vector2(-70, 400));
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The work buttons in two rows at the bottom; hidden until the level set-up shows them.</summary>
    public static GameObject Buttons(Transform canvas, ExcavatorController excavator)
    {
        var root = UiFactory.Element(canvas, "Excavator Buttons", new Vector2(1920, 1080));
        root.Stretch();
        (string Name, string Caption, UiIcon Icon, Action Press)[] top =
        [
            ("Boom Up Button", "BOOM UP", UiIcon.ArrowUp, excavator.BoomUp),
            ("Arm Up Button", "ARM OUT", UiIcon.ArrowUp, excavator.ArmUp),
            ("Swing Left Button", "SWING L", UiIcon.ArrowLeft, excavator.MoveLeft),
            ("Bucket Fill Button", "FILL", UiIcon.Check, excavator.BucketFill),
        ];
        (string Name, string Caption, UiIcon Icon, Action Press)[] bottom =
        [
            ("Boom Down Button", "BOOM DOWN", UiIcon.ArrowDown, excavator.BoomDown),
            ("Arm Down Button", "ARM IN", UiIcon.ArrowDown, excavator.ArmDown),
            ("Swing Right Button", "SWING R", UiIcon.ArrowRight, excavator.MoveRight),
            ("Bucket Empty Button", "EMPTY", UiIcon.Restart, excavator.BucketEmpty),
        ];
        Row(root.Transform, top, RowBottom + RowHeight + 6);
        Row(root.Transform, bottom, RowBottom);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The tipper lever: pull it down to tip the bed, push it up to lower it.</summary>
    public static GameObject Tipper(Transform canvas)
    {
        var root = UiFactory.Element(canvas, "Tipper Controls", new Vector2(1920, 1080));
        root.Stretch();
        var lever = TouchControlsFactory.Stick(root.Transform, "Bed Lever", 320, TipperSideAxis, FreeLookCam1.TiltAxis);
        lever.RectTransform().Anchor(new Vector2(0, 0), new Vector2(320, 320), new Vector2(70, 70));
        Caption(root.Transform, "Bed Lever Caption", new Vector2(0, 0), new Vector2(70, 400)).Value = "PULL DOWN: TIP  ·  K";
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The button that leaves the wheel for the tipper controls.</summary>
    public static GameObject TipButton(Transform canvas, ExcavatorManager setup)
    {
        var tip = PanelPieces.Button(canvas, "Tip Button", "TIPPER", UiIcon.ArrowUp, setup.OnTruck, new Vector2(1, 0.5f), new Vector2(-40, 0), UiTheme.Accent, 260);
        tip.GameObject.AddComponent<WorkModeButton>();
        tip.GameObject.SetActive(false);
        return tip.GameObject;
    }

    private const float CaptionSize = 27;

    // Both rows fit in the band under the centred cards, between the levers.
    private const float RowBottom = 8;
    private const float RowHeight = (ScreenZones.Band - ScreenZones.Gap - RowBottom - 6) / 2;

    private static void Row(Transform parent, (string Name, string Caption, UiIcon Icon, Action Press)[] buttons, float y)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, icon, press) = buttons[i];
            var button = PanelPieces.Button(parent, name, caption, icon, press, new Vector2(0.5f, 0), new Vector2(-345 + (i * 230), y), UiTheme.PanelLight, 220, RowHeight);
            // One style across the rows: every caption on one line at one size, the size the
            // longest ("BOOM DOWN") fits at, rather than each shrinking or wrapping on its own.
            var label = button.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
            label.Wrap = false;
            label.BestFit = false;
            label.FontSize = CaptionSize;
        }
    }

    private static Text Caption(Transform parent, string name, Vector2 anchor, Vector2 position)
    {
        var size = new Vector2(320, 56);
        var plate = UiFactory.Plate(parent, name + " Plate", size);
        plate.RectTransform().Anchor(anchor, size, position);
        var label = UiFactory.Label(plate.Transform, name, "", 30, size, bold: true);
        label.RectTransform().Stretch(left: 12, right: 12);
        return label;
    }
}
