using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>The back key (Escape, gamepad B) on the selection screen steps back one panel the way
/// the on-screen buttons do: closes the message box, leaves the vehicles for the level list, leaves
/// the level list for the modes, and from the modes goes back to the main menu. Nothing happens
/// once loading has begun.</summary>
public sealed class SelectionBackKey : BackKeyHandler
{
    public MissionOneSelection? screen;
    public Button? closeMessage;
    public Button? backToLevels;

    protected override void OnBack()
    {
        if (screen is null || screen.loading is { ActiveSelf: true })
        {
            return;
        }

        if (screen.messagePanel is { ActiveSelf: true })
        {
            closeMessage?.Press();
        }
        else if (screen.VehicleSelection is { ActiveSelf: true })
        {
            backToLevels?.Press();
        }
        else if (screen.LevelSelection is { ActiveSelf: true } && screen.ModeSelection is { } modes)
        {
            screen.ClickSound();
            screen.LevelSelection.SetActive(false);
            modes.SetActive(true);
        }
        else
        {
            screen.OnBtnBack();
        }
    }
}
