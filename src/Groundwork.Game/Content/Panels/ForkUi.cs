/*
 * Builds the forklift's on-screen controls and messages and hands them back in a Pieces record,
 * for other code to show, hide and animate. Build puts two hold buttons, a height gauge and two
 * banners on one canvas, leaves them inactive, then lets KeyCapUi search that canvas. A second
 * canvas with a higher sorting order carries a black picture for the fade. FadeStates ties that
 * picture's animator to a single bool parameter, so setting it darkens the screen and clearing it
 * lightens the screen again.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The forklift's own screen pieces: the fork buttons, the fork message, the stick hint
/// and the fade used between stages.</summary>
public static class ForkUi
{
    /// <summary>
    /// Joystick is the pair of fork buttons, not a stick. The four GameObjects are handed over
    /// inactive; Fade sits on an active picture that is fully transparent.
    /// </summary>
    public sealed record Pieces(GameObject ForkPanel, GameObject Joystick, GameObject Popup, GameObject Gesture, Animator Fade);

    public static Pieces Build()
    {
        // Under the level's panels, so the result and mission panels cover the fork pieces.
        var canvas = UiFactory.Canvas("Forklift UI", sortingOrder: 9).Transform;

        // The fork buttons stand on their own: some levels show them without the extra fork panel.
        // Side by side left of the pedals, in the band under the centred cards.
        const float button = ScreenZones.Band - ScreenZones.Gap - 60;
        // The button size leaves out the 60 by which the pair is raised from the bottom edge, so
        // its top ends at Band minus Gap. The 30 is the space left between the buttons, which sit
        // at opposite ends of the pair.
        var pair = new Vector2(button * 2 + 30, button);
        var joystick = UiFactory.Element(canvas, "Fork Joystick", pair);
        joystick.Anchor(new Vector2(1, 0), pair, new Vector2(-470, 60));
        // Both buttons work the same axis, 1 for up and -1 for down. KeyCapUi takes the sign of
        // that value to pick the key for each cap.
        var up = TouchControlsFactory.HoldButton(joystick.Transform, "Forks Up", ForkLiftController.ForkAxis, 1, UiIcon.ArrowUp, "FORKS UP", button);
        up.RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(button, button));
        var down = TouchControlsFactory.HoldButton(joystick.Transform, "Forks Down", ForkLiftController.ForkAxis, -1, UiIcon.ArrowDown, "FORKS DOWN", button);
        down.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(button, button));
        // Checks on every LateUpdate while the pair is active, so a pair shown again after the
        // result is switched straight off.
        joystick.GameObject.AddComponent<HiddenAfterResult>();
        joystick.GameObject.SetActive(false);

        // The extra fork panel: how high the forks stand, at a glance.
        var gaugeSize = new Vector2(360, 120);
        var panel = UiFactory.Panel(canvas, "Fork Lifter UI", gaugeSize);
        panel.RectTransform().Anchor(new Vector2(0, 1), gaugeSize, new Vector2(40, -130));
        panel.RaycastTarget = false;
        var caption = UiFactory.Label(panel.Transform, "Caption", "FORK HEIGHT", 32, new Vector2(320, 44), bold: true);
        caption.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(320, 44), new Vector2(0, -12));
        var bar = UiFactory.Bar(panel.Transform, "Fork Height Bar", new Vector2(300, 26), Palette.ConstructionYellow);
        bar.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(300, 26), new Vector2(0, 24));
        panel.GameObject.AddComponent<ForkHeightGauge>().bar = bar;
        panel.GameObject.AddComponent<HiddenAfterResult>();
        panel.GameObject.SetActive(false);

        var popup = Banner(canvas, "Fork Message", "Nicely done! Keep the forks low while you drive.");
        var gesture = Banner(canvas, "Joystick Hand Gesture", "Push FORKS UP (I) to lift the load");
        // Replaces the top-centre place Banner gave the card with a narrower one at the right
        // edge. The label inside is stretched, so it follows the new size.
        gesture.GetComponent<RectTransform>()!.Anchor(new Vector2(1, 0.5f), new Vector2(620, 110), new Vector2(-560, 60));

        var fadeCanvas = UiFactory.Canvas("Lifter Fade Canvas", sortingOrder: 30).Transform;
        var fade = UiFactory.Picture(fadeCanvas, "Lifter Fade", new Vector2(1920, 1080), Color.Black.WithAlpha(0));
        fade.RectTransform().Stretch();
        // The picture covers the whole screen even while transparent, so as a raycast target it
        // would take the touches meant for the controls below it.
        fade.RaycastTarget = false;
        var animator = fade.GameObject.AddComponent<Animator>();
        animator.Controller = FadeStates();
        // Must come after the hold buttons are made, because it finds them in one search of the
        // canvas's children. That search includes inactive objects, so the hidden pair gets its
        // caps too.
        KeyCapUi.Build(canvas);
        return new Pieces(panel.GameObject, joystick.GameObject, popup, gesture, animator);
    }

    private static GameObject Banner(Transform canvas, string name, string text)
    {
        var size = new Vector2(980, 110);
        var card = UiFactory.Panel(canvas, name, size);
        card.RectTransform().Anchor(new Vector2(0.5f, 1), size, new Vector2(0, -200));
        var label = UiFactory.Label(card.Transform, "Text", text, 44, size, bold: true);
        label.RectTransform().Stretch();
        card.RaycastTarget = false;
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    private static AnimatorController FadeStates()
    {
        static void Cover(GameObject go, float alpha)
        {
            if (go.GetComponent<Image>() is { } image)
            {
                image.Color = Color.Black.WithAlpha(alpha);
            }
        }

        var controller = new AnimatorController();
        controller.AddState("Clear", new AnimationClip("Clear").Custom("", Cover, (0, 0), (0.05f, 0)));
        // The pairs are time and alpha: black comes in over 0.8 seconds, while Lighten takes it
        // away in 0.5.
        controller.AddState("Dark", new AnimationClip("Dark").Custom("", Cover, (0, 0), (0.8f, 1)));
        controller.AddState("Lighten", new AnimationClip("Lighten").Custom("", Cover, (0, 1), (0.5f, 0)));
        controller.DefaultState = "Clear";
        controller.AddTransition("Clear", "Dark").WhenBool(ResetVehicleData.FadeParameter, true);
        // Lighten has no way back to Clear and needs none: it ends at alpha 0, and this transition
        // lets the next fade start from there.
        controller.AddTransition("Lighten", "Dark").WhenBool(ResetVehicleData.FadeParameter, true);
        controller.AddTransition("Dark", "Lighten").WhenBool(ResetVehicleData.FadeParameter, false);
        return controller;
    }
}
