namespace Groundwork.Platform.Ads;

/// <summary>A full-screen ad the player closes after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    /// <summary>An interstitial of <paramref name="adUnitId"/>; load it before showing it.</summary>
    public InterstitialAd(string adUnitId) : base(adUnitId)
    {
    }

    /// <summary>An ad was loaded (raised on the network's thread).</summary>
    public event EventHandler? Loaded;
    /// <summary>Loading failed, with why (raised on the network's thread).</summary>
    public event EventHandler<AdError>? FailedToLoad;
    /// <summary>The ad covers the screen now.</summary>
    public event EventHandler? Opening;
    /// <summary>The player closed the ad.</summary>
    public event EventHandler? Closed;

    /// <summary>Asks the network for an ad by <paramref name="request"/>.</summary>
    public void LoadAd(AdRequest request) =>
        Request(request, () => Loaded?.Invoke(this, EventArgs.Empty), e => FailedToLoad?.Invoke(this, e));

    /// <summary>Shows the loaded ad; without one nothing happens.</summary>
    public void Show() =>
        Present(AdFormat.Interstitial, rewarded: false,
            () => Opening?.Invoke(this, EventArgs.Empty), null, () => Closed?.Invoke(this, EventArgs.Empty));

    /// <summary>Releases the ad for good.</summary>
    public void Destroy() => MarkDestroyed();
}
