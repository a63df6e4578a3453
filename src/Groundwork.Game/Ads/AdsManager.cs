using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Ads;

/// <summary>
/// The older single-unit ad manager: one gameplay interstitial and five banner placements. The
/// interstitial the player meets during play (resume from pause, loading overlay) comes from here.
/// One live instance; a copy met in a later scene removes itself.
/// </summary>
public sealed class AdsManager : Component
{
    public static ref AdsManager? Instance => ref Run.Instance;

    public delegate void delayFunCall();

    // Filled from the settings file as the manager is added (OnAdded), the way a scene editor would fill them.
    public string admob_AppID = string.Empty;
    public string admob_InterID = string.Empty;
    /// <summary>
    /// Serves all four small placements; admob_BigBannerID serves only the large one.
    /// </summary>
    public string admob_SmallBannerID = string.Empty;
    public string admob_BigBannerID = string.Empty;
    public bool UseTestAds;

    /// <summary>
    /// The answer of the latest IsInternetConnection call, not a live reading.
    /// </summary>
    public bool isInternetAvailable;
    /// <summary>
    /// True once InitializeAds has run through without an exception. It does not wait for the
    /// network's own completion callback.
    /// </summary>
    public bool isAdsInitialized;
    /// <summary>
    /// The five bannerOnce flags mean that a placement's view has loaded, not that it is visible.
    /// OnPlacementLoaded sets them; Start, and HidePlacement when ads are not initialised, clear
    /// them. The one ending in 2 belongs to the large banner.
    /// </summary>
    public bool bannerOnce;
    public bool bannerOnce_bottom;
    public bool bannerOnce_GamePlay;
    public bool bannerOnce_topleft;
    public bool bannerOnce2;

    /// <summary>
    /// Null until the placement is first requested, which is why show and hide accept a null view.
    /// </summary>
    public BannerView? smallBannerView;
    public BannerView? smallBannerView_bottom;
    public BannerView? smallBannerView_GamePlay;
    public BannerView? smallBannerView_topleft;
    public BannerView? largeBannerView;
    public InterstitialAd? interstitial;

    protected override void OnAdded()
    {
        var ids = AdSettings.For(Engine);
        admob_AppID = ids.admob_AppID;
        admob_InterID = ids.admob_InterID;
        admob_SmallBannerID = ids.admob_SmallBannerID;
        admob_BigBannerID = ids.admob_BigBannerID;
        UseTestAds = ids.UseTestAds;
    }

    protected override void Awake()
    {
        // A destroyed holder does not count, so a new manager can take over from it. A real
        // duplicate removes its whole game object and returns before it can replace Instance.
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        // Relies on OnAdded having read UseTestAds and the ids, since these assignments overwrite
        // them. Small and large banners then share one test unit.
        if (UseTestAds)
        {
            var network = SettingsFile.For(Engine).Section<AdNetworkSettings>(AdNetworkSettings.SectionName);
            admob_SmallBannerID = network.TestBannerUnit;
            admob_BigBannerID = network.TestBannerUnit;
            admob_InterID = network.TestInterstitialUnit;
        }
    }

    protected override void Start()
    {
        if (Instance != this)
            return; // a second copy, already on its way out
        bannerOnce = bannerOnce_bottom = bannerOnce_GamePlay = bannerOnce_topleft = bannerOnce2 = false;
        if (IsInternetConnection())
        {
            // A device with exactly 2048 MB is still skipped. Only this start-up step is skipped:
            // isAdsInitialized stays false, and a later show or CheckInitialization call can still
            // initialise.
            if (AppServices.SystemMemoryMB <= 2048)
                return;
            InitializeAds();
        }
        else
        {
            isAdsInitialized = false;
        }
    }

    /// <summary>Whether the network is reachable, read up to three times before giving up.</summary>
    public bool IsInternetConnection()
    {
        // The test stops at the first true, so a reachable network is read once. The second and
        // third reads change the answer only if the state changes between reads.
        isInternetAvailable = AppServices.Reachability != NetworkReachability.NotReachable
            || AppServices.Reachability == NetworkReachability.ReachableViaCarrierDataNetwork
            || AppServices.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork;
        return isInternetAvailable;
    }

    public void InitializeAds()
    {
        try
        {
            // The flag is set last, so an exception from Initialize leaves it false and a later
            // call starts over. A failed interstitial request does not have that effect, because
            // RequestInterstitial_GamePlay catches its own exceptions.
            AdNetwork.Initialize(_ => { });
            RequestInterstitial_GamePlay();
            isAdsInitialized = true;
        }
        catch (Exception)
        {
            // Ads never stop the game; the next show request tries again.
        }
    }

    public bool CheckInitialization()
    {
        // False means that initialisation was only attempted during this call; if it succeeded,
        // the next call returns true.
        if (isAdsInitialized)
            return true;
        isAdsInitialized = false;
        InitializeAds();
        return false;
    }

