using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>Shows how far the saw or the breaker has cut into the stone in its reach, while one is.</summary>
public sealed class CutProgressDisplay : Component
{
    public StoneCutTool? tool;
    public ProgressBar? bar;

    protected override void Update()
    {
        if (bar is null)
        {
            return;
        }

        var cutting = tool is { isCutting: true } && !Level.Flow.GameDialogs.isGameOver;
        bar.GameObject.SetActive(cutting);
        if (cutting)
        {
            bar.Value = tool!.Progress;
        }
    }
}
