namespace Groundwork.Platform.Ads;

/// <summary>What interstitial, rewarded and rewarded-interstitial ads share: one loaded card, shown once.</summary>
public abstract class FullScreenAd
{
    private readonly object gate = new();
    private HouseAdCreative? creative;
    private bool personalised;
    private bool destroyed;

    /// <summary>An ad of <paramref name="adUnitId"/> on the running network; throws when none runs.</summary>
    protected FullScreenAd(string adUnitId)
    {
        AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
        Network = AdNetwork.Require();
    }

    /// <summary>The unit the ad loads from.</summary>
    public string AdUnitId { get; }

    internal AdNetwork Network { get; }

    /// <summary>A card has loaded and not been shown yet.</summary>
    public bool IsLoaded()
    {
        lock (gate)
            return creative is not null && !destroyed;
    }

    /// <summary>True once destroyed; a destroyed ad never loads or shows again.</summary>
    public bool IsDestroyed
    {
        get { lock (gate) return destroyed; }
    }

    internal Reward RewardOffered => new(Network.Settings.RewardType, Network.Settings.RewardAmount);

    /// <summary>Asks the network for a card; the answer comes on the network's thread.</summary>
    private protected void Request(AdRequest request, Action loaded, Action<AdError> failed) =>
        Network.Serve(AdUnitId, request,
            card =>
            {
                lock (gate)
                {
                    if (destroyed)
                        return;
                    creative = card;
                    personalised = request.Personalised;
                }
                loaded();
            },
            error =>
            {
                if (!IsDestroyed)
                    failed(error);
            });

    /// <summary>Puts the loaded card on screen; the error says why it could not be.</summary>
    private protected AdError? Present(AdFormat format, bool rewarded, Action opened, Action? earned, Action closed)
    {
        HouseAdCreative card;
        lock (gate)
        {
            if (destroyed || creative is null)
                return AdError.NotReady;
            card = creative;
            creative = null;
        }

        var latency = Network.Settings.EventLatencySeconds;
        var view = Network.Overlay.FullScreenFor(format, card, Network.IsTestUnit(AdUnitId), personalised, rewarded,
            earned is null ? null : () => Network.Deliver(0, earned),
            () => Network.Deliver(latency, closed));
        if (!Network.Overlay.Present(view))
        {
            lock (gate)
                creative ??= card;
            return new AdError(AdError.InternalErrorCode, "Another ad is on screen.");
        }
        Network.Deliver(latency, opened);
        return null;
    }

    private protected void MarkDestroyed()
    {
        lock (gate)
        {
            destroyed = true;
            creative = null;
        }
    }
}
