using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>Sits on a vehicle-choice group: while the group shows, its vehicle stands on the
/// showroom platform in place of the usual truck.</summary>
internal sealed class ShowroomPick : Component
{
    public GameObject? model;
    public GameObject? standIn;

    protected override void OnEnable()
    {
        standIn?.SetActive(false);
        model?.SetActive(true);
    }

    protected override void OnDisable()
    {
        // Leaving the scene tears everything down at once; only a group hidden in play swaps back.
        if (model is { IsDestroyed: false }) model.SetActive(false);
        if (standIn is { IsDestroyed: false }) standIn.SetActive(true);
    }
}
