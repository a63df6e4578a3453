/*
 * Runs a full-screen ad through three ad objects, one per tier, of which the current tier picks
 * the one to load or show. LoadVideo subscribes itself to the next tier's event and starts the
 * request; a failure lowers the tier and raises that event, which loads again one tier down.
 * Loading and showing are separate: ShowVideo never requests an ad, and closing one only prepares
 * an empty replacement. vAdStatus keeps a second request from starting while one is under way.
 * Tier and events are shared per engine run, the ad objects per manager.
 */
using Groundwork.Game.Analytics;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

// The video: a non-rewarded full-screen ad on the interstitial object; after a low failure it stays low.
public sealed partial class AdmobAdsManager
{
    public InterstitialAd? videoAd;
    public InterstitialAd? videoAd2;
    public InterstitialAd? videoAd3;

    public static ref bool Video_High_Ecpm => ref VideoState.Video_High_Ecpm;
    public static ref bool Video_Medium_Ecpm => ref VideoState.Video_Medium_Ecpm;
    public static ref bool Video_Low_Ecpm => ref VideoState.Video_Low_Ecpm;

    public delegate void VideoMediumECPM();
    public delegate void VideoLowECPM();

    public static event VideoMediumECPM? videomediumEcpm
    {
        add => VideoState.videomediumEcpm += value;
        remove => VideoState.videomediumEcpm -= value;
    }
    public static event VideoLowECPM? videoLowEcpm
    {
        add => VideoState.videoLowEcpm += value;
        remove => VideoState.videoLowEcpm -= value;
    }

    private static EcpmTier VideoTier
    {
        get => TierOf(Video_High_Ecpm, Video_Medium_Ecpm);
        set => SetTier(value, out Video_High_Ecpm, out Video_Medium_Ecpm, out Video_Low_Ecpm);
    }

    private InterstitialAd? VideoOf(EcpmTier tier) => Pick(tier, videoAd, videoAd2, videoAd3);

    /// <summary>
    /// Looks at the current tier's object only, so an ad loaded in another tier does not count; a
    /// missing object counts as not ready.
    /// </summary>
    public override bool IsVideoAdReady() => VideoOf(VideoTier)?.IsLoaded() == true;

    public override void LoadVideo()
    {
        // NoInventory is not among the blocking states, which lets the load raised from
        // VideoFailed pass.
        if (!isAdmobInitialized || IsVideoAdReady() || vAdStatus == AdLoadingStatus.Loading || AdTypes != AdType.Ad)
            return;
        if (!IsReachable)
            return;

        var tier = VideoTier;
        Say(Pick(tier, "QZ >> Admob:vad:LoadRequest_H_ECPM", "QZ >> Admob:vad:LoadRequest_M_ECPM", "QZ >> Admob:vad:LoadRequest_L_ECPM"));
        // Subscribed before the request goes out, so a failure finds the handler for the next tier
        // in place.
        VideoFallThrough(tier, subscribe: true);
        Ga(Pick(tier, AdmobGAEvents.LoadVideoAd_High_ECPM, AdmobGAEvents.LoadVideoAd_Medium_ECPM, AdmobGAEvents.LoadVideoAd_Low_ECPM));
        var ad = VideoOf(tier);
        ListenVideo(ad, tier);
        ad?.LoadAd(NewRequest());
        vAdStatus = AdLoadingStatus.Loading;
    }

    private void ListenVideo(InterstitialAd? ad, EcpmTier tier)
    {
        // False for null and for an object already listened to, so repeated loads of one object do
        // not stack handlers and run each event's work twice.
        if (!FirstListen(ad))
            return;
        // The handlers capture the tier given here, not the current one, so a late event is still
        // judged as belonging to its own ad.
        ad!.Loaded += (_, _) => OnMain(() => VideoLoaded(tier));
        ad.FailedToLoad += (_, error) => OnMain(() => VideoFailed(tier, error));
        ad.Opening += (_, _) => OnMain(() => VideoOpening(tier));
        ad.Closed += (_, _) => OnMain(() => VideoClosed(tier));
    }

    private void VideoFallThrough(EcpmTier tier, bool subscribe)
    {
        if (tier == EcpmTier.High)
        {
            videomediumEcpm -= LoadVideo;
            if (subscribe) videomediumEcpm += LoadVideo;
        }
        else if (tier == EcpmTier.Medium)
        {
            videoLowEcpm -= LoadVideo;
            if (subscribe) videoLowEcpm += LoadVideo;
        }
    }

    private void VideoLoaded(EcpmTier tier)
    {
        // A High ad that loads after the tier has moved down is ignored; Medium and Low results
        // are accepted whatever the current tier.
        if (tier == EcpmTier.High && VideoTier != EcpmTier.High)
            return;
        vAdStatus = AdLoadingStatus.Loaded;
        Say("QZ >> Admob:vad:Loaded");
        Ga(Pick(tier, AdmobGAEvents.VideoAdLoaded_H_ECPM, AdmobGAEvents.VideoAdLoaded_M_ECPM, AdmobGAEvents.VideoAdLoaded_L_ECPM));
        VideoFallThrough(tier, subscribe: false);
    }

