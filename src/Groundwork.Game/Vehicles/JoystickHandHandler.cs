/*
 * Shows a gesture object owned by the manager when the fork volume enters this trigger, setting
 * one of two animator flags from isArrowUp, and leaves a delayed call to clear both flags and hide
 * it. Without a manager or gesture, entering does nothing.
 */
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>A hint point: when the forks reach it, the hand gesture shows which way to push the
/// fork stick, for a few seconds.</summary>
public class JoystickHandHandler : Component
{
    public const float HintSeconds = 3f;

    public bool isArrowUp;
    public ExcavatorManager? manager;

    protected override void Awake() => manager ??= GameObject.FindObjectOfType<ExcavatorManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != ForkNames.ForkVolume || manager?.joystickHandGesture is not { } gesture)
        {
            return;
        }

        gesture.SetActive(true);
        SetDirection(gesture, isArrowUp, !isArrowUp);
        // Re-entering within the three seconds restarts the countdown; without this cancel, the
        // call left by the earlier entry would hide the hint too soon.
        CancelInvoke(nameof(HideHint));
        Invoke(nameof(HideHint), HintSeconds);
    }

    private void HideHint()
    {
        if (manager?.joystickHandGesture is not { } gesture)
        {
            return;
        }

        SetDirection(gesture, false, false);
        gesture.SetActive(false);
    }

    private static void SetDirection(GameObject gesture, bool up, bool down)
    {
        if (gesture.GetComponentInChildren<Animator>(true) is { } animator)
        {
            animator.SetBool("up", up);
            animator.SetBool("down", down);
        }
    }
}
