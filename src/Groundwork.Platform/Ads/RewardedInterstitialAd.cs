namespace Groundwork.Platform.Ads;

/// <summary>A rewarded ad shown at a natural break; the player may skip it after a few seconds.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private RewardedInterstitialAd(string adUnitId) : base(adUnitId)
    {
    }

    public event EventHandler<AdError>? FailedToPresent;
    public event EventHandler? Presented;
    public event EventHandler? Dismissed;
    public event EventHandler<AdValue>? Paid;

    /// <summary>Loads an ad; the callback receives it, or the error, on the network's thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var ad = new RewardedInterstitialAd(adUnitId);
        ad.Request(request, () => callback(ad, null), error => callback(null, error));
    }

    /// <summary>Shows the ad; <paramref name="userEarnedReward"/> runs when the countdown completes.</summary>
    public void Show(Action<Reward> userEarnedReward)
    {
        var reward = RewardOffered;
        var error = Present(AdFormat.RewardedInterstitial, rewarded: true,
            () =>
            {
                Presented?.Invoke(this, EventArgs.Empty);
                Paid?.Invoke(this, new AdValue(0, "USD")); // house ads earn nothing
            },
            () => userEarnedReward?.Invoke(reward),
            () => Dismissed?.Invoke(this, EventArgs.Empty));
        if (error is not null)
            Network.Deliver(Network.Settings.EventLatencySeconds, () => FailedToPresent?.Invoke(this, error));
    }

    public void Destroy() => MarkDestroyed();
}
