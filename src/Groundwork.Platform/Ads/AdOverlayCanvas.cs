/*
 * Turns the state of an AdOverlay into UI objects and sends taps back to it. Each Sync copies the
 * shown banners and the full-screen ad, compares them by reference with what was last built, and
 * rebuilds just the layer that differs. Refresh then updates the texts and close controls that
 * change while a full-screen ad runs. Button callbacks alter the overlay, not the UI, so their
 * effect appears at a following Sync. Most pieces are placed from their parent's top-left corner,
 * with y negative going down.
 */
using System.Globalization;
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Platform.Ads;

/// <summary>
/// Shows the ad overlay through the engine's UI: a canvas above every other, kept across scene
/// loads, with the banners where the ad layer placed them and the full-screen card with its close
/// button ("Ad Close"), countdown and reward line. Rebuilt only when what is shown changes.
/// </summary>
public sealed class AdOverlayCanvas
{
    /// <summary>Name of the canvas the ads are drawn on.</summary>
    public const string CanvasName = "Ad Overlay";
    /// <summary>Name of a full-screen ad's close button (press it by name in tests).</summary>
    public const string CloseButtonName = "Ad Close";
    /// <summary>Name of the label counting down to the reward or the close button.</summary>
    public const string CountdownName = "Ad Countdown";
    /// <summary>Sorting order of the ad canvas: above every game canvas.</summary>
    public const int SortingOrder = 10_000;

    /// <summary>Canvas units per ad point: 1.25 pixels per point in a 1280 x 720 window.</summary>
    public const float UnitsPerPoint = 1.875f;

    /// <summary>Paints a card's picture into the box given (parent, size, card, accent colour): what a card
    /// promotes is the game's to draw. Without a painter the box stays empty.</summary>
    public Action<Transform, Vector2, HouseAdCreative, Color>? PaintArt { get; set; }

    private static readonly Color Paper = new(0.965f, 0.97f, 0.98f);
    private static readonly Color Ink = new(0.09f, 0.11f, 0.14f);
    private static readonly Color Muted = new(0.36f, 0.39f, 0.45f);
    private static readonly Color BadgeColor = Color.FromHex("#F2C94C");

    private readonly AdOverlay overlay;
    /// <summary>
    /// Null until a Sync first has something to show. It can also be destroyed from outside, so
    /// both null and IsDestroyed are checked before it is reused.
    /// </summary>
    private Canvas? canvas;
    private GameObject? bannerLayer;
    private GameObject? fullScreenLayer;
    // What the banner layer was built for, and scratch lists for the frame's look at the overlay.
    private readonly List<ShownBanner> builtBanners = [];
    /// <summary>
    /// Refilled by CopyBanners on each Sync and reused to avoid per-frame allocation, so its
    /// contents hold for the current frame.
    /// </summary>
    private readonly List<ShownBanner> banners = [];
    private readonly List<BannerView> bannerViews = [];
    /// <summary>
    /// The ad the full-screen layer was built for; null means the next ad found must be built.
    /// </summary>
    private FullScreenAdView? shownFullScreen;
    /// <summary>
    /// This label and the two fields after it point into the full-screen layer's current content.
    /// The countdown stays null for an ad without a reward.
    /// </summary>
    private Text? countdown;
    private Button? close;
    private Text? closeTimer;

    /// <summary>The canvas of <paramref name="overlay"/>; built on the first sync.</summary>
    public AdOverlayCanvas(AdOverlay overlay) => this.overlay = overlay;

    /// <summary>Brings the UI in line with the overlay; runs once a frame on the frame thread.</summary>
    public void Sync()
    {
        overlay.CopyBanners(bannerViews, banners);
        var fullScreen = overlay.FullScreen;
        // With nothing to show, no canvas is made. Once a live canvas exists this exit no longer
        // applies, so the last banner or ad leaving still reaches the clearing steps below.
        if (canvas is null or { IsDestroyed: true } && banners.Count == 0 && fullScreen is null)
            return;
        EnsureCanvas();

        // A banner reads as the same object while nothing about it changed.
        if (!SameBanners())
        {
            builtBanners.Clear();
            // Copies the entries instead of keeping the list, because the scratch list is
            // overwritten next frame and would then always compare equal to itself.
            builtBanners.AddRange(banners);
            Clear(bannerLayer!);
            foreach (var banner in banners)
                BuildBanner(banner);
        }

        if (!ReferenceEquals(fullScreen, shownFullScreen))
        {
            shownFullScreen = fullScreen;
            Clear(fullScreenLayer!);
            // Dropped before the build because their objects were just destroyed; otherwise an ad
            // without a reward would leave Refresh writing to the previous ad's countdown.
            countdown = null;
            close = null;
            closeTimer = null;
            if (fullScreen is not null)
                BuildFullScreen(fullScreen);
        }
        // Also runs in the frame of the build, which leaves the countdown and timer texts empty
        // and both close controls unresolved.
        if (fullScreen is not null)
            Refresh(fullScreen);
    }

