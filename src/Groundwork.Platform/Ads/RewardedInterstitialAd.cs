namespace Groundwork.Platform.Ads;

/// <summary>A rewarded ad shown at a natural break; the player may skip it after a few seconds.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private RewardedInterstitialAd(string adUnitId) : base(adUnitId)
    {
    }

    /// <summary>A show could not happen, with why.</summary>
    public event EventHandler<AdError>? FailedToPresent;
    /// <summary>The ad covers the screen now.</summary>
    public event EventHandler? Presented;
    /// <summary>The player closed or skipped the ad.</summary>
    public event EventHandler? Dismissed;
    /// <summary>The ad earned money for the game (its value reported).</summary>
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

    /// <summary>Releases the ad for good.</summary>
    public void Destroy() => MarkDestroyed();
}
