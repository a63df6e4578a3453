using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

/// <summary>
/// What the rest of the game knows of the ad mediation manager; found as the scene component of
/// this type.
/// </summary>
public abstract class MediationHandler : Component
{
    /// <summary>Grants the user the reward of a watched ad.</summary>
    public delegate void RewardUserDelegate();

    /// <summary>Whether this device is served ads at all; set once at creation.</summary>
    public AdType AdTypes;

    public static ref AdLoadingStatus iAdStatus => ref Run.iAdStatus;
    public static ref AdLoadingStatus smallBannerStatus => ref Run.smallBannerStatus;
    public static ref AdLoadingStatus smallAdaptiveBannerStatus => ref Run.smallAdaptiveBannerStatus;
    public static ref AdLoadingStatus smallSmartBannerStatus => ref Run.smallSmartBannerStatus;
    public static ref AdLoadingStatus mediumBannerStatus => ref Run.mediumBannerStatus;
    public static ref AdLoadingStatus vAdStatus => ref Run.vAdStatus;
    public static ref AdLoadingStatus rAdStatus => ref Run.rAdStatus;
    public static ref AdLoadingStatus riAdStatus => ref Run.riAdStatus;

    public abstract bool IsRewardedAdReady();
    public abstract bool IsRewardedInterstitialAdReady();
    public abstract bool IsMediumBannerReady();
    public abstract bool IsSmallBannerReady();
    public abstract bool IsSmallAdaptiveBannerReady();
    public abstract bool IsSmallSmartBannerReady();
    public abstract bool IsVideoAdReady();
    public abstract bool IsInterstitialAdReady();
    public abstract void LoadSmallBanner();
    public abstract void LoadMediumBanner();
    public abstract void LoadSmallAdaptiveBanner();
    public abstract void LoadInterstitial();
    public abstract void LoadVideo();
    public abstract void LoadRewardedVideo();
    public abstract void LoadRewardedInterstitial();
    public abstract void ShowInterstitial();
    public abstract void ShowVideo();
    public abstract void ShowSmallBanner(AdPosition pos);
    public abstract void ShowSmallAdaptiveBanner(AdPosition pos);
    public abstract void ShowSmallSmartBanner(AdPosition pos);
    public abstract void ShowMediumBanner(AdPosition pos);
    public abstract void HideSmallBannerEvent();
    public abstract void HideSmallAdaptiveBannerEvent();
    public abstract void HideSmallSmartBannerEvent();
    public abstract void HideMediumBannerEvent();
    public abstract void ShowRewardedVideo(RewardUserDelegate _delegate);
    public abstract void ShowRewardedInterstitialAd(RewardUserDelegate _delegate);

    // Forwarders for on-screen buttons.
    public void ShowSbanner(AdPosition pos) => ShowSmallBanner(pos);
    public void ShowMbanner(AdPosition pos) => ShowMediumBanner(pos);
    public void hideSmallBanner() => HideSmallBannerEvent();
    public void HideSmallAdaptiveBanner() => HideSmallAdaptiveBannerEvent();
    public void hideMediumBanner() => HideMediumBannerEvent();

    /// <summary>Every status back to its value at program start (hosts simulating a fresh run).</summary>
    public static void ResetStatuses()
    {
        iAdStatus = smallBannerStatus = smallAdaptiveBannerStatus = smallSmartBannerStatus = AdLoadingStatus.NotLoaded;
        mediumBannerStatus = vAdStatus = rAdStatus = riAdStatus = AdLoadingStatus.NotLoaded;
    }

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public AdLoadingStatus iAdStatus;
        public AdLoadingStatus smallBannerStatus;
        public AdLoadingStatus smallAdaptiveBannerStatus;
        public AdLoadingStatus smallSmartBannerStatus;
        public AdLoadingStatus mediumBannerStatus;
        public AdLoadingStatus vAdStatus;
        public AdLoadingStatus rAdStatus;
        public AdLoadingStatus riAdStatus;
    }
}
