/*
 * Keeps one entry of the layouts array active by matching its index to the selected scheme, on
 * enabling and again on each later selection event.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Setup;

/// <summary>Shows the on-screen driving layout the player chose (one group per scheme).</summary>
public class DrivingControlsLayout : Component
{
    public GameObject?[] layouts = [];

    protected override void OnEnable()
    {
        DrivingControls.SchemeSelected += Show;
        // Picks up a scheme selected while the component was disabled and so not subscribed.
        Show(DrivingControls.SelectedScheme);
    }

    protected override void OnDisable() => DrivingControls.SchemeSelected -= Show;

    protected override void OnDestroy() => DrivingControls.SchemeSelected -= Show;

    private void Show(int scheme)
    {
        for (var i = 0; i < layouts.Length; i++)
        {
            // A scheme outside the array hides every layout; null slots are skipped.
            layouts[i]?.SetActive(i == scheme);
        }
    }
}