    public void RequestInterstitial_GamePlay()
    {
        try
        {
            // The old ad is destroyed before its reference is replaced. Closed is attached once
            // per object, here and not in LoadInterstitial, which reuses the object and would
            // otherwise add a handler with each load.
            interstitial?.Destroy();
            interstitial = new InterstitialAd(admob_InterID);
            interstitial.Closed += OnInterStitialClosed;
            interstitial.LoadAd(CreateAdRequest());
        }
        catch (Exception)
        {
        }
    }

    public void LoadInterstitial()
    {
        try
        {
            // Loads again on the existing object, so its Closed handler stays in place and each
            // closing leads to the next load. With no object yet, the full request creates one.
            if (interstitial is not null)
                interstitial.LoadAd(CreateAdRequest());
            else
                RequestInterstitial_GamePlay();
        }
        catch (Exception)
        {
        }
    }

    /// <summary>The interstitial closed: ask for the next one, on the frame thread like every ad event.</summary>
    public void OnInterStitialClosed(object? sender, EventArgs e) => AdNetwork.ExecuteInUpdate(LoadInterstitial);

    /// <summary>Shows the gameplay interstitial when one is ready; true when it was shown.</summary>
    public bool ShowInterstitial_GamePlay()
    {
        if (!IsInternetConnection())
            return false;
        // The first call without initialisation only starts it and reports false, as the
        // interstitial has just been requested. Later calls report false and ask for a load until
        // one is ready, then show it and return true.
        if (!isAdsInitialized)
        {
            isAdsInitialized = false;
            InitializeAds();
            return false;
        }
        try
        {
            isAdsInitialized = true;
            // If creating the ad failed earlier, this is null and throws; the catch below turns
            // that into false.
            if (interstitial!.IsLoaded())
            {
                interstitial.Show();
                return true;
            }
            LoadInterstitial();
            return false;
        }
        catch (Exception)
        {
            return false;
        }
    }

    private AdRequest CreateAdRequest() => AdPersonalisation.NewRequest(Engine);

    // ---- banner placements ----

    public void RequestingBanner() { if (!bannerOnce) RequestBanner(); }
    public void RequestBanner() => RequestBody(ref smallBannerView, admob_SmallBannerID, AdSize.Banner, AdPosition.Top, HandleAdLoaded);
    public void ShowSmallAdmobBanner() => ShowPlacement(bannerOnce, smallBannerView);
    public void HideSmallAdmobBanner() => HidePlacement(ref bannerOnce, smallBannerView);
    /// <summary>
    /// The field is read when the queued work runs, so the flag and the view are those of that
    /// moment, not of when the event arrived.
    /// </summary>
    public void HandleAdLoaded(object? sender, EventArgs args) => AdNetwork.ExecuteInUpdate(() => OnPlacementLoaded(ref bannerOnce, smallBannerView));

    public void RequestingBanner_bottom() { if (!bannerOnce_bottom) RequestBanner_bottom(); }
    public void RequestBanner_bottom() => RequestBody(ref smallBannerView_bottom, admob_SmallBannerID, AdSize.Banner, AdPosition.BottomLeft, HandleAdLoaded_bottom);
    public void ShowSmallAdmobBanner_bottom() => ShowPlacement(bannerOnce_bottom, smallBannerView_bottom);
    public void HideSmallAdmobBanner_bottom() => HidePlacement(ref bannerOnce_bottom, smallBannerView_bottom);
    public void HandleAdLoaded_bottom(object? sender, EventArgs args) => AdNetwork.ExecuteInUpdate(() => OnPlacementLoaded(ref bannerOnce_bottom, smallBannerView_bottom));

    public void RequestingBanner_GamePlay() { if (!bannerOnce_GamePlay) RequestBanner_Gameplay(); }
    /// <summary>
    /// Same unit, size and position as the first placement, but with its own view and flag, so the
    /// two load and hide independently.
    /// </summary>
    public void RequestBanner_Gameplay() => RequestBody(ref smallBannerView_GamePlay, admob_SmallBannerID, AdSize.Banner, AdPosition.Top, HandleAdLoaded_GamePlay);
    public void ShowSmallAdmobBanner_GamePlay() => ShowPlacement(bannerOnce_GamePlay, smallBannerView_GamePlay);
    public void HideSmallAdmobBanner_GamePlay() => HidePlacement(ref bannerOnce_GamePlay, smallBannerView_GamePlay);
    public void HandleAdLoaded_GamePlay(object? sender, EventArgs args) => AdNetwork.ExecuteInUpdate(() => OnPlacementLoaded(ref bannerOnce_GamePlay, smallBannerView_GamePlay));

