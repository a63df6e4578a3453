/*
 * Runs a timed sequence as a coroutine whenever a collider enters the trigger. With isComplete
 * set, the success dialog comes at 1 second, the camera change at 4 and the object swap at 4.5;
 * otherwise the last two come at 3 and 3.5. The message panel, if wanted, opens right after the
 * swap.
 */
using System.Collections;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Messages;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Vehicles;

/// <summary>A drop zone: whatever enters plays the closing sequence — the success dialog when the
/// drop finishes the level, then the third-person view and the swap of shown and hidden objects.</summary>
public class LifterLoadHandler : Component
{
    public List<GameObject?> ojbsToShow = [];
    public List<GameObject?> objsToHide = [];
    public GameObject? messageTyper;
    public string message = string.Empty;
    public bool wantToShowMessagePanel;
    public bool showVehice;
    public bool isComplete;
    public MessageTyping? _messageTyper;

    protected override void OnEnable()
    {
        // The typer is looked up on the second child of the panel's first child; when the panel
        // lacks that layout, the field keeps whatever it already held.
        if (messageTyper is { } panel && panel.Transform.ChildCount > 0 && panel.Transform.GetChild(0) is { ChildCount: > 1 } card)
        {
            _messageTyper = card.GetChild(1).GameObject.GetComponent<MessageTyping>();
        }
    }

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Closing());

    private IEnumerator Closing()
    {
        if (isComplete)
        {
            yield return new WaitForSeconds(1f);
            GameDialogs.instance?.Dia_Success();
        }

        yield return new WaitForSeconds(3f);
        if (VehicleSystem.For(Engine).ActiveCamera is { } camera)
        {
            camera.CameraMode = DrivingCameraMode.ThirdPerson;
        }

        yield return new WaitForSeconds(0.5f);
        // The first object to show takes over the local position of the second object to hide, so
        // the order of both lists matters.
        if (showVehice && ojbsToShow.Count > 0 && objsToHide.Count > 1 && ojbsToShow[0] is { } shown && objsToHide[1] is { } standIn)
        {
            shown.Transform.LocalPosition = standIn.Transform.LocalPosition;
        }

        foreach (var item in ojbsToShow)
        {
            item?.SetActive(true);
        }

        foreach (var item in objsToHide)
        {
            item?.SetActive(false);
        }

        if (wantToShowMessagePanel && messageTyper is not null)
        {
            if (_messageTyper is not null)
            {
                // The text is handed over before the panel is activated below.
                _messageTyper.startMessage = [message];
                _messageTyper.isMessage = true;
            }

            messageTyper.SetActive(true);
        }
    }
}
