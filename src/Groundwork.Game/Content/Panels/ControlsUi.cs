/*
 * Builds the touch controls for driving and for working the arm and bucket. Both methods lay their
 * widgets over a full-screen root, leave that root hidden and return it for the caller to show.
 * The widgets are linked to the vehicles only by axis names, so a name changed here must also
 * change wherever that axis is read.
 */
using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The on-screen driving controls (four layouts) and the work sticks. The keyboard and a
/// gamepad feed the same axes, so either can be used beside them.</summary>
internal static class ControlsUi
{
    public const string SteerAxis = "Horizontal";
    public const string ThrottleAxis = "Vertical";

    /// <summary>The driving controls; the extras are the arrow buttons the settings panel may cover.</summary>
    public static (GameObject Root, GameObject[] Extras) Driving(Transform canvas)
    {
        var root = UiFactory.Element(canvas, "Driving Controls", new Vector2(1920, 1080));
        root.Stretch();
        var layouts = new GameObject?[4];
        GameObject left = null!, right = null!;
        // The number encodes two choices: even schemes steer with arrows and odd ones with a
        // stick, while 2 and 3 swap the sides. Scheme 3, for example, has the stick on the right
        // and the pedals on the left.
        for (var scheme = 0; scheme < layouts.Length; scheme++)
        {
            var layout = UiFactory.Element(root.Transform, $"Layout {scheme}", new Vector2(1920, 1080));
            layout.Stretch();
            var swapped = scheme >= 2;
            var steerSide = swapped ? 1f : 0f;
            var pedalSide = swapped ? 0f : 1f;
            if (scheme % 2 == 0)
            {
                var l = TouchControlsFactory.HoldButton(layout.Transform, scheme == 0 ? "Steer Left" : $"Steer Left {scheme}", SteerAxis, -1, UiIcon.ArrowLeft, size: 170);
                // When swapped, offsets count back from the right edge: left spans -440 to -270
                // and right -230 to -60, so the left arrow stays on the left.
                l.RectTransform().Anchor(new Vector2(steerSide, 0), new Vector2(170, 170), new Vector2(swapped ? -270 : 60, 60));
                var r = TouchControlsFactory.HoldButton(layout.Transform, scheme == 0 ? "Steer Right" : $"Steer Right {scheme}", SteerAxis, 1, UiIcon.ArrowRight, size: 170);
                r.RectTransform().Anchor(new Vector2(steerSide, 0), new Vector2(170, 170), new Vector2(swapped ? -60 : 270, 60));
                // Only the first layout's arrows are returned as the extras; scheme 0 always runs,
                // so both are set.
                if (scheme == 0)
                {
                    (left, right) = (l.GameObject, r.GameObject);
                }
            }
            else
            {
                // The stick's vertical movement feeds an axis of its own, not the throttle, so
                // steering does not work the pedals.
                var stick = TouchControlsFactory.Stick(layout.Transform, $"Steer Stick {scheme}", 300, SteerAxis, "Steer Stick Vertical");
                stick.RectTransform().Anchor(new Vector2(steerSide, 0), new Vector2(300, 300), new Vector2(swapped ? -60 : 60, 60));
            }

            var gas = TouchControlsFactory.HoldButton(layout.Transform, scheme == 0 ? "Accelerate" : $"Accelerate {scheme}", ThrottleAxis, 1, UiIcon.ArrowUp, "GAS", 190);
            gas.RectTransform().Anchor(new Vector2(pedalSide, 0), new Vector2(190, 190), new Vector2(swapped ? 60 : -60, 110));
            var brake = TouchControlsFactory.HoldButton(layout.Transform, scheme == 0 ? "Reverse" : $"Reverse {scheme}", ThrottleAxis, -1, UiIcon.ArrowDown, "BRAKE", 150);
            brake.RectTransform().Anchor(new Vector2(pedalSide, 0), new Vector2(150, 150), new Vector2(swapped ? 280 : -280, 60));
            layouts[scheme] = layout.GameObject;
        }

        // The array index is the scheme number, so the order matters.
        root.GameObject.AddComponent<DrivingControlsLayout>().layouts = layouts;
        root.GameObject.SetActive(false);
        return (root.GameObject, [left, right]);
    }

    /// <summary>The two work sticks: swing and tilt on the left, the bucket on the right, with the
    /// button that goes back to driving.</summary>
    public static (GameObject Root, GameObject DriveButton) Work(Transform canvas, ExcavatorManager? setup)
    {
        var root = UiFactory.Element(canvas, "Work Controls", new Vector2(1920, 1080));
        root.Stretch();
        var arm = TouchControlsFactory.Stick(root.Transform, "Arm Stick", 320, FreeLookCam1.SwingAxis, FreeLookCam1.TiltAxis);
        arm.RectTransform().Anchor(new Vector2(0, 0), new Vector2(320, 320), new Vector2(70, 70));
        var bucket = TouchControlsFactory.Stick(root.Transform, "Bucket Stick", 320, FreeLookCam1.BucketAxis, "Loader_Vertical_1");
        bucket.RectTransform().Anchor(new Vector2(1, 0), new Vector2(320, 320), new Vector2(-70, 70));
        root.GameObject.SetActive(false);

        // Parented to the canvas, not to the root, so it is shown and hidden separately from the
        // sticks. Without a setup, pressing it does nothing.
        var drive = PanelPieces.Button(canvas, "Drive Button", "DRIVE", UiIcon.Play, () => setup?.OnRcc(), new Vector2(1, 0.5f), new Vector2(-40, 0), UiTheme.Accent, 260);
        drive.GameObject.SetActive(false);
        return (root.GameObject, drive.GameObject);
    }
}