    public void Requestingtopleft() { if (!bannerOnce_topleft) RequestBanner_topleft(); }
    public void RequestBanner_topleft() => RequestBody(ref smallBannerView_topleft, admob_SmallBannerID, AdSize.Banner, AdPosition.TopLeft, HandleAdLoaded_topleft);
    public void ShowSmallAdmobBanner_topleft() => ShowPlacement(bannerOnce_topleft, smallBannerView_topleft);
    public void HideSmallAdmobBanner_topleft() => HidePlacement(ref bannerOnce_topleft, smallBannerView_topleft);
    public void HandleAdLoaded_topleft(object? sender, EventArgs args) => AdNetwork.ExecuteInUpdate(() => OnPlacementLoaded(ref bannerOnce_topleft, smallBannerView_topleft));

    public void RequestingMediumBanner() { if (!bannerOnce2) RequestLargeBanner(); }
    public void RequestLargeBanner() => RequestBody(ref largeBannerView, admob_BigBannerID, AdSize.MediumRectangle, AdPosition.TopLeft, HandleLargeBannerAdLoaded);
    public void ShowLargeAdmobBanner() => ShowPlacement(bannerOnce2, largeBannerView);
    public void HideLargeAdmobBanner() => HidePlacement(ref bannerOnce2, largeBannerView);
    public void HandleLargeBannerAdLoaded(object? sender, EventArgs args) => AdNetwork.ExecuteInUpdate(() => OnPlacementLoaded(ref bannerOnce2, largeBannerView));

    /// <summary>
    /// Makes the placement's view and loads it. A view left from an earlier request that never
    /// loaded is replaced by a fresh one, so a placement is never left empty for good.
    /// </summary>
    private void RequestBody(ref BannerView? view, string unit, AdSize size, AdPosition position, EventHandler loaded)
    {
        try
        {
            // The view is passed by reference so that the placement's field already holds the new
            // one when LoadAd starts, and the Loaded handler finds it there. The loaded flag is
            // left as it was.
            view?.Destroy();
            view = new BannerView(unit, size, position);
            view.Loaded += loaded;
            view.LoadAd(CreateAdRequest());
        }
        catch (Exception)
        {
        }
    }

    /// <summary>Runs on the frame thread after the network's event: a banner becomes visible only through a show.</summary>
    private static void OnPlacementLoaded(ref bool loadedFlag, BannerView? view)
    {
        // Only the first load hides the view. With the flag false, the view is hidden and the flag
        // becomes true; a further load event, such as one for a banner already on screen, leaves
        // its visibility alone.
        if (!loadedFlag)
            view?.Hide();
        loadedFlag = true;
    }

    private void ShowPlacement(bool loadedFlag, BannerView? view)
    {
        try
        {
            if (!IsInternetConnection())
                return;
            // As with the interstitial, a show before initialisation only starts it, and the
            // caller has to ask again.
            if (!isAdsInitialized)
            {
                isAdsInitialized = false;
                InitializeAds();
                return;
            }
            isAdsInitialized = true;
            // A placement that has not loaded is passed over silently; showing never requests a
            // banner.
            if (loadedFlag)
                view?.Show();
        }
        catch (Exception)
        {
        }
    }

    private void HidePlacement(ref bool loadedFlag, BannerView? view)
    {
        try
        {
            if (!loadedFlag)
                return;
            // A normal hide keeps the flag, so the next show brings the same view back without a
            // new request. Without initialisation the flag is cleared instead, so the next
            // Requesting call builds a fresh view.
            if (isAdsInitialized)
            {
                view?.Hide();
                return;
            }
            InitializeAds();
            loadedFlag = false;
        }
        catch (Exception)
        {
        }
    }

    // ---- flow helpers ----

    /// <summary>Shows the gameplay interstitial if asked, then runs <paramref name="delayfun"/> once either way.</summary>
    public void Admob_GamePlay(bool showZelta, bool showInterstitial_gameplay, delayFunCall? delayfun)
    {
        if (showInterstitial_gameplay)
        {
            try
            {
                ShowInterstitial_GamePlay();
            }
            catch (Exception)
            {
            }
        }
        // Runs as soon as the show call returns, without waiting for the player to close the
        // interstitial. It stands outside the try, so an exception from the callback reaches the
        // caller.
        delayfun?.Invoke();
    }

    public void AdmobZelta(bool showZelta, bool showInterstitial_gameplay, delayFunCall? delayfun) =>
        Admob_GamePlay(showZelta, showInterstitial_gameplay, delayfun);

    // The second ad network was never wired in; its callbacks stay empty.
    public void InitZeltaAds() { }
    public void OnInitializationComplete() => Analytics.Logging.Log("Zelta ads Initialize Completed");
    public void OnZeltaAdsAdLoaded(string placementId) { }
    public void OnZeltaAdsShowStart(string placementId) { }
    public void OnZeltaAdsShowClick(string placementId) { }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also ends up here; without the check it would clear the
        // reference to the live manager.
        if (Instance == this)
            Instance = null;
    }

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public AdsManager? Instance;
    }
}
