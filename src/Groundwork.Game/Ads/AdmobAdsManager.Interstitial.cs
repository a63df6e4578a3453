/*
 * Loads and shows the full-screen interstitial through three tiers, each with its own
 * InterstitialAd object. LoadInterstitial requests the current tier's ad and, for High and Medium,
 * subscribes itself to the event that a failure of that tier raises. The failure handler moves the
 * tier down and raises the event, which starts the next request. ShowInterstitial shows the
 * current tier's ad if it has loaded, and closing it puts a new object in its place, returns to
 * High and loads again. The tier flags and subscribers live in the engine's state, and iAdStatus
 * keeps a second request from starting while one is loading.
 */
using Groundwork.Game.Analytics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

// The interstitial: three tiers, a failed tier falls to the next at once, a close starts over from the top.
public sealed partial class AdmobAdsManager
{
    /// <summary>
    /// One ad object per tier, as InterstitialOf maps them: interstitial is High, interstitial2
    /// Medium, interstitial3 Low.
    /// </summary>
    public InterstitialAd? interstitial;
    public InterstitialAd? interstitial2;
    public InterstitialAd? interstitial3;

    /// <summary>
    /// These return references into the engine's InterstitialRun, so a write through them changes
    /// the shared state, and the tier setter can pass them as out arguments.
    /// </summary>
    public static ref bool Interstitial_High => ref InterstitialState.Interstitial_High;
    public static ref bool Interstitial_Medium => ref InterstitialState.Interstitial_Medium;
    public static ref bool Interstitial_Low => ref InterstitialState.Interstitial_Low;

    public delegate void MediumECPM();
    public delegate void LowECPM();

    /// <summary>
    /// Subscribers are kept in the run's delegate field, so a new engine begins with none. An event
    /// with its own accessors cannot be raised by name, which is why InterstitialFailed invokes the
    /// field.
    /// </summary>
    public static event MediumECPM? mediumECPM
    {
        add => InterstitialState.mediumECPM += value;
        remove => InterstitialState.mediumECPM -= value;
    }
    public static event LowECPM? lowEcpm
    {
        add => InterstitialState.lowEcpm += value;
        remove => InterstitialState.lowEcpm -= value;
    }

    /// <summary>
    /// The getter works from the High and Medium flags alone; Interstitial_Low is written with the
    /// others but not consulted here.
    /// </summary>
    private static EcpmTier InterstitialTier
    {
        get => TierOf(Interstitial_High, Interstitial_Medium);
        set => SetTier(value, out Interstitial_High, out Interstitial_Medium, out Interstitial_Low);
    }

    private InterstitialAd? InterstitialOf(EcpmTier tier) => Pick(tier, interstitial, interstitial2, interstitial3);

    public override bool IsInterstitialAdReady() => InterstitialOf(InterstitialTier)?.IsLoaded() == true;

    public override void LoadInterstitial()
    {
        // A failed request leaves the status at NoInventory, not Loading, so the fall-through call
        // gets past this check.
        if (!isAdmobInitialized || IsInterstitialAdReady() || iAdStatus == AdLoadingStatus.Loading || AdTypes != AdType.Ad)
            return;
        if (!IsReachable)
            return;

        var tier = InterstitialTier;
        Say("QZ >> Admob:iad:LoadRequest" + Sfx(tier));
        // Removing before adding keeps repeated requests from subscribing twice. Low subscribes to
        // nothing, because no tier lies below it.
        if (tier == EcpmTier.High)
        {
            mediumECPM -= LoadInterstitial;
            mediumECPM += LoadInterstitial;
        }
        else if (tier == EcpmTier.Medium)
        {
            lowEcpm -= LoadInterstitial;
            lowEcpm += LoadInterstitial;
        }
        Ga(Pick(tier, AdmobGAEvents.LoadInterstitialHighAd, AdmobGAEvents.LoadInterstitialMediumAd, AdmobGAEvents.LoadInterstitialLowAd));
        var ad = InterstitialOf(tier);
        ListenInterstitial(ad, tier);
        ad?.LoadAd(NewRequest());
        iAdStatus = AdLoadingStatus.Loading;
    }

    /// <summary>
    /// The lambdas capture the tier the ad belongs to, so that a late callback can be compared with
    /// the current tier. FirstListen keeps an ad object that is requested again, such as High after
    /// all three tiers failed, from getting a second set of handlers.
    /// </summary>
    private void ListenInterstitial(InterstitialAd? ad, EcpmTier tier)
    {
        if (!FirstListen(ad))
            return;
        ad!.Loaded += (_, _) => OnMain(() => InterstitialLoaded(tier));
        ad.FailedToLoad += (_, error) => OnMain(() => InterstitialFailed(tier, error));
        ad.Opening += (_, _) => OnMain(() => InterstitialOpening(tier));
        ad.Closed += (_, _) => OnMain(() => InterstitialClosed(tier));
    }

    /// <summary>
    /// A load reported for a tier that is no longer current is ignored. Otherwise the search is
    /// over, so the subscription made for a failure is dropped.
    /// </summary>
    private void InterstitialLoaded(EcpmTier tier)
    {
        if (InterstitialTier != tier)
            return;
        iAdStatus = AdLoadingStatus.Loaded;
        Say("QZ >> Admob:iad:Loaded" + Sfx(tier));
        Ga(Pick(tier, AdmobGAEvents.InterstitialAdLoadedHigh, AdmobGAEvents.InterstitialAdLoadedMedium, AdmobGAEvents.InterstitialAdLoadedLow));
        RemoveInterstitialFallThrough(tier);
        InterstitialTier = tier;
    }

