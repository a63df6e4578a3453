/*
 * Builds the in-game policy reader: a modal card with scrolling text, a button for the online page
 * and a separate close cross. The privacypolicy component that runs it is placed on the settings
 * layer, and receives the modal layer, the cross and the settings panel's privacy button as
 * fields. The caller binds the returned component's opening method to that privacy button, while
 * the cross is bound here to its closing method.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>The privacy policy inside the game: the text in a scroll view, a close button and a
/// link to the full page online.</summary>
internal static class PolicyPanel
{
    /// <summary>
    /// The tags are rich text markup read by the label. The scroll content has a fixed height, so a
    /// noticeably longer text needs a larger content size in Build.
    /// </summary>
    private const string Policy =
        "<size=48><b>Privacy policy</b></size>\n\n" +
        "Groundwork keeps your progress (coins, unlocked levels, sound settings) on this device only.\n\n" +
        "<b>Ads.</b> The game is free and shows ads. If you agreed on the first start, our ad partners may use an " +
        "advertising identifier and coarse device information to choose ads and to limit how often you see them.\n\n" +
        "<b>Analytics.</b> The game records which screens and levels are played, how long a level takes and whether it " +
        "was finished. These events carry no name, e-mail address or contact data.\n\n" +
        "<b>Children.</b> The game does not ask for personal data and does not knowingly collect it from children.\n\n" +
        "<b>Your choices.</b> You can reset the advertising identifier in your system settings at any time; clearing the " +
        "game's data folder removes everything it stored.\n\n" +
        "The full policy, with the contact address for questions, is on our web page.";

    public static privacypolicy Build(Transform canvas, Transform settings, MainMenuScript menu, MainMenu_CH09 actions, GameObject privacyButton)
    {
        var policy = settings.GameObject.AddComponent<privacypolicy>();
        var (layer, card) = PanelPieces.Modal(canvas, "Policy Panel", new Vector2(1300, 900), UiTheme.Secondary);

        var view = UiFactory.ScrollView(card, "Policy Scroll View", new Vector2(1180, 640));
        view.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1180, 640), new Vector2(0, -50));
        view.Horizontal = false;
        view.Vertical = true;
        var content = view.Content!;
        // Anchored along the top edge with the pivot there as well, the content takes the view's
        // width and extends downwards. SizeDelta adds nothing to the width and sets the height to
        // 1250, so with a view of 640 there are 610 units to scroll.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1250);
        content.AnchoredPosition = Vector2.Zero;
        var text = UiFactory.Label(content.Transform, "Policy Text", Policy, 38, null, TextAnchor.UpperLeft);
        text.RectTransform().Stretch(20, 10, 40, 10);
        text.LineSpacing = 1.25f;

        PanelPieces.Button(card, "Policy Online Button", "READ ONLINE", UiIcon.Info, actions.policy, new Vector2(0.5f, 0), new Vector2(0, 50),
            UiTheme.PanelLight, 460);

        // The cross belongs to the canvas, not the card, so it does not appear or vanish with the
        // modal layer and has to be hidden separately below. The card is 1300 by 900, which puts
        // the cross's offset of (590, 390) 60 units in from its right and top edges.
        var cross = PanelPieces.IconButton(canvas, "Policy Close Button", UiIcon.Close, () => { }, PanelPieces.Centre, new Vector2(590, 390));
        cross.OnClick.AddListener(menu.ClickSound);
        cross.OnClick.AddListener(policy.OnExitButtonClicked);
        cross.GameObject.SetActive(false);

        // Despite its name, scrollview receives the entire modal layer, not just the scroll
        // widget.
        policy.scrollview = layer;
        policy.crossbt = cross.GameObject;
        policy.privacyButton = privacyButton;
        return policy;
    }
}
