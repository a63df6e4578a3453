using Groundwork.Game.Analytics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;

namespace Groundwork.Game.Ads;

/// <summary>
/// The ad mediation manager: loads, shows and hides every ad format through a three-tier
/// waterfall of ad units. Lives from its first scene to the end of the run. This file holds its
/// creation and initialisation; each format has its own file.
/// </summary>
public sealed partial class AdmobAdsManager : MediationHandler
{
    // Filled from the settings file as the manager is added (OnAdded), the way a scene editor would fill them.
    public bool enableTestAds;
    public AdmobId AndroidAdmob_ID = new();
    public AdmobId IosAndroid_ID = new();
    public AdmobId TestAdmob_ID = new();

    /// <summary>The id set in use, chosen at creation.</summary>
    public AdmobId ADMOB_ID = new();

    /// <summary>True once the network reported its own adapter ready; never reset.</summary>
    public bool isAdmobInitialized;

    /// <summary>The reward callback of the latest rewarded show request.</summary>
    public static ref RewardUserDelegate? NotifyReward => ref ManagerState.NotifyReward;

    private readonly HashSet<object> listened = new(ReferenceEqualityComparer.Instance);

    protected override void OnAdded()
    {
        var ids = AdSettings.For(Engine);
        enableTestAds = ids.enableTestAds;
        AndroidAdmob_ID = ids.AndroidAdmob_ID;
        IosAndroid_ID = ids.IosAndroid_ID;
        TestAdmob_ID = ids.TestAdmob_ID;
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (AppServices.SystemMemoryMB > 1024)
        {
            Logging.Log("QZ >> System Memory is greater than 1024, Showing Ads");
            AdTypes = AdType.Ad;
        }
        else
        {
            Logging.Log("QZ >> System Memory is less than or equal to 1024, Not Showing Ads");
            AdTypes = AdType.NoAd;
        }
        ADMOB_ID = enableTestAds ? TestAdmob_ID : AndroidAdmob_ID;
    }

    protected override void Start()
    {
        try
        {
            InitializeNetwork();
        }
        catch (Exception)
        {
            // Ads never stop the game.
        }
    }

    public void initAdmob()
    {
        try
        {
            InitializeNetwork();
        }
        catch (Exception)
        {
            Logging.Log("E_Admob_Initialization");
        }
    }

    private void InitializeNetwork()
    {
        AdmobGA_Helper.GA_Log(AdmobGAEvents.Initializing);
        AdNetwork.Initialize(status =>
        {
            Logging.Log("QZ >> Admob:Initialized");
            AdmobGA_Helper.GA_Log(AdmobGAEvents.Initialized);
            foreach (var (className, adapter) in status.AdapterStatusMap)
            {
                if (adapter.InitializationState == AdapterState.NotReady)
                {
                    Logging.Log("QZ >> Adapter: " + adapter.Description + " not ready.Name=" + className);
                    AdmobGA_Helper.GA_Log(AdmobGAEvents.AdaptersNotInitialized);
                }
                else
                {
                    Logging.Log("QZ >> Adapter: " + className + " is initialized.");
                    MediationAdapterConsent(className);
                }
            }
        });
    }

    private void MediationAdapterConsent(string name)
    {
        if (!name.Contains("MobileAds", StringComparison.Ordinal))
            return;
        Logging.Log("QZ >> Admob consent is send");
        isAdmobInitialized = true;
        CreateAdObjects();
        LoadInterstitial();
        LoadRewardedVideo();
        LoadSmallBanner();
        LoadMediumBanner();
    }

    private void CreateAdObjects()
    {
        interstitial = new InterstitialAd(ADMOB_ID.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM);
        interstitial2 = new InterstitialAd(ADMOB_ID.ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM);
        interstitial3 = new InterstitialAd(ADMOB_ID.ADMOB_INTERTITIAL_AD_ID_LOW_ECPM);
        videoAd = new InterstitialAd(ADMOB_ID.ADMOB_VIDEO_AD_ID_HIGH_ECPM);
        videoAd2 = new InterstitialAd(ADMOB_ID.ADMOB_VIDEO_AD_ID_MEDIUM_ECPM);
        videoAd3 = new InterstitialAd(ADMOB_ID.ADMOB_VIDEO_AD_ID_LOW_ECPM);
        rewardBasedVideoHighEcpm = new RewardedAd(ADMOB_ID.ADMOB_REWARDED_AD_ID_High_ECPM);
        rewardBasedVideoMediumEcpm = new RewardedAd(ADMOB_ID.ADMOB_REWARDED_AD_ID_Medium_ECPM);
        rewardBasedVideoLowEcpm = new RewardedAd(ADMOB_ID.ADMOB_REWARDED_AD_ID_Low_ECPM);
    }

    private void LoadAllAds()
    {
        if (!isAdmobInitialized)
            return;
        CreateAdObjects();
        LoadInterstitial();
        LoadRewardedVideo();
        LoadSmallBanner();
        LoadMediumBanner();
    }

    public void ShowRewardedVideoBtnEvent() => ShowRewardedVideo(EventGiveReward);

    private void EventGiveReward() => Logging.Log("Reward Successfully Given!");

    public void OnInterstitialClose()
    {
    }

    public void BindAdsEvent()
    {
    }

    public void userEarnedRewardCallback(Reward reward)
    {
    }

    // ---- shared helpers ----

    internal static bool IsReachable => AppServices.Reachability != NetworkReachability.NotReachable;

    internal AdRequest NewRequest() => AdPersonalisation.NewRequest(Engine);

    /// <summary>Ad events arrive on the network's thread; their work runs on the frame thread.</summary>
    internal static void OnMain(Action work) => AdNetwork.ExecuteInUpdate(work);

    /// <summary>True the first time an ad object is seen, so its events are listened to once.</summary>
    private bool FirstListen(object? ad) => ad is not null && listened.Add(ad);

    internal static string Sfx(EcpmTier tier) => tier switch
    {
        EcpmTier.High => "_H_Ecpm",
        EcpmTier.Medium => "_M_Ecpm",
        _ => "_L_Ecpm",
    };

    private static T Pick<T>(EcpmTier tier, T high, T medium, T low) => tier switch
    {
        EcpmTier.High => high,
        EcpmTier.Medium => medium,
        _ => low,
    };

    private static EcpmTier TierOf(bool high, bool medium) =>
        high ? EcpmTier.High : medium ? EcpmTier.Medium : EcpmTier.Low;

    private static void SetTier(EcpmTier tier, out bool high, out bool medium, out bool low)
    {
        high = tier == EcpmTier.High;
        medium = tier == EcpmTier.Medium;
        low = tier == EcpmTier.Low;
    }

    private static void Ga(AdmobGAEvents e) => AdmobGA_Helper.GA_Log(e);

    private static void Say(string line) => Logging.Log(line);

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics ManagerState => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public RewardUserDelegate? NotifyReward;
    }
}
