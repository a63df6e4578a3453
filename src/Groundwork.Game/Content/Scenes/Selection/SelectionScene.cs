/*
 * Assembles the selection screen in one pass and leaves its running to the MissionOneSelection
 * component. Build creates that component first, hands it to the panel builders for their click
 * handlers, then stores the pieces they return in its fields. The order follows the data: the
 * vehicle panel needs the level panel and the showroom, and the back key needs buttons from the
 * message box and the vehicle panel.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The selection screen: mode cards, the level list, the vehicle choice and the loading
/// bar, over a snowy yard with a truck turning on a platform.</summary>
public sealed class SelectionScene : ISceneBuilder
{
    public string Name => SceneTable.Selection;

    public void Build(SceneRequest request)
    {
        var showroom = SelectionBackdrop.Build();
        SoundManagerObject.Create();

        // The panel builders need this instance for their handlers, yet its fields stay unset
        // until every panel exists. Code that runs during the build must not rely on them.
        var screen = new GameObject("Selection Screen").AddComponent<MissionOneSelection>();
        LinkFailureNoticeUi.Build(); // a best run that cannot be watched says why
        var canvas = UiFactory.Canvas("Selection UI").Transform;
        var templates = UiFactory.Element(canvas, "Templates", Vector2.Zero);
        // An inactive parent keeps whatever LevelPanel places under it from showing, whatever the
        // active state of those children.
        templates.GameObject.SetActive(false);

        var (modePanel, cards, intro) = ModePanel.Build(canvas, screen);
        var (levelPanel, scroll, template, pages) = LevelPanel.Build(canvas, templates.Transform, screen);
        var vehicles = VehiclePanel.Build(canvas, screen, levelPanel, showroom);
        var (topBar, coins) = SelectionTopBar.Build(canvas, screen);
        var (message, messageText, messageOk) = MessageBox(canvas, screen);
        var (loading, bar, percent) = LoadingPanel.Build(canvas);

        screen.ModeSelection = modePanel;
        // The cards come in the order of ModeInfo.All, which is not necessarily the order of mode
        // numbers.
        screen.levelsContentModeSelection = cards;
        screen.modeScrollAnimation = intro;
        screen.LevelSelection = levelPanel;
        screen.levelScrollView = scroll;
        screen.levelsContent = pages;
        // The level list's builder must have set Content by now; a null here would stop the build
        // with an exception.
        screen.levelGenerateParent = scroll.Content!.GameObject;
        screen.levelBtnTemplate = template;
        screen.listOfOffroadImages = LevelPictures.Create();
        screen.VehicleSelection = vehicles.Panel;
        screen.vehicleSelection = vehicles.Content;
        screen.VehicleSets = vehicles.Sets;
        screen.proVehicleBtn = vehicles.ProButton;
        screen.env = showroom.Root;
        screen.topBarVehicleSelection = topBar;
        screen.coins = [coins];
        screen.messagePanel = message;
        screen.msgText = messageText;
        screen.messages = [.. ModeInfo.LockedMessages];
        screen.loading = loading;
        screen.loadingslider = bar;
        screen.loadingtext = percent;

        var backKey = screen.GameObject.AddComponent<SelectionBackKey>();
        backKey.screen = screen;
        backKey.closeMessage = messageOk;
        backKey.backToLevels = vehicles.LevelsButton;
    }

    /// <summary>The box that tells the player what opens a locked mode.</summary>
    private static (GameObject Layer, Text Text, Button Close) MessageBox(Transform canvas, MissionOneSelection screen)
    {
        // The handler below hides this layer instead of destroying it, so the box and the returned
        // text can be used again for the next message.
        var (layer, card) = PanelPieces.Modal(canvas, "Message Panel", new Vector2(1000, 520), UiTheme.Accent);
        card.GameObject.GetComponent<Image>()!.Color = new Color(0.07f, 0.09f, 0.13f, 0.97f);
        PanelPieces.Title(card, "Title", "MODE LOCKED", -50);
        var padlock = UiFactory.Picture(card, "Padlock", new Vector2(110, 110), UiTheme.Accent, icon: UiIcon.Lock);
        padlock.DrawShape = false;
        // Centred at +60 and 110 tall, the padlock spans 5 to 115 above the card's middle. The
        // text mirrors it from -5 to -115, which leaves 10 units between them.
        padlock.RectTransform().Anchor(PanelPieces.Centre, new Vector2(110, 110), new Vector2(0, 60));
        var text = UiFactory.Label(card, "Message Text", "", UiTheme.BodySize, new Vector2(860, 110));
        text.RectTransform().Anchor(PanelPieces.Centre, new Vector2(860, 110), new Vector2(0, -60));
        var ok = PanelPieces.Button(card, "Message OK", "OK", UiIcon.Check, () =>
        {
            screen.ClickSound();
            layer.SetActive(false);
        }, new Vector2(0.5f, 0), new Vector2(0, 40), width: 320);
        ok.IsDefault = true;
        return (layer, text, ok);
    }
}
