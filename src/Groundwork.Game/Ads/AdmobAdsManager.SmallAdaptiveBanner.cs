/*
 * Describes the adaptive banner to a BannerWaterfall, giving it callbacks for units, views, tier,
 * status and events, and forwards the public load, show and hide calls to it. The waterfall is
 * created once per manager, on first use. The views and the loaded flag sit on the manager, while
 * the tier flags and the fall-through subscribers sit in the engine's state.
 * LoadSmallAdaptiveBanner is both the public entry and the handler of the two fall-through events.
 */
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

// The small adaptive banner: full screen width, never requested by the game itself.
public sealed partial class AdmobAdsManager
{
    /// <summary>
    /// The views have no underscore in their names, as in SmallAdaptiveBannerhighEcpm; the similar
    /// names with underscores are the tier flags.
    /// </summary>
    public BannerView? SmallAdaptiveBannerhighEcpm;
    public BannerView? SmallAdaptiveBannerMediumEcpm;
    public BannerView? SmallAdaptiveBannerLowEcpm;

    public static ref bool smallAdaptiveBanner_High_Ecpm => ref SmallAdaptiveBannerState.smallAdaptiveBanner_High_Ecpm;
    public static ref bool SmallAdaptiveBanner_Medium_Ecpm => ref SmallAdaptiveBannerState.SmallAdaptiveBanner_Medium_Ecpm;
    public static ref bool SmallAdaptiveBanner_Low_Ecpm => ref SmallAdaptiveBannerState.SmallAdaptiveBanner_Low_Ecpm;

    /// <summary>
    /// An instance field, unlike the loaded flags of the small and medium banners, so it goes with
    /// the manager and is not reset by a new engine.
    /// </summary>
    public bool isSmallAdaptiveBannerLoaded;

    public delegate void SmallAdaptiveBannerMediumECPM();
    public delegate void SmallAdaptiveBannerLowECPM();

    /// <summary>
    /// Subscribers are stored in the engine's state. While subscribed, the handler also keeps its
    /// manager reachable, as it is an instance method.
    /// </summary>
    public static event SmallAdaptiveBannerMediumECPM? SmallAdaptivebannerMediumEcpm
    {
        add => SmallAdaptiveBannerState.SmallAdaptivebannerMediumEcpm += value;
        remove => SmallAdaptiveBannerState.SmallAdaptivebannerMediumEcpm -= value;
    }
    public static event SmallAdaptiveBannerLowECPM? SmallAdaptivebannerLowEcpm
    {
        add => SmallAdaptiveBannerState.SmallAdaptivebannerLowEcpm += value;
        remove => SmallAdaptiveBannerState.SmallAdaptivebannerLowEcpm -= value;
    }

    private BannerWaterfall? smallAdaptiveBanner;

    /// <summary>
    /// The flags are passed to SetTier as out arguments, which works because the properties return
    /// references and not copies.
    /// </summary>
    private static EcpmTier SmallAdaptiveBannerTier
    {
        get => TierOf(smallAdaptiveBanner_High_Ecpm, SmallAdaptiveBanner_Medium_Ecpm);
        set => SetTier(value, out smallAdaptiveBanner_High_Ecpm, out SmallAdaptiveBanner_Medium_Ecpm, out SmallAdaptiveBanner_Low_Ecpm);
    }

