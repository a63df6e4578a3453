/*
 * Builds the panels that interrupt or end a level, each as a tree of widgets under the given
 * canvas. The class keeps no panel itself: a method returns the root object, plus any part the
 * caller must reach separately, and the caller decides when to show it. Most buttons are bound
 * straight to GameManager1 handlers, while the rate prompt and the commercial break also hide
 * their own layer. Live content such as stars, time, coins and failure advice is left to
 * components attached here, which receive their widgets during the build.
 */
using System.Numerics;
using Groundwork.Game.Ads;
using Groundwork.Game.Frontend;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Messages;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The pause, success, failure, rate, time-up and commercial-break panels of a level. The
/// pause, success and failure panels show the medium banner while they are open: the player is not
/// working then.</summary>
internal static class ResultPanels
{
    /// <summary>
    /// Shared by the pause, success and failure cards. ScreenZones.CardArea allows 1100 by 640, so
    /// the height is already at its limit; a taller card would reach into the bands where the
    /// level's controls stand.
    /// </summary>
    private static readonly Vector2 CardSize = new(1000, 640);
    /// <summary>
    /// Middle of the card's bottom edge. Offsets from it count upwards, so a y of 60 lifts a button
    /// 60 above the edge.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0);

    public static GameObject Pause(Transform canvas, GameManager1 manager)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Paused Panel", CardSize, UiTheme.Secondary);
        PanelPieces.Title(card, "Title", "PAUSED", -60);
        PanelPieces.Button(card, "Resume Button", "RESUME", UiIcon.Play, manager.OnTapResume, PanelPieces.Centre, new Vector2(0, 40), UiTheme.Confirm, 520);
        PanelPieces.Button(card, "Pause Restart Button", "RESTART", UiIcon.Restart, manager.OnTapRestart, Bottom, new Vector2(-210, 60), UiTheme.PanelLight);
        PanelPieces.Button(card, "Pause Menu Button", "MENU", UiIcon.Home, manager.OnTapMain, Bottom, new Vector2(210, 60), UiTheme.PanelLight);
        // The handler goes on the layer, the object that is returned and switched on and off, so
        // it is active exactly when the panel is.
        layer.AddComponent<MediumBannerHandler>();
        return layer;
    }

    /// <summary>
    /// The Next button is returned beside the panel so that the caller can show or hide it without
    /// touching the rest of the card.
    /// </summary>
    public static (GameObject Panel, GameObject Next) Success(Transform canvas, GameManager1 manager)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Success Panel", CardSize, UiTheme.Success);
        PanelPieces.Title(card, "Title", "LEVEL COMPLETE", -60, color: UiTheme.Success);
        var stars = new Image[StarRating.Most];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = UiFactory.Picture(card, $"Star {i + 1}", new Vector2(110, 110), UiTheme.Accent, icon: UiIcon.Star);
            star.DrawShape = false;
            // Offsets for i = 0, 1, 2 are x = -130, 0, 130, with the middle star 20 higher than
            // its neighbours. The sum is centred on the second star, so a change to
            // StarRating.Most needs new positions here.
            star.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(110, 110), new Vector2((i - 1) * 130, i == 1 ? -150 : -170));
            stars[i] = star;
        }

        var time = UiFactory.Label(card, "Win Time Label", string.Empty, 40, new Vector2(900, 50), bold: true, color: UiTheme.TextMain);
        time.RectTransform().Anchor(PanelPieces.Centre, new Vector2(900, 50), new Vector2(0, 5));
        var summary = card.GameObject.AddComponent<WinSummary>();
        // The array runs from left to right, so index 0 is the leftmost star; keep that order if
        // the loop above changes.
        summary.stars = stars;
        summary.time = time;

        var reward = UiFactory.Panel(card, "Reward", new Vector2(420, 110), UiTheme.PanelLight);
        reward.RectTransform().Anchor(PanelPieces.Centre, new Vector2(420, 110), new Vector2(0, -85));
        var coin = UiFactory.Picture(reward.Transform, "Coin Icon", new Vector2(72, 72), UiTheme.Accent, icon: UiIcon.Coin);
        coin.DrawShape = false;
        coin.RectTransform().Anchor(new Vector2(0, 0.5f), new Vector2(72, 72), new Vector2(40, 0));
        var won = UiFactory.Label(reward.Transform, "Coins Won Label", "+0", 64, new Vector2(260, 100), TextAnchor.MiddleRight, bold: true, color: UiTheme.Accent);
        won.RectTransform().Anchor(new Vector2(1, 0.5f), new Vector2(260, 100), new Vector2(-40, 0));
        won.GameObject.AddComponent<RewardCaption>();

        // At 420 wide and centred on 250, this button covers x 40 to 460 of a card that ends at
        // 500. The two icon buttons therefore stand left of the centre, at -110 and -270.
        var next = PanelPieces.Button(card, "Next Button", "NEXT", UiIcon.Next, manager.OnTapNext, Bottom, new Vector2(250, 60), UiTheme.Confirm, 420);
        next.IsDefault = true;
        PanelPieces.IconButton(card, "Success Restart Button", UiIcon.Restart, manager.OnTapRestart, Bottom, new Vector2(-110, 60));
        PanelPieces.IconButton(card, "Success Menu Button", UiIcon.Home, manager.OnTapMain, Bottom, new Vector2(-270, 60));
        // Anchored to the card's top edge with a positive y, so these buttons stand above the card
        // and not inside it, clear of the title and stars.
        BestRunButtonsUi.Build(card, new Vector2(0.5f, 1), new Vector2(-155, 96));
        layer.AddComponent<MediumBannerHandler>();
        return (layer, next.GameObject);
    }

    public static (GameObject Panel, GameObject Skip) Failure(Transform canvas, GameManager1 manager, string hintText)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Failed Panel", CardSize, UiTheme.Danger);
        PanelPieces.Title(card, "Title", "MISSION FAILED", -60, color: UiTheme.Danger);
        var hint = UiFactory.Label(card, "Failure Hint", hintText, 40, new Vector2(900, 120), color: UiTheme.TextMuted);
        hint.RectTransform().Anchor(PanelPieces.Centre, new Vector2(900, 120), new Vector2(0, 30));
        // The hint text is given twice, as the label's first caption and as the component's
        // general advice, so the general wording is still at hand after the label has been
        // changed.
        var advice = hint.GameObject.AddComponent<FailureAdvice>();
        (advice.hint, advice.general) = (hint, hintText);
        var retry = PanelPieces.Button(card, "Failed Restart Button", "TRY AGAIN", UiIcon.Restart, manager.OnTapRestart, Bottom, new Vector2(-210, 60), UiTheme.Accent);
        retry.IsDefault = true;
        PanelPieces.Button(card, "Failed Menu Button", "MENU", UiIcon.Home, manager.OnTapMain, Bottom, new Vector2(210, 60), UiTheme.PanelLight);

        // The excavator levels' skip button; the failure panel hides it when it opens.
        var skip = PanelPieces.Button(card, "Skip Button", "SKIP", UiIcon.Next, manager.OnTapNext, new Vector2(1, 1), new Vector2(-40, -40), UiTheme.PanelLight, 220);
        skip.GameObject.SetActive(false);
        layer.AddComponent<MediumBannerHandler>();
        return (layer, skip.GameObject);
    }

    /// <summary>The rate prompt: rating opens the game's store page; either answer closes the panel.</summary>
    public static GameObject Rate(Transform canvas, GameManager1 manager)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Rate Panel", new Vector2(900, 480), UiTheme.Accent);
        PanelPieces.Title(card, "Title", "ENJOYING THE WORK?", -60, 56);
        var text = UiFactory.Label(card, "Text", "Rate the game and tell us how the site runs.", 40, new Vector2(800, 80), color: UiTheme.TextMuted);
        text.RectTransform().Anchor(PanelPieces.Centre, new Vector2(800, 80), new Vector2(0, 10));
        // The link is looked up when the button is tapped, not when the panel is built, so it
        // follows the manager's engine at that moment. The manager is told before the store page
        // opens, and the panel closes last.
        var rate = PanelPieces.Button(card, "Rate Button", "RATE", UiIcon.Star, () =>
        {
            manager.OnRated();
            AppServices.OpenUrl(LinkSettings.For(manager.Engine).StorePage);
            layer.SetActive(false);
        }, Bottom, new Vector2(-200, 50), UiTheme.Confirm, 340);
        rate.IsDefault = true;
        PanelPieces.Button(card, "Later Button", "LATER", UiIcon.Close, () =>
        {
            manager.OnLater();
            layer.SetActive(false);
        }, Bottom, new Vector2(200, 50), UiTheme.PanelLight, 340);
        return layer;
    }

    /// <summary>
    /// A plain banner and not a modal card, so it brings no backdrop or buttons. The text starts
    /// empty: the caller fills the returned Text and switches the banner on.
    /// </summary>
    public static (GameObject Banner, Text Text) TimeUp(Transform canvas)
    {
        var banner = UiFactory.Panel(canvas, "Time Up Banner", new Vector2(1100, 150), new Color(0.45f, 0.07f, 0.08f, 0.88f));
        // Above the failure card that follows five seconds later, and drawn over its dimmed backdrop.
        banner.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1100, 150), new Vector2(0, -50));
        var text = UiFactory.Label(banner.Transform, "Time Up Text", string.Empty, 64, new Vector2(1060, 130), bold: true);
        text.RectTransform().Stretch();
        text.Shadow = true;
        banner.GameObject.SetActive(false);
        return (banner.GameObject, text);
    }

    public static GameObject Commercial(Transform canvas)
    {
        var (layer, card) = PanelPieces.Modal(canvas, "Commercial Panel", new Vector2(900, 480), UiTheme.Accent);
        PanelPieces.Title(card, "Title", "COMMERCIAL BREAK", -60, 56);
        var text = UiFactory.Label(card, "Text", "A short break, then back to work.", 40, new Vector2(800, 80), color: UiTheme.TextMuted);
        text.RectTransform().Anchor(PanelPieces.Centre, new Vector2(800, 80), new Vector2(0, 10));
        // The lambda hides the whole layer, not just the card, so the backdrop goes with it.
        var close = PanelPieces.IconButton(card, "Commercial Close Button", UiIcon.Close, () => layer.SetActive(false), new Vector2(1, 1), new Vector2(-24, -24));
        // The button starts both dead and unseen: taps are off here and its picture is switched
        // off below. Letting the player close the panel takes both, Interactable on the button and
        // Enabled on the image.
        close.Interactable = false;
        if (close.GetComponent<Image>() is { } face)
        {
            face.Enabled = false;
        }

        // Intrectable gets the button itself, and it sits on the layer, so it is active only while
        // the panel is open.
        layer.AddComponent<Intrectable>().closeBtn = close;
        return layer;
    }
}
