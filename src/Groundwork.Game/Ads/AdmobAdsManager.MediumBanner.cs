/*
 * Connects the medium rectangle to a BannerWaterfall, which gets the ad units, views, tier, status
 * and fall-through events as callbacks. The public load, show and hide methods forward to that
 * object, which is built on first use and belongs to one manager. The tier flags, the loaded flag
 * and the event subscribers belong to the engine instead. Raising a fall-through event calls
 * LoadMediumBanner, which leads back into the same waterfall.
 */
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

// The medium rectangle: loaded hidden at start-up, shown by the panels that carry MediumBannerHandler.
public sealed partial class AdmobAdsManager
{
    /// <summary>
    /// The waterfall reaches these through GetView and SetView, so a view replaced here is the one
    /// it gets at its next read.
    /// </summary>
    public BannerView? MediumBannerHighEcpm;
    public BannerView? MediumBannerMediumEcpm;
    public BannerView? MediumBannerLowEcpm;

    public static ref bool MediumBanner_High_Ecpm => ref MediumBannerState.MediumBanner_High_Ecpm;
    public static ref bool MediumBanner_Medium_Ecpm => ref MediumBannerState.MediumBanner_Medium_Ecpm;
    public static ref bool MediumBanner_Low_Ecpm => ref MediumBannerState.MediumBanner_Low_Ecpm;

    /// <summary>
    /// Kept in the engine's state and not on the manager, so a second manager under the same engine
    /// sees the value the first one left.
    /// </summary>
    public static ref bool isMediumBannerLoaded => ref MediumBannerState.isMediumBannerLoaded;

    public delegate void MediumBannerMediumECPM();
    public delegate void MediumBannerLowECPM();

    /// <summary>
    /// The event names have a lower-case b in Mediumbanner, unlike the delegate types and the
    /// flags.
    /// </summary>
    public static event MediumBannerMediumECPM? MediumbannerMediumEcpm
    {
        add => MediumBannerState.MediumbannerMediumEcpm += value;
        remove => MediumBannerState.MediumbannerMediumEcpm -= value;
    }
    public static event MediumBannerLowECPM? MediumbannerLowEcpm
    {
        add => MediumBannerState.MediumbannerLowEcpm += value;
        remove => MediumBannerState.MediumbannerLowEcpm -= value;
    }

    private BannerWaterfall? mediumBanner;

    /// <summary>
    /// Setting the tier writes all three flags together, as each is an out argument. Change the
    /// tier through this property, so that the flags cannot disagree.
    /// </summary>
    private static EcpmTier MediumBannerTier
    {
        get => TierOf(MediumBanner_High_Ecpm, MediumBanner_Medium_Ecpm);
        set => SetTier(value, out MediumBanner_High_Ecpm, out MediumBanner_Medium_Ecpm, out MediumBanner_Low_Ecpm);
    }

    /// <summary>
    /// Built on first access because the callbacks capture this manager, which a field initialiser
    /// cannot do. TextOverride gives one text for Closed at each tier, an empty one for Loaded at
    /// Low, and null for the rest.
    /// </summary>
    private BannerWaterfall MediumBanner => mediumBanner ??= new BannerWaterfall
    {
        Owner = this,
        Key = "mediumBanner",
        Size = AdSize.MediumRectangle,
        CreatedAt = AdPosition.BottomLeft,
        ErrorPrefix = "Medium Banner Error: ",
        Analytics = BannerAnalytics.For("MediumBanner"),
        Unit = t => Pick(t, ADMOB_ID.ADMOB_MEDIUMBANNER_AD_ID_HIGH__ECPM, ADMOB_ID.ADMOB_MEDIUMBANNER_AD_ID_MEDIUM__ECPM,
            ADMOB_ID.ADMOB_MEDIUMBANNER_AD_ID_LOW__ECPM),
        GetTier = () => MediumBannerTier,
        SetTier = t => MediumBannerTier = t,
        GetView = t => Pick(t, MediumBannerHighEcpm, MediumBannerMediumEcpm, MediumBannerLowEcpm),
        SetView = (t, v) => _ = t switch
        {
            EcpmTier.High => MediumBannerHighEcpm = v,
            EcpmTier.Medium => MediumBannerMediumEcpm = v,
            _ => MediumBannerLowEcpm = v,
        },
        GetStatus = () => mediumBannerStatus,
        SetStatus = s => mediumBannerStatus = s,
        GetReady = () => isMediumBannerLoaded,
        SetReady = r => isMediumBannerLoaded = r,
        Subscribe = t => MediumBannerFallThrough(t, subscribe: true),
        Unsubscribe = t => MediumBannerFallThrough(t, subscribe: false),
        Raise = t =>
        {
            // The argument is the tier being left, so High raises the Medium event. This must
            // match the event that MediumBannerFallThrough subscribes to for the same tier.
            if (t == EcpmTier.High) MediumBannerState.MediumbannerMediumEcpm?.Invoke();
            else MediumBannerState.MediumbannerLowEcpm?.Invoke();
        },
        FailureStatus = AdLoadingStatus.NotLoaded,
        TierAfterOpening = t => t == EcpmTier.Medium ? null : t,
        TextOverride = (step, t) => step switch
        {
            BannerStep.Closed => "QZ >> Admob:mediumBanner:Closed",
            BannerStep.Loaded when t == EcpmTier.Low => "",
            _ => null,
        },
    };

    /// <summary>
    /// Removing first makes the call repeatable: with subscribe true the handler ends up present
    /// once, with false it is gone. Low has no event, so nothing happens for it.
    /// </summary>
    private void MediumBannerFallThrough(EcpmTier tier, bool subscribe)
    {
        if (tier == EcpmTier.High)
        {
            MediumbannerMediumEcpm -= LoadMediumBanner;
            if (subscribe) MediumbannerMediumEcpm += LoadMediumBanner;
        }
        else if (tier == EcpmTier.Medium)
        {
            MediumbannerLowEcpm -= LoadMediumBanner;
            if (subscribe) MediumbannerLowEcpm += LoadMediumBanner;
        }
    }

    /// <summary>
    /// Reads the flag directly, so asking does not build the waterfall.
    /// </summary>
    public override bool IsMediumBannerReady() => isMediumBannerLoaded;

    /// <summary>
    /// Also the handler of both fall-through events, so it has to stay free of parameters.
    /// </summary>
    public override void LoadMediumBanner() => MediumBanner.Load();

    public override void ShowMediumBanner(AdPosition pos) => MediumBanner.Show(pos);

    public override void HideMediumBannerEvent() => MediumBanner.Hide();

    // One set per run: a new engine starts with the values of program start.
    private static MediumBannerRun MediumBannerState => Engine.Current.Local<MediumBannerRun>();

    private sealed class MediumBannerRun
    {
        /// <summary>
        /// The one flag that starts true, which puts a new run at the top tier.
        /// </summary>
        public bool MediumBanner_High_Ecpm = true;
        public bool MediumBanner_Medium_Ecpm;
        public bool MediumBanner_Low_Ecpm;
        public bool isMediumBannerLoaded;
        public MediumBannerMediumECPM? MediumbannerMediumEcpm;
        public MediumBannerLowECPM? MediumbannerLowEcpm;
    }
}
