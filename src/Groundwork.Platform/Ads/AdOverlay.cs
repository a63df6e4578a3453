namespace Groundwork.Platform.Ads;

/// <summary>
/// What the ads put over the game: at most one full-screen ad and any number of banners. The
/// window draws it and reports taps; the frame loop advances it in real time, so a paused game
/// does not freeze an ad's close button or countdown.
/// </summary>
public sealed class AdOverlay
{
    private readonly object gate = new();
    private readonly AdNetwork network;
    private readonly List<BannerView> banners = [];
    private readonly HashSet<object> bannerFreeScreens = [];
    private FullScreenAdView? fullScreen;

    internal AdOverlay(AdNetwork network) => this.network = network;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenAdView? FullScreen
    {
        get { lock (gate) return fullScreen; }
    }

    /// <summary>While a full-screen ad is up the game below gets no input.</summary>
    public bool BlocksInput => FullScreen is not null;

    /// <summary>Keeps banners off the screen while <paramref name="screen"/> is up (a screen whose
    /// controls sit where a banner would: a controls screen, a replay's bar); <paramref
    /// name="shown"/> false lets them back once no such screen is left.</summary>
    public void KeepBannersOff(object screen, bool shown)
    {
        ArgumentNullException.ThrowIfNull(screen);
        lock (gate)
        {
            if (shown) bannerFreeScreens.Add(screen);
            else bannerFreeScreens.Remove(screen);
        }
    }

    /// <summary>Banners that are loaded and not hidden, in the order they were made; none while a
    /// screen keeps them off (<see cref="KeepBannersOff"/>).</summary>
    public IReadOnlyList<ShownBanner> Banners
    {
        get
        {
            BannerView[] all;
            lock (gate)
            {
                if (bannerFreeScreens.Count > 0) return [];
                all = banners.ToArray();
            }
            return all.Select(b => b.Shown).OfType<ShownBanner>().ToArray();
        }
    }

    /// <summary>Fills <paramref name="shown"/> with what <see cref="Banners"/> lists, through <paramref
    /// name="views"/> as scratch, allocating nothing while the banners stay as they are: for a caller that
    /// asks every frame.</summary>
    internal void CopyBanners(List<BannerView> views, List<ShownBanner> shown)
    {
        views.Clear();
        shown.Clear();
        lock (gate)
            views.AddRange(banners);
        foreach (var view in views)
            if (view.Shown is { } banner) shown.Add(banner);
    }

    /// <summary>Advances the full-screen ad by real seconds.</summary>
    public void Tick(double realSeconds) => FullScreen?.Advance(realSeconds);

    /// <summary>The player taps the close button; false when none is visible.</summary>
    public bool PressClose()
    {
        FullScreenAdView? closing;
        lock (gate)
        {
            if (fullScreen is not { CloseVisible: true })
                return false;
            closing = fullScreen;
            fullScreen = null;
        }
        closing.Close();
        return true;
    }

    /// <summary>The player taps a banner: its landing page opens over the game.</summary>
    public bool TapBanner(ShownBanner banner)
    {
        if (FullScreen is not null)
            return false;
        return banner.View.OpenLanding();
    }

    internal bool Present(FullScreenAdView view)
    {
        lock (gate)
        {
            if (fullScreen is not null)
                return false;
            fullScreen = view;
            return true;
        }
    }

    internal void Add(BannerView banner)
    {
        lock (gate)
            banners.Add(banner);
    }

    internal void Remove(BannerView banner)
    {
        lock (gate)
            banners.Remove(banner);
    }

    internal FullScreenAdView LandingFor(HouseAdCreative creative, bool isTest, bool personalised, Action closed) =>
        new(AdFormat.Landing, creative, isTest, personalised, 0, 0, null, closed);

    internal FullScreenAdView FullScreenFor(AdFormat format, HouseAdCreative creative, bool isTest, bool personalised, bool rewarded, Action? earned, Action closed)
    {
        var settings = network.Settings;
        var reward = rewarded ? settings.RewardSeconds : 0;
        // A rewarded ad closes once the reward is earned; the rewarded interstitial may be skipped.
        var closeDelay = format == AdFormat.Rewarded ? Math.Max(reward, settings.CloseButtonDelaySeconds) : settings.CloseButtonDelaySeconds;
        return new FullScreenAdView(format, creative, isTest, personalised, closeDelay, reward, earned, closed);
    }
}