    private void VideoFailed(EcpmTier tier, AdError error)
    {
        // A failure from a tier already left must not lower the tier again.
        if (VideoTier != tier)
            return;
        vAdStatus = AdLoadingStatus.NoInventory;
        Say("QZ >> Admob:vad:NoInventory :: " + error);
        Ga(Pick(tier, AdmobGAEvents.VideoAdNoInventory_H_ECPM, AdmobGAEvents.VideoAdNoInventory_M_ECPM, AdmobGAEvents.VideoAdNoInventory_L_ECPM));
        if (tier == EcpmTier.High)
        {
            VideoTier = EcpmTier.Medium;
            // Status and tier must both be set before this call, because LoadVideo runs inside it
            // and reads them. After a High failure it sees NoInventory and Medium, so it requests
            // videoAd2 and subscribes for Low.
            VideoState.videomediumEcpm?.Invoke();
        }
        else if (tier == EcpmTier.Medium)
        {
            VideoTier = EcpmTier.Low;
            VideoState.videoLowEcpm?.Invoke();
        }
    }

    private void VideoOpening(EcpmTier tier)
    {
        // Reset ahead of the tier check, so even a late High ad clears the status.
        vAdStatus = AdLoadingStatus.NotLoaded;
        if (tier == EcpmTier.High && VideoTier != EcpmTier.High)
            return;
        Say(tier == EcpmTier.High ? "QZ >> Admob:vad:Displayed_H_ECPM" : "QZ >> Admob:vad:Displayed");
        Ga(Pick(tier, AdmobGAEvents.VideoAdDisplayed_H_ECPM, AdmobGAEvents.VideoAdDisplayed_M_ECPM, AdmobGAEvents.VideoAdDisplayed_L_ECPM));
    }

    private void VideoClosed(EcpmTier tier)
    {
        // Low is replaced on every close, High and Medium only while still the current tier.
        if (tier == EcpmTier.Low || VideoTier == tier)
        {
            // Must come before the switch below, since VideoOf reads the slot that the switch
            // overwrites.
            VideoOf(tier)?.Destroy();
            var fresh = new InterstitialAd(Pick(tier, ADMOB_ID.ADMOB_VIDEO_AD_ID_HIGH_ECPM,
                ADMOB_ID.ADMOB_VIDEO_AD_ID_MEDIUM_ECPM, ADMOB_ID.ADMOB_VIDEO_AD_ID_LOW_ECPM));
            switch (tier)
            {
                case EcpmTier.High: videoAd = fresh; break;
                case EcpmTier.Medium: videoAd2 = fresh; break;
                default: videoAd3 = fresh; break;
            }
            // The new object has no handlers yet; listening goes by object identity, so it is
            // treated as unseen.
            ListenVideo(fresh, tier);
            VideoFallThrough(tier, subscribe: false);
        }
        vAdStatus = AdLoadingStatus.NotLoaded;
        Say("QZ >> Admob:vad:Closed");
        Ga(Pick(tier, AdmobGAEvents.VideoAdClosed_High_ECPM, AdmobGAEvents.VideoAdClosed_Medium_ECPM, AdmobGAEvents.VideoAdClosed_Low_ECPM));
    }

    public override void ShowVideo()
    {
        if (AdTypes != AdType.Ad)
            return;
        var tier = VideoTier;
        Say("QZ >> Admob:vad:ShowCall" + Sfx(tier));
        Ga(Pick(tier, AdmobGAEvents.ShowVideoAd_H_ECPM, AdmobGAEvents.ShowVideoAd_M_ECPM, AdmobGAEvents.ShowVideoAd_L_ECPM));
        var ad = VideoOf(tier);
        // The show call is logged above even when this returns; a null object also ends here, as
        // null is not true.
        if (ad?.IsLoaded() != true)
            return;
        // High logs the bare text, while Medium logs "WillDisplay_M_Ecpm" at its end.
        Say(tier == EcpmTier.High ? "QZ >> Admob:vad:WillDisplay" : "QZ >> Admob:vad:WillDisplay" + Sfx(tier));
        Ga(Pick(tier, AdmobGAEvents.VideoAdWillDisplay_H_ECPM, AdmobGAEvents.VideoAdWillDisplay_M_ECPM, AdmobGAEvents.VideoAdWillDisplay_L_ECPM));
        ad.Show();
    }

    // One set per run: a new engine starts with the values of program start.
    private static VideoRun VideoState => Engine.Current.Local<VideoRun>();

    private sealed class VideoRun
    {
        public bool Video_High_Ecpm = true;
        public bool Video_Medium_Ecpm;
        public bool Video_Low_Ecpm;
        public VideoMediumECPM? videomediumEcpm;
        public VideoLowECPM? videoLowEcpm;
    }
}
