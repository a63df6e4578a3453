/*
 * Keeps the state of one banner format and hands it to a BannerWaterfall through callbacks, so
 * load, show and hide here just forward to that one object. Three flags say which tier (high,
 * medium or low) is current. Two static events carry the step down: LoadSmallSmartBanner is
 * subscribed to them per tier, so raising one starts another load. Flags and event handlers belong
 * to the current engine's run, while the views and the loaded flag belong to this manager
 * instance.
 */
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

// The small smart banner: screen-wide, never requested by the game itself.
public sealed partial class AdmobAdsManager
{
    public BannerView? SmallSmartBannerHighEcpm;
    public BannerView? SmallSmartBannermediumEcpm;
    public BannerView? SmallSmartBannerLowEcpm;

    /// <summary>
    /// Returned by ref, so callers can assign it like a field; the write lands in the state of the
    /// engine that is current at that moment.
    /// </summary>
    public static ref bool SmallSmartBanner_High_Ecpm => ref SmallSmartBannerState.SmallSmartBanner_High_Ecpm;
    public static ref bool SmallSmartBanner_Medium_Ecpm => ref SmallSmartBannerState.SmallSmartBanner_Medium_Ecpm;
    public static ref bool SmallSmartBanner_Low_Ecpm => ref SmallSmartBannerState.SmallSmartBanner_Low_Ecpm;

    public bool isSmallSmartBannerLoaded;

    public delegate void SmallSmartBannerMediumECPM();
    public delegate void SmallSmartBannerLowECPM();

    public static event SmallSmartBannerMediumECPM? SmallsmartBannermediumEcpm
    {
        add => SmallSmartBannerState.SmallsmartBannermediumEcpm += value;
        remove => SmallSmartBannerState.SmallsmartBannermediumEcpm -= value;
    }
    public static event SmallSmartBannerLowECPM? SmallsmartBannerLowEcpm
    {
        add => SmallSmartBannerState.SmallsmartBannerLowEcpm += value;
        remove => SmallSmartBannerState.SmallsmartBannerLowEcpm -= value;
    }

    private BannerWaterfall? smallSmartBanner;

    private static EcpmTier SmallSmartBannerTier
    {
        // The low flag is not consulted: with high and medium both false the tier is Low, and high
        // wins if both are true.
        get => TierOf(SmallSmartBanner_High_Ecpm, SmallSmartBanner_Medium_Ecpm);
        // Writes all three flags together so that exactly one is true; Medium gives false, true,
        // false, which the getter reads back as Medium.
        set => SetTier(value, out SmallSmartBanner_High_Ecpm, out SmallSmartBanner_Medium_Ecpm, out SmallSmartBanner_Low_Ecpm);
    }