    /// <summary>
    /// When High fails, the status becomes NoInventory, the tier becomes Medium, and mediumECPM
    /// calls LoadInterstitial, which requests interstitial2. Status and tier must both change
    /// before the event is raised, or the load would stop at its Loading check or ask High again.
    /// </summary>
    private void InterstitialFailed(EcpmTier tier, AdError error)
    {
        if (InterstitialTier != tier)
            return;
        iAdStatus = AdLoadingStatus.NoInventory;
        Say("QZ >> Admob:iad:NoInventory" + Sfx(tier) + " :: " + error);
        Ga(Pick(tier, AdmobGAEvents.InterstitialAdNoInventoryHigh, AdmobGAEvents.InterstitialAdNoInventoryMedium, AdmobGAEvents.InterstitialAdNoInventorylow));
        switch (tier)
        {
            case EcpmTier.High:
                InterstitialTier = EcpmTier.Medium;
                InterstitialState.mediumECPM?.Invoke();
                break;
            case EcpmTier.Medium:
                InterstitialTier = EcpmTier.Low;
                InterstitialState.lowEcpm?.Invoke();
                break;
            // Low raises no event, so the chain ends here and the next LoadInterstitial call
            // begins at High.
            default:
                InterstitialTier = EcpmTier.High;
                break;
        }
    }

    /// <summary>
    /// The status is reset before the tier check, so even an opening from a stale tier clears it.
    /// Low is reported whatever the current tier is.
    /// </summary>
    private void InterstitialOpening(EcpmTier tier)
    {
        iAdStatus = AdLoadingStatus.NotLoaded;
        if (tier != EcpmTier.Low && InterstitialTier != tier)
            return;
        Ga(Pick(tier, AdmobGAEvents.InterstitialAdDisplayedHigh, AdmobGAEvents.InterstitialAdDisplayedMedium, AdmobGAEvents.InterstitialAdDisplayedLow));
        Say("QZ >> Admob:iad:Displayed" + Sfx(tier));
        RemoveInterstitialFallThrough(tier);
    }

    /// <summary>
    /// A close from a tier that is not current replaces no object and leaves the tier alone, but
    /// still asks for a load.
    /// </summary>
    private void InterstitialClosed(EcpmTier tier)
    {
        Ga(Pick(tier, AdmobGAEvents.InterstitialAdClosed_High_ECPM, AdmobGAEvents.InterstitialAdClosed_Medium_ECPM, AdmobGAEvents.InterstitialAdClosed_Low_ECPM));
        iAdStatus = AdLoadingStatus.NotLoaded;
        if (InterstitialTier == tier)
        {
            // The new object has no handlers until a LoadInterstitial call for its tier attaches
            // them. After a Medium close, interstitial2 is new, yet the load below goes to
            // interstitial because the tier is back at High.
            InterstitialOf(tier)?.Destroy();
            var fresh = new InterstitialAd(Pick(tier, ADMOB_ID.ADMOB_INTERTITIAL_AD_ID_HIGH_ECPM,
                ADMOB_ID.ADMOB_INTERTITIAL_AD_ID_MEDIUM_ECPM, ADMOB_ID.ADMOB_INTERTITIAL_AD_ID_LOW_ECPM));
            switch (tier)
            {
                case EcpmTier.High: interstitial = fresh; break;
                case EcpmTier.Medium: interstitial2 = fresh; break;
                default: interstitial3 = fresh; break;
            }
            RemoveInterstitialFallThrough(tier);
            InterstitialTier = EcpmTier.High;
            Say("QZ >> Admob:iad:Closed" + Sfx(tier));
        }
        LoadInterstitial();
    }

    private void RemoveInterstitialFallThrough(EcpmTier tier)
    {
        if (tier == EcpmTier.High)
            mediumECPM -= LoadInterstitial;
        else if (tier == EcpmTier.Medium)
            lowEcpm -= LoadInterstitial;
    }

    public override void ShowInterstitial()
    {
        if (!isAdmobInitialized || AdTypes != AdType.Ad)
            return;
        var tier = InterstitialTier;
        // Being offline changes just the log line and the analytics event; an ad that loaded
        // earlier is still shown.
        if (IsReachable)
        {
            Say(Pick(tier, "QZ >> Admob:iad:ShowCall_H_Ecpm", "QZ >> Admob:iad:ShowCall_M_Ecmp", "QZ >> Admob:iad:ShowCall_L_Ecmp"));
            Ga(Pick(tier, AdmobGAEvents.ShowInterstitialAdHigh, AdmobGAEvents.ShowInterstitialAdMedium, AdmobGAEvents.ShowInterstitialAdLow));
        }
        else
        {
            Say("QZ >> Admob:iad:ShowCall:Offline");
            Ga(AdmobGAEvents.InterstialOffline);
        }

        var ad = InterstitialOf(tier);
        if (ad?.IsLoaded() != true)
            return;
        Say(tier == EcpmTier.Medium ? "QZ >> Admob:iad:WillDisplay_M_Ecpm" : "QZ >> Admob:iad:WillDisplay");
        Ga(Pick(tier, AdmobGAEvents.InterstitialAdWillDisplayHigh, AdmobGAEvents.InterstitialAdWillDisplayMedium, AdmobGAEvents.InterstitialAdWillDisplayLow));
        ad.Show();
    }

    // One set per run: a new engine starts with the values of program start.
    private static InterstitialRun InterstitialState => Engine.Current.Local<InterstitialRun>();

    private sealed class InterstitialRun
    {
        /// <summary>
        /// High starts true so that the first request of a run goes to the top tier.
        /// </summary>
        public bool Interstitial_High = true;
        public bool Interstitial_Medium;
        public bool Interstitial_Low;
        public MediumECPM? mediumECPM;
        public LowECPM? lowEcpm;
    }
}
