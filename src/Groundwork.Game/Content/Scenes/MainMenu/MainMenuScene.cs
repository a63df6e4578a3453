/*
 * Puts the main menu scene together: the backdrop, the canvas, then one controller object with the
 * two menu scripts. The scripts are added before the screens because the builders bind their
 * methods to buttons; the coin label, panels and captions that come back are then stored in the
 * scripts' fields. The loading overlay is built last, on a canvas of its own.
 */
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>"MainMenu_Snow", build position 1: the menu over a slowly circled snowy building site.</summary>
public sealed class MainMenuScene : ISceneBuilder
{
    public string Name => SceneTable.MainMenu;

    public void Build(SceneRequest request)
    {
        MenuBackdrop.Build();

        var canvas = UiFactory.Canvas("Main Menu UI").Transform;
        var controller = new GameObject("Main Menu");
        var menu = controller.AddComponent<MainMenuScript>();
        var actions = controller.AddComponent<MainMenu_CH09>();

        menu.coins = MenuScreen.Build(canvas, menu, actions);
        (menu.settingsPanel, menu.musicBtnText, menu.soundBtnText) = MenuPanels.Settings(canvas, menu, actions);
        // Both scripts refer to the same exit dialog, so a replacement must be given to both.
        menu.exitPanel = actions.dialogexit = MenuPanels.Exit(canvas, actions);
        ProgressNoticeUi.Build(canvas, fromTop: 318);
        CrashReportNoticeUi.Build(canvas, fromTop: 500);
        LinkFailureNoticeUi.Build();
        MenuLoadingOverlay.Build(show: MenuVisits.IsReturnFromLevel(controller.Engine));
    }
}
