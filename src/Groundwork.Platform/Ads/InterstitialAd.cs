namespace Groundwork.Platform.Ads;

/// <summary>A full-screen ad the player closes after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId) : base(adUnitId)
    {
    }

    public event EventHandler? Loaded;
    public event EventHandler<AdError>? FailedToLoad;
    public event EventHandler? Opening;
    public event EventHandler? Closed;

    public void LoadAd(AdRequest request) =>
        Request(request, () => Loaded?.Invoke(this, EventArgs.Empty), e => FailedToLoad?.Invoke(this, e));

    /// <summary>Shows the loaded ad; without one nothing happens.</summary>
    public void Show() =>
        Present(AdFormat.Interstitial, rewarded: false,
            () => Opening?.Invoke(this, EventArgs.Empty), null, () => Closed?.Invoke(this, EventArgs.Empty));

    public void Destroy() => MarkDestroyed();
}
