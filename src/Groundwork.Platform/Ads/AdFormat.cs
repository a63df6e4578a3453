namespace Groundwork.Platform.Ads;

/// <summary>What kind of ad a shown card is.</summary>
public enum AdFormat
{
    /// <summary>A full-screen ad closed after a few seconds.</summary>
    Interstitial,
    /// <summary>A full-screen ad watched to the end for a reward.</summary>
    Rewarded,
    /// <summary>A rewarded ad at a natural break, skippable.</summary>
    RewardedInterstitial,
    /// <summary>A strip or box over part of the screen.</summary>
    Banner,
    /// <summary>The page a tapped banner opens over the game.</summary>
    Landing,
}