    /// <summary>
    /// Order counts: the same banners in another sequence trigger a rebuild. The count check comes
    /// first so the index is valid in both lists.
    /// </summary>
    private bool SameBanners()
    {
        if (banners.Count != builtBanners.Count) return false;
        for (var i = 0; i < banners.Count; i++)
            if (!ReferenceEquals(banners[i], builtBanners[i])) return false;
        return true;
    }

    private void EnsureCanvas()
    {
        if (canvas is { IsDestroyed: false })
            return;
        canvas = UiFactory.Canvas(CanvasName, SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        bannerLayer = Layer("Ad Banners");
        fullScreenLayer = Layer("Ad Full Screen");
        // A new canvas has empty layers, so what was built before is forgotten. Two unchanged
        // banners then compare as 2 against 0 and are built again.
        builtBanners.Clear();
        shownFullScreen = null;
    }

    private GameObject Layer(string name)
    {
        // The zero size is a placeholder, since the layer is stretched over its parent next. The
        // canvas must already be assigned here.
        var layer = UiFactory.Element(canvas!.Transform, name, Vector2.Zero);
        layer.Stretch();
        return layer.GameObject;
    }

    private static void Clear(GameObject layer)
    {
        // Walking backwards visits each child whether or not Destroy removes it at once, as a
        // removal leaves lower indexes unchanged. Deactivating first takes old content out of use
        // without depending on when Destroy acts.
        for (var i = layer.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.Transform.GetChild(i).GameObject;
            child.SetActive(false);
            GameObject.Destroy(child);
        }
    }

    private void BuildBanner(ShownBanner banner)
    {
        // Placement works in ad points, so the canvas size is divided down and the result
        // multiplied back. A 320 by 50 point rectangle becomes 600 by 93.75 canvas units.
        var area = canvas!.Size / UnitsPerPoint;
        var r = BannerLayout.Place(banner.Size, banner.Position, area.X, area.Y);
        var size = new Vector2(r.Width, r.Height) * UnitsPerPoint;
        var accent = Accent(banner.Creative);

        var face = UiFactory.Picture(bannerLayer!.Transform, "Ad Banner", size, Paper);
        face.CornerRadius = 14;
        face.BorderWidth = 3;
        face.BorderColor = accent;
        face.Shadow = true;
        // The layout's y grows downwards from the top edge while the UI's grows upwards, hence the
        // minus sign.
        face.RectTransform().Anchor(new Vector2(0, 1), size, new Vector2(r.X, -r.Y) * UnitsPerPoint);
        var tap = face.GameObject.AddComponent<Button>();
        tap.OnClick.AddListener(() => overlay.TapBanner(banner));

        var t = face.Transform;
        var pad = 10f;
        // The shape picks the layout: 300 by 250 points gives 562.5 by 468.75 units, above half
        // the width, so it stacks. At 600 by 93.75 the strip layout is used.
        if (size.Y > size.X * 0.5f)
        {
            // Medium rectangle: picture on top, text and button below.
            Art(t, banner.Creative, accent, new Vector2(size.X - pad * 2, size.Y * 0.48f), new Vector2(pad, -pad));
            Label(t, "Headline", banner.Creative.Headline, 36, true, Ink, new Vector2(size.X - pad * 4, 46), new Vector2(pad * 2, -size.Y * 0.5f - pad));
            Label(t, "Body", banner.Creative.Body, 24, false, Muted, new Vector2(size.X - pad * 4, 64), new Vector2(pad * 2, -size.Y * 0.5f - 56), wrap: true);
            Action(t, banner.Creative, accent, new Vector2(size.X - pad * 4, 60), new Vector2(pad * 2, -(size.Y - 72)), 30);
        }
        else
        {
            // The strip runs picture, text, button. At 600 by 93.75 units the picture is 118 wide,
            // the button 168, the text starts at 143 and gets the remaining 269.
            var artSize = new Vector2((size.Y - pad * 2) * 1.6f, size.Y - pad * 2);
            Art(t, banner.Creative, accent, artSize, new Vector2(pad, -pad));
            var buttonWidth = MathF.Min(190, size.X * 0.28f);
            var textX = artSize.X + pad * 2.5f;
            var textWidth = size.X - textX - buttonWidth - pad * 2;
            var line = MathF.Min(size.Y * 0.34f, 34);
            Label(t, "Headline", banner.Creative.Headline, line, true, Ink, new Vector2(textWidth, line * 1.3f), new Vector2(textX, -size.Y * 0.1f));
            Label(t, "Body", banner.Creative.Body, line * 0.72f, false, Muted, new Vector2(textWidth, line), new Vector2(textX, -size.Y * 0.52f));
            Action(t, banner.Creative, accent, new Vector2(buttonWidth, size.Y * 0.56f), new Vector2(size.X - buttonWidth - pad, -size.Y * 0.22f), line * 0.8f);
        }
        Badge(t, FullScreenAdView.KindCaption(banner.IsTest, banner.IsPersonalised), 20, new Vector2(4, -4));
    }

    private void BuildFullScreen(FullScreenAdView ad)
    {
        var area = canvas!.Size;
        var screen = UiFactory.Picture(fullScreenLayer!.Transform, "Ad Screen", area, new Color(0.03f, 0.04f, 0.06f, 0.86f));
        screen.RectTransform().Stretch(); // also keeps every tap off the game beneath

        // Most of the window, centred, never wider than a phone's landscape card.
        var cardSize = new Vector2(MathF.Min(area.X * 0.86f, area.Y * 1.6f), area.Y * 0.84f);
        // On a 1920 by 1080 canvas the card is 1651.2 by 907.2. These are the same proportions as
        // AdOverlayLayout.Card, so change both together.
        var card = UiFactory.Picture(screen.Transform, "Ad Card", cardSize, Paper);
        card.CornerRadius = 36;
        card.Shadow = true;
        card.RaycastTarget = false;
        card.RectTransform().Anchor(new Vector2(0.5f, 0.5f), cardSize);

        var accent = Accent(ad.Creative);
        var t = card.Transform;
        var artPanel = UiFactory.Picture(t, "Ad Picture", new Vector2(cardSize.X * 0.55f, cardSize.Y), Color.Lerp(accent, Color.White, 0.82f));
        artPanel.CornerRadius = 36;
        artPanel.RaycastTarget = false;
        artPanel.RectTransform().Anchor(new Vector2(0, 1), artPanel.RectTransform().SizeDelta);
        Art(artPanel.Transform, ad.Creative, accent, artPanel.RectTransform().SizeDelta - new Vector2(80, 80), new Vector2(40, -40));

        // The text column fills what the 55% picture panel leaves, with 48 units either side: a
        // 1651.2 wide card gives x 956.16 and width 647.04.
        var x = cardSize.X * 0.55f + 48;
        var width = cardSize.X - x - 48;
        var kind = ad.Format switch
        {
            AdFormat.Rewarded or AdFormat.RewardedInterstitial => "Watch to earn a reward",
            AdFormat.Landing => "From the makers of Groundwork",
            _ => "Also from Groundwork",
        };
        var top = cardSize.Y * 0.2f;
        Label(t, "Kind", kind, 30, false, Muted, new Vector2(width, 40), new Vector2(x, -top));
        Label(t, "Headline", ad.Creative.Headline, 64, true, Ink, new Vector2(width, 80), new Vector2(x, -top - 44));
        Label(t, "Body", ad.Creative.Body, 36, false, Muted, new Vector2(width, 180), new Vector2(x, -top - 140), wrap: true);
        Action(t, ad.Creative, accent, new Vector2(width, 100), new Vector2(x, -(cardSize.Y - 150)), 44);
        Badge(t, FullScreenAdView.KindCaption(ad.IsTest, ad.IsPersonalised), 26, new Vector2(24, -24));

        if (ad.HasReward)
            countdown = Label(t, CountdownName, "", 30, true, Ink, new Vector2(width, 44), new Vector2(x, -48));

        // The close button and the timer disc share one corner, and Refresh decides which is
        // active. PressClose checks CloseVisible itself, so an early press changes nothing.
        close = UiFactory.Button(t, CloseButtonName, "", () => overlay.PressClose(), new Vector2(84, 84), UiIcon.Close, Ink);
        close.RectTransform().Anchor(new Vector2(1, 1), new Vector2(84, 84), new Vector2(-24, -24));
        var timer = UiFactory.Picture(t, "Ad Close Timer", new Vector2(84, 84), Ink.WithAlpha(0.35f));
        timer.CornerRadius = 42;
        timer.RaycastTarget = false;
        timer.RectTransform().Anchor(new Vector2(1, 1), new Vector2(84, 84), new Vector2(-24, -24));
        // Must stay a direct child of the disc, because Refresh shows and hides the disc through
        // this label's parent.
        closeTimer = UiFactory.Label(timer.Transform, "Text", "", 34, new Vector2(84, 84), TextAnchor.MiddleCenter, true, Paper);
        closeTimer.RectTransform().Stretch();
    }

    private void Refresh(FullScreenAdView ad)
    {
        if (countdown is not null)
        {
            // Rounds up, so 4.2 seconds left reads as 5 and the line does not reach 0 while time
            // remains.
            countdown.Value = ad.RewardEarned
                ? "Reward earned"
                : "Reward in " + Math.Ceiling(ad.CountdownSeconds ?? 0).ToString(CultureInfo.InvariantCulture) + " s";
        }

        close?.GameObject.SetActive(ad.CloseVisible);
        if (closeTimer is not null)
        {
            // A rewarded ad relies on its countdown line instead of this timer. A rewarded
            // interstitial shows both, since its close delay and reward time are separate, by
            // default 3 and 5 seconds.
            var waiting = !ad.CloseVisible && (!ad.HasReward || ad.Format == AdFormat.RewardedInterstitial);
            closeTimer.Transform.Parent!.GameObject.SetActive(waiting);
            closeTimer.Value = Math.Ceiling(Math.Max(0, ad.CloseDelaySeconds - ad.ElapsedSeconds)).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Art(Transform parent, HouseAdCreative creative, Color accent, Vector2 size, Vector2 position)
    {
        var holder = UiFactory.Element(parent, "Ad Art", size);
        holder.Anchor(new Vector2(0, 1), size, position);
        // The painter runs once per build, so one assigned later shows up when the layer is next
        // rebuilt.
        PaintArt?.Invoke(holder.Transform, size, creative, accent);
    }

    private static Text Label(Transform parent, string name, string text, float size, bool bold, Color color, Vector2 box, Vector2 position, bool wrap = false)
    {
        var label = UiFactory.Label(parent, name, text, size, box, TextAnchor.UpperLeft, bold, color);
        label.Wrap = wrap;
        // Wrapped text keeps its font size and flows over lines; unwrapped text is fitted to its
        // box instead.
        label.BestFit = !wrap;
        label.RectTransform().Anchor(new Vector2(0, 1), box, position);
        return label;
    }

    private static void Action(Transform parent, HouseAdCreative creative, Color accent, Vector2 size, Vector2 position, float textSize)
    {
        var face = UiFactory.Picture(parent, "Ad Action", size, accent);
        face.CornerRadius = size.Y / 2;
        face.Gradient = true;
        // Lets a tap on a banner's action area reach the banner face behind it, which carries the
        // Button.
        face.RaycastTarget = false;
        face.RectTransform().Anchor(new Vector2(0, 1), size, position);
        // True when the accent is bright enough to need dark text. The fallback accent #F2A516
        // weighs about 0.67, over 0.6, so it gets Ink.
        var dark = accent.R * 0.299f + accent.G * 0.587f + accent.B * 0.114f > 0.6f;
        var label = UiFactory.Label(face.Transform, "Text", creative.CallToAction, textSize, size, TextAnchor.MiddleCenter, true, dark ? Ink : Paper);
        label.RectTransform().Stretch();
    }

    private static void Badge(Transform parent, string text, float size, Vector2 position)
    {
        // Width is estimated from the character count, not measured: 7 characters at size 20 give
        // 114.8 by 30.
        var box = new Vector2(size * (text.Length * 0.62f + 1.4f), size * 1.5f);
        var badge = UiFactory.Picture(parent, "Ad Badge", box, BadgeColor);
        badge.CornerRadius = box.Y / 2;
        badge.RaycastTarget = false;
        badge.RectTransform().Anchor(new Vector2(0, 1), box, position);
        UiFactory.Label(badge.Transform, "Text", text, size, box, TextAnchor.MiddleCenter, true, Ink).RectTransform().Stretch();
    }

    private static Color Accent(HouseAdCreative creative)
    {
        // A malformed accent falls back to a fixed colour, so one bad card does not stop Sync.
        // Other exception types still propagate.
        try
        {
            return Color.FromHex(creative.Accent);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return Color.FromHex("#F2A516");
        }
    }
}
