using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>A load: shows where it goes while it sits on the forks, and the first time the forks
/// pull out of it, pops up the fork message for a moment.</summary>
public class HandleObj : Component, ILiftable
{
    public const float PopupSeconds = 2f;

    public GameObject? target;
    public GameObject? targetCol;
    public GameDialogs? gameDialogs;
    public bool isDone;

    protected override void Start() => gameDialogs ??= GameObject.FindObjectOfType<GameDialogs>();

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Name == ForkNames.ForkVolume)
        {
            Lift.HandleObj(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Name == ForkNames.ForkVolume)
        {
            Lift.HandleObj(false);
        }
    }

    // C# keeps a type's members from sharing its name, so the operation is the interface's.
    private ILiftable Lift => this;

    void ILiftable.HandleObj(bool isShow)
    {
        if (isShow)
        {
            target?.SetActive(true);
            targetCol?.SetActive(true);
            return;
        }

        target?.SetActive(false);
        if (isDone)
        {
            return;
        }

        isDone = true;
        if (gameDialogs?.forkMessagePopup is { } popup)
        {
            popup.SetActive(true);
            Invoke(nameof(HidePopup), PopupSeconds);
        }
    }

    private void HidePopup() => gameDialogs?.forkMessagePopup?.SetActive(false);
}
