/*
 * Builds the settings panel and the exit dialog as modal layers and returns them to MainMenuScene,
 * which stores them in the menu scripts. Buttons are bound directly to methods of those scripts,
 * so both scripts must exist before either method is called. Settings also builds the consent and
 * policy panels its buttons open, and returns the captions of the music and sound buttons so that
 * the menu script can hold them.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>The menu's settings panel (music and sound switches with their volume sliders, links, the controls and options screens) and its exit dialog.</summary>
internal static class MenuPanels
{
    public static (GameObject Panel, Text Music, Text Sound) Settings(Transform canvas, MainMenuScript menu, MainMenu_CH09 actions)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Settings Panel", new Vector2(1000, 920), UiTheme.Secondary);
        SlideIn(card);
        PanelPieces.Title(card, "Title", "SETTINGS", -60);
        var music = PanelPieces.Button(card, "Music Button", "Music: On", UiIcon.Music, menu.MusicSettings_OnClick, new Vector2(0.5f, 1),
            new Vector2(-220, -190), UiTheme.PanelLight, 400);
        var sound = PanelPieces.Button(card, "Sound Button", "Sound: On", UiIcon.Sound, menu.SoundSettings_OnClick, new Vector2(0.5f, 1),
            new Vector2(220, -190), UiTheme.PanelLight, 400);
        PanelPieces.VolumeSliders(card, -302);

        var heading = UiFactory.Label(card, "Links Heading", "Support the game", 40, new Vector2(800, 64), color: UiTheme.TextMuted);
        heading.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(800, 64), new Vector2(0, -420));
        // The button rows are placed downwards from the card's top edge, in two columns at -220
        // and 220. The last row is given -780 on a card 920 high, so another row needs a taller
        // card.
        PanelPieces.Button(card, "Settings Rate Button", "RATE US", UiIcon.Star, actions.FeedBack, new Vector2(0.5f, 1), new Vector2(-220, -500),
            UiTheme.Accent, 400);
        PanelPieces.Button(card, "Settings More Apps Button", "MORE GAMES", UiIcon.Play, actions.moreapps, new Vector2(0.5f, 1),
            new Vector2(220, -500), UiTheme.PanelLight, 400);
        // Starts with an empty click because of a circular need: PolicyPanel.Build wants this
        // button's object, and the click wants the panel that call returns. The real listeners are
        // added once both exist.
        var privacyButton = PanelPieces.Button(card, "Policy Button", "PRIVACY POLICY", UiIcon.Info, () => { }, new Vector2(0.5f, 1),
            new Vector2(-220, -640), UiTheme.PanelLight, 400);
        // Built before the button below, whose click captures the layer and switches it on.
        var consent = ConsentDialogPanel.Build(canvas, menu);
        PanelPieces.Button(card, "Ad Personalisation Button", ConsentDialogPanel.Caption, UiIcon.Check, () =>
        {
            menu.ClickSound();
            consent.SetActive(true);
        }, new Vector2(0.5f, 1), new Vector2(220, -640), UiTheme.PanelLight, 400);
        PanelPieces.ControlsAndOptions(canvas, card, -780, menu.ClickSound);
        PanelPieces.IconButton(card, "Settings Close Button", UiIcon.Close, menu.SettingsPanel, new Vector2(1, 1), new Vector2(-24, -24));

        var policy = PolicyPanel.Build(canvas, layer.Transform, menu, actions, privacyButton.GameObject);
        privacyButton.OnClick.AddListener(menu.ClickSound);
        privacyButton.OnClick.AddListener(policy.OnPrivacyButtonClicked);
        return (layer, PanelPieces.CaptionOf(music), PanelPieces.CaptionOf(sound));
    }

    public static GameObject Exit(Transform canvas, MainMenu_CH09 actions)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Exit Panel", new Vector2(960, 520), UiTheme.Danger);
        SlideIn(card);
        PanelPieces.Title(card, "Title", "LEAVING THE SITE?", -60);
        var text = UiFactory.Label(card, "Text", "Your coins and levels are saved.", 42, new Vector2(860, 80), color: UiTheme.TextMuted);
        text.RectTransform().Anchor(PanelPieces.Centre, new Vector2(860, 80), new Vector2(0, 20));
        var stay = PanelPieces.Button(card, "Exit No Button", "NO, STAY", UiIcon.Back, actions.ButtonNo, new Vector2(0.5f, 0), new Vector2(-220, 60),
            UiTheme.Confirm, 400);
        // Staying is the default choice, so quitting takes a deliberate pick of the other button.
        stay.IsDefault = true;
        PanelPieces.Button(card, "Exit Yes Button", "YES, QUIT", UiIcon.Close, actions.ButtonYes, new Vector2(0.5f, 0), new Vector2(220, 60),
            UiTheme.Danger, 400);
        return layer;
    }

    // The card slides in from the right whenever its panel opens.
    private static void SlideIn(Transform card)
    {
        // Displaced before Tweening is added, so the component finds the card already 90 to the
        // right however early it reads the position.
        card.LocalPosition = new Vector3(90, 0, 0);
        card.GameObject.AddComponent<Tweening>();
    }
}
