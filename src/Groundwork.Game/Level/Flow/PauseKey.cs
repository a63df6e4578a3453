using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Flow;

/// <summary>The back key (Escape, gamepad B) pauses a level in play and resumes it from the pause panel.</summary>
public class PauseKey : BackKeyHandler
{
    protected override void OnBack()
    {
        if (GameManager1.instance is not { } manager || GameDialogs.instance is not { } dialogs)
        {
            return;
        }

        if (dialogs.pausedPanel is { ActiveSelf: true })
        {
            manager.OnTapResume();
        }
        else if (dialogs.PauseBtn is { ActiveInHierarchy: true } && !GameDialogs.isGameOver)
        {
            manager.OnTapPause();
        }
    }
}
