namespace Groundwork.Platform.Ads;

/// <summary>A full-screen ad that grants a reward once watched to the end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    public RewardedAd(string adUnitId) : base(adUnitId)
    {
    }

    public event EventHandler? Loaded;
    public event EventHandler<AdError>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler<AdError>? FailedToShow;
    public event EventHandler<Reward>? UserEarnedReward;
    public event EventHandler? Closed;

    public void LoadAd(AdRequest request) =>
        Request(request, () => Loaded?.Invoke(this, EventArgs.Empty), e => FailedToLoad?.Invoke(this, e));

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
