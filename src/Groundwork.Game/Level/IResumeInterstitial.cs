namespace Groundwork.Game.Level;

/// <summary>What the resume of a paused level asks of the ad layer.</summary>
public interface IResumeInterstitial
{
    bool IsInternetConnection { get; }

    /// <summary>Shows the gameplay interstitial; true when one was shown.</summary>
    bool ShowInterstitial_GamePlay();
}
