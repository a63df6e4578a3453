/*
 * Connects the medium rectangle to the shared BannerWaterfall. The public methods pass straight to
 * one waterfall object, which reaches the tier flags, views, status and ready flag of this class
 * through the delegates it is built with. Its Subscribe, Unsubscribe and Raise delegates work on
 * two static events whose handler is LoadMediumBanner, so raising one calls Load again for
 * whatever tier is current by then.
 */
using Groundwork.Platform.Ads;

namespace Groundwork.Game.Ads;

// The medium rectangle: loaded hidden at start-up, shown by the panels that carry MediumBannerHandler.
public sealed partial class AdmobAdsManager
{
    public BannerView? MediumBannerHighEcpm;
    public BannerView? MediumBannerMediumEcpm;
    public BannerView? MediumBannerLowEcpm;

    public static bool MediumBanner_High_Ecpm = true;
    public static bool MediumBanner_Medium_Ecpm;
    public static bool MediumBanner_Low_Ecpm;

    /// <summary>
    /// Static, so readiness is shared across manager instances; the waterfall writes it through
    /// SetReady.
    /// </summary>
    public static bool isMediumBannerLoaded;

    public delegate void MediumBannerMediumECPM();
    public delegate void MediumBannerLowECPM();

    public static event MediumBannerMediumECPM? MediumbannerMediumEcpm;
    public static event MediumBannerLowECPM? MediumbannerLowEcpm;

    private BannerWaterfall? mediumBanner;

    private static EcpmTier MediumBannerTier
    {
        get => TierOf(MediumBanner_High_Ecpm, MediumBanner_Medium_Ecpm);
        set => SetTier(value, out MediumBanner_High_Ecpm, out MediumBanner_Medium_Ecpm, out MediumBanner_Low_Ecpm);
    }

    /// <summary>
    /// Built on first use and then kept. The delegates look the fields up at each call, so a
    /// replaced view or a changed tier is seen without building the waterfall again. FailureStatus
    /// is NotLoaded here, whereas a failed interstitial is marked NoInventory.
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
            // The argument is the tier being left, not the next one: High raises the Medium event,
            // and any other value raises the Low event.
            if (t == EcpmTier.High) MediumbannerMediumEcpm?.Invoke();
            else MediumbannerLowEcpm?.Invoke();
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
    /// Uses the same tier convention as Raise. The handler is removed in both cases and added back
    /// only when subscribing, so repeated subscriptions leave one entry and one failure starts one
    /// load. Low has no following tier and changes nothing.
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

    public override bool IsMediumBannerReady() => isMediumBannerLoaded;

    public override void LoadMediumBanner() => MediumBanner.Load();

    public override void ShowMediumBanner(AdPosition pos) => MediumBanner.Show(pos);

    public override void HideMediumBannerEvent() => MediumBanner.Hide();
}
