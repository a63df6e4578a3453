namespace Groundwork.Platform.Ads;

/// <summary>What kind of ad a shown card is.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    Banner,
    /// <summary>The page a tapped banner opens over the game.</summary>
    Landing,
}
