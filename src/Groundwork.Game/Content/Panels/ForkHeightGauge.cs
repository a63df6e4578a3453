/*
 * Each Update turns the carriage's local height into a share of its travel for the bar, searching
 * for the controller until one is found.
 */
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>Shows where the carriage stands between its lowest and highest point.</summary>
public sealed class ForkHeightGauge : Component
{
    public ProgressBar? bar;
    public ForkLiftController? forks;

    protected override void Update()
    {
        forks ??= GameObject.FindObjectOfType<ForkLiftController>();
        if (bar is null || forks?.lifter is not { } carriage)
        {
            return;
        }

        var span = forks.maxValue - forks.minValue;
        // With limits 0.2 and 2.2, a height of 1.2 gives 0.5; a range of zero or less shows a full
        // bar instead of dividing by it.
        bar.Value = span > 0 ? (carriage.Transform.LocalPosition.Y - forks.minValue) / span : 1f;
    }
}
