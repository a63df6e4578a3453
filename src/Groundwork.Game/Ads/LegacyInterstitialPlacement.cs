using Groundwork.Game.Level;

namespace Groundwork.Game.Ads;

/// <summary>
/// The gameplay interstitial of the legacy manager as the level flow's resume and the loading
/// overlay ask for it: no manager in the run means no connection to speak of and no ad.
/// </summary>
public sealed class LegacyInterstitialPlacement : IResumeInterstitial
{
    public bool IsInternetConnection => AdsManager.Instance is { IsDestroyed: false } manager && manager.IsInternetConnection();

    public bool ShowInterstitial_GamePlay() => AdsManager.Instance is { IsDestroyed: false } manager && manager.ShowInterstitial_GamePlay();
}