    /// <summary>
    /// Size is worked out once, at first access, for the screen orientation of that moment, and
    /// kept as long as this object lives. The four switches from RequiresInitialisation to
    /// ReportsPaidAsClick are left unset by the small and medium banners, so a change to how
    /// BannerWaterfall treats them shows up here first.
    /// </summary>
    private BannerWaterfall SmallAdaptiveBanner => smallAdaptiveBanner ??= new BannerWaterfall
    {
        Owner = this,
        Key = "smallAdaptiveBanner",
        Size = AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth),
        CreatedAt = AdPosition.Top,
        ErrorPrefix = "Small Adaptive Banner Error: ",
        Analytics = BannerAnalytics.For("SmallAdaptiveBanner", Groundwork.Game.Analytics.AdmobGAEvents.SmallAdaptiveBannerClicked),
        Unit = SmallBannerUnit,
        GetTier = () => SmallAdaptiveBannerTier,
        SetTier = t => SmallAdaptiveBannerTier = t,
        GetView = t => Pick(t, SmallAdaptiveBannerhighEcpm, SmallAdaptiveBannerMediumEcpm, SmallAdaptiveBannerLowEcpm),
        SetView = (t, v) => _ = t switch
        {
            EcpmTier.High => SmallAdaptiveBannerhighEcpm = v,
            EcpmTier.Medium => SmallAdaptiveBannerMediumEcpm = v,
            _ => SmallAdaptiveBannerLowEcpm = v,
        },
        GetStatus = () => smallAdaptiveBannerStatus,
        SetStatus = s => smallAdaptiveBannerStatus = s,
        GetReady = () => isSmallAdaptiveBannerLoaded,
        SetReady = r => isSmallAdaptiveBannerLoaded = r,
        Subscribe = t => SmallAdaptiveBannerFallThrough(t, subscribe: true),
        Unsubscribe = t => SmallAdaptiveBannerFallThrough(t, subscribe: false),
        Raise = t =>
        {
            // Invokes the stored delegate, as the event itself cannot be raised by name. With no
            // subscriber the delegate is null and nothing happens.
            if (t == EcpmTier.High) SmallAdaptiveBannerState.SmallAdaptivebannerMediumEcpm?.Invoke();
            else SmallAdaptiveBannerState.SmallAdaptivebannerLowEcpm?.Invoke();
        },
        RequiresInitialisation = false,
        ReturnsToTop = false,
        LoadsWhenLowViewMissing = true,
        ReportsPaidAsClick = true,
        TextOverride = (step, t) => step switch
        {
            BannerStep.Closed => "QZ >> Admob:smallAdaptiveBanner:Closed",
            BannerStep.Displayed when t == EcpmTier.Medium => "",
            _ => null,
        },
    };

    /// <summary>
    /// Called with subscribe true or false through the waterfall's Subscribe and Unsubscribe
    /// callbacks. The removal comes first in both cases, so two calls with true still leave one
    /// handler and a failure starts one load, not two.
    /// </summary>
    private void SmallAdaptiveBannerFallThrough(EcpmTier tier, bool subscribe)
    {
        if (tier == EcpmTier.High)
        {
            SmallAdaptivebannerMediumEcpm -= LoadSmallAdaptiveBanner;
            if (subscribe) SmallAdaptivebannerMediumEcpm += LoadSmallAdaptiveBanner;
        }
        else if (tier == EcpmTier.Medium)
        {
            SmallAdaptivebannerLowEcpm -= LoadSmallAdaptiveBanner;
            if (subscribe) SmallAdaptivebannerLowEcpm += LoadSmallAdaptiveBanner;
        }
    }

    /// <summary>
    /// Reports what the waterfall last stored through SetReady, without creating the waterfall.
    /// </summary>
    public override bool IsSmallAdaptiveBannerReady() => isSmallAdaptiveBannerLoaded;

    public override void LoadSmallAdaptiveBanner() => SmallAdaptiveBanner.Load();

    /// <summary>
    /// Can be the first use of the waterfall, in which case it is built here before anything has
    /// been loaded.
    /// </summary>
    public override void ShowSmallAdaptiveBanner(AdPosition pos) => SmallAdaptiveBanner.Show(pos);

    public override void HideSmallAdaptiveBannerEvent() => SmallAdaptiveBanner.Hide();

    // One set per run: a new engine starts with the values of program start.
    private static SmallAdaptiveBannerRun SmallAdaptiveBannerState => Engine.Current.Local<SmallAdaptiveBannerRun>();

    private sealed class SmallAdaptiveBannerRun
    {
        /// <summary>
        /// The other flags default to false, so a new run is at High.
        /// </summary>
        public bool smallAdaptiveBanner_High_Ecpm = true;
        public bool SmallAdaptiveBanner_Medium_Ecpm;
        public bool SmallAdaptiveBanner_Low_Ecpm;
        public SmallAdaptiveBannerMediumECPM? SmallAdaptivebannerMediumEcpm;
        public SmallAdaptiveBannerLowECPM? SmallAdaptivebannerLowEcpm;
    }
}