    /// <summary>
    /// Built on first use, then kept. The delegates read and write the manager's fields when
    /// called, so a view replaced later is seen without rebuilding this object. SetView assigns to
    /// a discard only because a switch expression cannot stand as a statement. TextOverride matches
    /// from the top, so the second Loaded wildcard means Low, and pairs without an entry, such as
    /// Displayed with Medium, give null.
    /// </summary>
    private BannerWaterfall SmallSmartBanner => smallSmartBanner ??= new BannerWaterfall
    {
        Owner = this,
        Key = "smallSmartBanner",
        Size = AdSize.SmartBanner,
        CreatedAt = AdPosition.Top,
        ErrorPrefix = "Small Smart Banner Error: ",
        Analytics = BannerAnalytics.For("SmallSmartBanner", Groundwork.Game.Analytics.AdmobGAEvents.SmallSmartBannerClicked),
        Unit = SmallBannerUnit,
        GetTier = () => SmallSmartBannerTier,
        SetTier = t => SmallSmartBannerTier = t,
        GetView = t => Pick(t, SmallSmartBannerHighEcpm, SmallSmartBannermediumEcpm, SmallSmartBannerLowEcpm),
        SetView = (t, v) => _ = t switch
        {
            EcpmTier.High => SmallSmartBannerHighEcpm = v,
            EcpmTier.Medium => SmallSmartBannermediumEcpm = v,
            _ => SmallSmartBannerLowEcpm = v,
        },
        GetStatus = () => smallSmartBannerStatus,
        SetStatus = s => smallSmartBannerStatus = s,
        GetReady = () => isSmallSmartBannerLoaded,
        SetReady = r => isSmallSmartBannerLoaded = r,
        Subscribe = t => SmallSmartBannerFallThrough(t, subscribe: true),
        Unsubscribe = t => SmallSmartBannerFallThrough(t, subscribe: false),
        Raise = t =>
        {
            // Goes to the stored delegate because an event with its own add and remove cannot be
            // invoked by name. High raises the medium event; with no subscriber nothing happens.
            if (t == EcpmTier.High) SmallSmartBannerState.SmallsmartBannermediumEcpm?.Invoke();
            else SmallSmartBannerState.SmallsmartBannerLowEcpm?.Invoke();
        },
        RequiresInitialisation = false,
        ReturnsToTop = false,
        LoadsWhenLowViewMissing = true,
        HidesCurrentTierOnly = true,
        ReportsPaidAsClick = true,
        TextOverride = (step, t) => (step, t) switch
        {
            (BannerStep.LoadRequest, EcpmTier.High) => "QZ >> Admob:smallSmartBanner:LoadRequest",
            (BannerStep.Loaded, EcpmTier.High) => "QZ >> Admob:smallSmartBanner:Loaded",
            (BannerStep.Loaded, EcpmTier.Medium) => "QZ >> Admob:smallSmartBanner:Loaded_M_Ecpm)",
            (BannerStep.Loaded, _) => "QZ >> Admob:smallSmartBanner:Loaded_L_Ecpm)",
            (BannerStep.Displayed, EcpmTier.High) => "QZ >> Admob:smallSmartBanner:Displayed",
            (BannerStep.Closed, _) => "QZ >> Admob:smallSmartBanner:Closed",
            (BannerStep.AdNotLoaded, _) => "QZ >> Admob:smallSmartBanner:AdNotLoaded",
            _ => null,
        },
        AtDelivery = (step, t) =>
        {
            if (t != EcpmTier.High) return;
            if (step == BannerStep.Closed) Say("HandleAdClosed event received");
            else if (step == BannerStep.Clicked) Say("HandleAdLeftApplication event received");
        },
    };

    /// <summary>
    /// Links a tier to the load of the tier below it. Low has none below, so it falls through both
    /// branches untouched.
    /// </summary>
    private void SmallSmartBannerFallThrough(EcpmTier tier, bool subscribe)
    {
        if (tier == EcpmTier.High)
        {
            // Removing first keeps this manager's handler in the list at most once, however often
            // a load subscribes; a second entry would make one raise load twice. Removing an
            // absent handler does nothing.
            SmallsmartBannermediumEcpm -= LoadSmallSmartBanner;
            if (subscribe) SmallsmartBannermediumEcpm += LoadSmallSmartBanner;
        }
        else if (tier == EcpmTier.Medium)
        {
            SmallsmartBannerLowEcpm -= LoadSmallSmartBanner;
            if (subscribe) SmallsmartBannerLowEcpm += LoadSmallSmartBanner;
        }
    }

    public override bool IsSmallSmartBannerReady() => isSmallSmartBannerLoaded;

    /// <summary>Not part of the base interface: nothing outside the manager loads this format.</summary>
    public void LoadSmallSmartBanner() => SmallSmartBanner.Load();

    public override void ShowSmallSmartBanner(AdPosition pos) => SmallSmartBanner.Show(pos);

    public override void HideSmallSmartBannerEvent() => SmallSmartBanner.Hide();

    // One set per run: a new engine starts with the values of program start.
    private static SmallSmartBannerRun SmallSmartBannerState => Engine.Current.Local<SmallSmartBannerRun>();

    private sealed class SmallSmartBannerRun
    {
        /// <summary>
        /// Only high starts true, so a new run begins at the High tier.
        /// </summary>
        public bool SmallSmartBanner_High_Ecpm = true;
        public bool SmallSmartBanner_Medium_Ecpm;
        public bool SmallSmartBanner_Low_Ecpm;
        public SmallSmartBannerMediumECPM? SmallsmartBannermediumEcpm;
        public SmallSmartBannerLowECPM? SmallsmartBannerLowEcpm;
    }
}
