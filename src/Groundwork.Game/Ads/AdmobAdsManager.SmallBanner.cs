/*
 * Sets up the small banner's BannerWaterfall and forwards the public load, show and hide calls to
 * it. The waterfall works on this class's views, flags and status through callbacks, so it keeps
 * no separate copy of what they return. Its fall-through goes by way of two static events:
 * FallThrough subscribes LoadSmallBanner for a tier, and Raise invokes the matching event, which
 * loads again. Tier flags, loaded flag and subscribers are shared by the managers of one engine.
 */
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

// The small banner: loaded hidden at start-up; once a tier has loaded, no further load is made.
public sealed partial class AdmobAdsManager
{
    /// <summary>
    /// These views differ from the tier flags below by case alone: SmallBanner_High_ECPM is a view,
    /// SmallBanner_High_Ecpm a flag.
    /// </summary>
    public BannerView? SmallBanner_High_ECPM;
    public BannerView? SmallBanner_Medium_ECPM;
    public BannerView? SmallBanner_Low_ECPM;

    public static ref bool SmallBanner_High_Ecpm => ref SmallBannerState.SmallBanner_High_Ecpm;
    public static ref bool SmallBanner_Medium_Ecpm => ref SmallBannerState.SmallBanner_Medium_Ecpm;
    public static ref bool SmallBanner_LowEcpm => ref SmallBannerState.SmallBanner_LowEcpm;

    public static ref bool isSmallBannerLoaded => ref SmallBannerState.isSmallBannerLoaded;

    public delegate void SmallBannerMediumEcpm();
    public delegate void SmallBannerLowECPM();

    /// <summary>
    /// Here the delegate type ends in Ecpm and the event in ECPM; for the Low pair it is the other
    /// way round.
    /// </summary>
    public static event SmallBannerMediumEcpm? SmallBannerMediumECPM
    {
        add => SmallBannerState.SmallBannerMediumECPM += value;
        remove => SmallBannerState.SmallBannerMediumECPM -= value;
    }
    public static event SmallBannerLowECPM? SmallBannerLowEcpm
    {
        add => SmallBannerState.SmallBannerLowEcpm += value;
        remove => SmallBannerState.SmallBannerLowEcpm -= value;
    }

    private BannerWaterfall? smallBanner;

    /// <summary>
    /// The third flag, SmallBanner_LowEcpm, is set along with the others but plays no part in
    /// reading the tier.
    /// </summary>
    private static EcpmTier SmallBannerTier
    {
        get => TierOf(SmallBanner_High_Ecpm, SmallBanner_Medium_Ecpm);
        set => SetTier(value, out SmallBanner_High_Ecpm, out SmallBanner_Medium_Ecpm, out SmallBanner_LowEcpm);
    }

    /// <summary>The small-banner unit of a tier; the adaptive and smart banners share these units.</summary>
    private string SmallBannerUnit(EcpmTier tier) => Pick(tier, ADMOB_ID.ADMOB_BANNER_AD_ID_HIGH__ECPM,
        ADMOB_ID.ADMOB_BANNER_AD_ID_MEDIUM__ECPM, ADMOB_ID.ADMOB_BANNER_AD_ID_LOW__ECPM);

    /// <summary>
    /// The ??= keeps one waterfall per manager, and the callbacks look up the fields at each call.
    /// In SetView the last arm stands for Low. TextOverride returns a text for WillDisplay at High
    /// and null otherwise.
    /// </summary>
    private BannerWaterfall SmallBanner => smallBanner ??= new BannerWaterfall
    {
        Owner = this,
        Key = "smallBanner",
        Size = AdSize.Banner,
        CreatedAt = AdPosition.Top,
        ErrorPrefix = "Small Banner Error: ",
        Analytics = BannerAnalytics.For("SmallBanner"),
        Unit = SmallBannerUnit,
        GetTier = () => SmallBannerTier,
        SetTier = t => SmallBannerTier = t,
        GetView = t => Pick(t, SmallBanner_High_ECPM, SmallBanner_Medium_ECPM, SmallBanner_Low_ECPM),
        SetView = (t, v) => _ = t switch
        {
            EcpmTier.High => SmallBanner_High_ECPM = v,
            EcpmTier.Medium => SmallBanner_Medium_ECPM = v,
            _ => SmallBanner_Low_ECPM = v,
        },
        GetStatus = () => smallBannerStatus,
        SetStatus = s => smallBannerStatus = s,
        GetReady = () => isSmallBannerLoaded,
        SetReady = r => isSmallBannerLoaded = r,
        Subscribe = t => FallThrough(t, subscribe: true),
        Unsubscribe = t => FallThrough(t, subscribe: false),
        Raise = t =>
        {
            // Raise(High) reaches the subscriber that FallThrough(High, true) added; if the two
            // methods chose different events, the next tier would not be requested.
            if (t == EcpmTier.High) SmallBannerState.SmallBannerMediumECPM?.Invoke();
            else SmallBannerState.SmallBannerLowEcpm?.Invoke();
        },
        TextOverride = (step, t) => step == BannerStep.WillDisplay && t == EcpmTier.High ? "QZ >> Admob:smallBanner:WillDisplay" : null,
    };

    /// <summary>
    /// Serves the small banner alone, despite its general name. Removing a handler that is not
    /// there does nothing, so the first subscription and an extra unsubscribe both work.
    /// </summary>
    private void FallThrough(EcpmTier tier, bool subscribe)
    {
        if (tier == EcpmTier.High)
        {
            SmallBannerMediumECPM -= LoadSmallBanner;
            if (subscribe) SmallBannerMediumECPM += LoadSmallBanner;
        }
        else if (tier == EcpmTier.Medium)
        {
            SmallBannerLowEcpm -= LoadSmallBanner;
            if (subscribe) SmallBannerLowEcpm += LoadSmallBanner;
        }
    }

    /// <summary>
    /// Answers from the engine-wide flag, so the result does not depend on which manager is asked.
    /// </summary>
    public override bool IsSmallBannerReady() => isSmallBannerLoaded;

    /// <summary>
    /// Its parameterless form lets it convert to both delegate types, SmallBannerMediumEcpm and
    /// SmallBannerLowECPM.
    /// </summary>
    public override void LoadSmallBanner() => SmallBanner.Load();

    public override void ShowSmallBanner(AdPosition pos) => SmallBanner.Show(pos);

    public override void HideSmallBannerEvent() => SmallBanner.Hide();

    // One set per run: a new engine starts with the values of program start.
    private static SmallBannerRun SmallBannerState => Engine.Current.Local<SmallBannerRun>();

    private sealed class SmallBannerRun
    {
        /// <summary>
        /// Without this initial value, no flag would mark High as the current tier at the start of
        /// a run.
        /// </summary>
        public bool SmallBanner_High_Ecpm = true;
        public bool SmallBanner_Medium_Ecpm;
        public bool SmallBanner_LowEcpm;
        public bool isSmallBannerLoaded;
        public SmallBannerMediumEcpm? SmallBannerMediumECPM;
        public SmallBannerLowECPM? SmallBannerLowEcpm;
    }
}
