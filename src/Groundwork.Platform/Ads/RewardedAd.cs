namespace Groundwork.Platform.Ads;

/// <summary>A full-screen ad that grants a reward once watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    /// <summary>A rewarded ad of <paramref name="adUnitId"/>; load it before showing it.</summary>
    public RewardedAd(string adUnitId) : base(adUnitId)
    {
    }

    /// <summary>An ad was loaded (raised on the network's thread).</summary>
    public event EventHandler? Loaded;
    /// <summary>Loading failed, with why.</summary>
    public event EventHandler<AdError>? FailedToLoad;
    /// <summary>The ad covers the screen now.</summary>
    public event EventHandler? Opening;
    /// <summary>A show was asked for but could not happen, with why.</summary>
    public event EventHandler<AdError>? FailedToShow;
    /// <summary>The player watched long enough: grant the reward.</summary>
    public event EventHandler<Reward>? UserEarnedReward;
    /// <summary>The player closed the ad, rewarded or not.</summary>
    public event EventHandler? Closed;

    /// <summary>Asks the network for an ad by <paramref name="request"/>.</summary>
    public void LoadAd(AdRequest request) =>
        Request(request, () => Loaded?.Invoke(this, EventArgs.Empty), e => FailedToLoad?.Invoke(this, e));

    /// <summary>Shows the loaded ad; without one, <see cref="FailedToShow"/> is raised.</summary>
    public void Show()
    {
        var reward = RewardOffered;
        var error = Present(AdFormat.Rewarded, rewarded: true,
            () => Opening?.Invoke(this, EventArgs.Empty),
            () => UserEarnedReward?.Invoke(this, reward),
            () => Closed?.Invoke(this, EventArgs.Empty));
        if (error is not null)
            Network.Deliver(Network.Settings.EventLatencySeconds, () => FailedToShow?.Invoke(this, error));
    }
}
