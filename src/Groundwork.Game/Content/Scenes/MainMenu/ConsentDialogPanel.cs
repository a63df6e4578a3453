/*
 * Builds the ad consent dialog while the menu scene is set up and returns its layer, which the
 * settings panel's button later switches on. Build puts a permissionDialogue on the layer and
 * fills its fields with the texts, the answer row and the DONE button made here. Each button plays
 * the menu's click and then calls that component, so layout and wording live here while the
 * component acts on the answer.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>The consent dialog the settings open ("Ad personalisation"): agree or disagree to
/// personalised ads at any time, read the policy, close.</summary>
internal static class ConsentDialogPanel
{
    /// <summary>
    /// Shared with the settings button that opens the dialog, so button and title keep the same
    /// words.
    /// </summary>
    public const string Caption = "Ad personalisation";

    private static readonly Vector2 CardSize = new(1100, 700);

    public static GameObject Build(Transform canvas, MainMenuScript menu)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Consent Dialog", CardSize, UiTheme.Secondary);
        var dialog = layer.AddComponent<permissionDialogue>();
        // Invariant upper case gives the same title under any culture; Turkish rules would turn
        // each i of the caption into a dotted capital.
        PanelPieces.Title(card, "Title", Caption.ToUpperInvariant(), -60);

        var text = UiFactory.Label(card, "Consent Text",
            "May our ad partners use data from this device to choose the ads you see? Ads are shown either way; "
            + "you can change your answer here at any time.", 38, new Vector2(960, 220), color: UiTheme.TextMuted);
        text.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(960, 220), new Vector2(0, -150));
        dialog.privacyText = text;
        dialog.consentMessageAccepted = "Thank you. The ads you see may now be personalised.";
        dialog.consentMessageDisagreed = "Understood. The ads you see are no longer personalised.";

        // Both answers sit in one row object, so consentButtonsPanel reaches the pair through a
        // single reference.
        var answers = UiFactory.Element(card, "Consent Buttons", new Vector2(960, 120));
        answers.Anchor(new Vector2(0.5f, 0), new Vector2(960, 120), new Vector2(0, 200));
        PanelPieces.Button(answers.Transform, "Disagree Button", "DISAGREE", UiIcon.Close, () => Answer(menu, dialog, false), PanelPieces.Centre,
            new Vector2(-230, 0), UiTheme.PanelLight, 420);
        PanelPieces.Button(answers.Transform, "Agree Button", "AGREE", UiIcon.Check, () => Answer(menu, dialog, true), PanelPieces.Centre,
            new Vector2(230, 0), UiTheme.Confirm, 420);
        dialog.consentButtonsPanel = answers.GameObject;

        PanelPieces.Button(card, "Consent Policy Button", "PRIVACY POLICY", UiIcon.Info, () => { menu.ClickSound(); dialog.openUrl(); },
            new Vector2(0.5f, 0), new Vector2(-230, 60), UiTheme.PanelLight, 420);
        var close = PanelPieces.Button(card, "Consent Done Button", "DONE", UiIcon.Back, () => { menu.ClickSound(); dialog.loadLevel(); },
            new Vector2(0.5f, 0), new Vector2(230, 60), UiTheme.Accent, 420);
        dialog.closeButton = close.GameObject;
        // The cross leaves the same way as DONE: through loadLevel, with no answer passed.
        PanelPieces.IconButton(card, "Consent Close Button", UiIcon.Close, () => { menu.ClickSound(); dialog.loadLevel(); }, new Vector2(1, 1), new Vector2(-24, -24));
        return layer;
    }

    private static void Answer(MainMenuScript menu, permissionDialogue dialog, bool agree)
    {
        menu.ClickSound();
        dialog.consent(agree);
    }
}
