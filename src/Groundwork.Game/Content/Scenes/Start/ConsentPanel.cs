/*
 * Builds the consent card on the given canvas and returns its layer for the caller to keep. Both
 * buttons only call methods of the StartImagecontroller, so what follows a press, including hiding
 * the layer, is up to that controller.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Start;

/// <summary>The first-launch question about personalised ads and data use, over the title art.</summary>
internal static class ConsentPanel
{
    private const string Body =
        "Groundwork is free to play and shows ads. With your consent our ad and analytics partners may use " +
        "data from this device to personalise the ads you see and to measure how the game is played. " +
        "Read the privacy policy to learn what is collected and how.";

    public static GameObject Build(Transform canvas, StartImagecontroller controller)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Privacy Panel", new Vector2(1160, 700), UiTheme.Secondary);
        // The layer is returned switched on, and nothing here hides it again; StartScene stores it
        // as the controller's PrivacyObj.
        layer.SetActive(true);
        PanelPieces.Title(card, "Title", "YOUR PRIVACY", -60);
        var text = UiFactory.Label(card, "Consent Text", Body, 40, new Vector2(1000, 300), color: UiTheme.TextMuted);
        text.RectTransform().Anchor(PanelPieces.Centre, new Vector2(1000, 300), new Vector2(0, 40));
        text.LineSpacing = 1.3f;
        // The two buttons are 440 wide and centred 250 either side of the middle, which leaves 60
        // between them and keeps both inside the 1160 card.
        PanelPieces.Button(card, "Privacy Policy Button", "PRIVACY POLICY", UiIcon.Info, controller.On_PrivacyButton,
            new Vector2(0.5f, 0), new Vector2(-250, 60), UiTheme.PanelLight, 440);
        var agree = PanelPieces.Button(card, "Agree Button", "I AGREE", UiIcon.Check, controller.On_AgreeButton,
            new Vector2(0.5f, 0), new Vector2(250, 60), UiTheme.Confirm, 440);
        agree.IsDefault = true;
        return layer;
    }
}
