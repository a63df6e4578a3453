namespace Groundwork.Platform.Ads;

/// <summary>A banner at a screen position; visible once loaded unless hidden.</summary>
public sealed class BannerView
{
    private readonly object gate = new();
    private readonly AdNetwork network;
    private HouseAdCreative? creative;
    private bool personalised;
    private bool visible = true;
    private bool destroyed;
    private AdPosition position;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
        Size = size ?? throw new ArgumentNullException(nameof(size));
        this.position = position;
        network = AdNetwork.Require();
        network.Overlay.Add(this);
    }

    public event EventHandler? Loaded;
    public event EventHandler<AdError>? FailedToLoad;
    /// <summary>The player opened the banner's landing page.</summary>
    public event EventHandler? Opening;
    /// <summary>The player closed the landing page.</summary>
    public event EventHandler? Closed;
    /// <summary>An impression was recorded.</summary>
    public event EventHandler<AdValue>? Paid;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position
    {
        get { lock (gate) return position; }
    }

    public bool IsLoaded
    {
        get { lock (gate) return creative is not null && !destroyed; }
    }

    public bool IsVisible
    {
        get { lock (gate) return visible && !destroyed; }
    }

    public bool IsDestroyed
    {
        get { lock (gate) return destroyed; }
    }

    public void LoadAd(AdRequest request) =>
        network.Serve(AdUnitId, request,
            card =>
            {
                bool impression;
                lock (gate)
                {
                    if (destroyed)
                        return;
                    creative = card;
                    personalised = request.Personalised;
                    impression = visible;
                }
                Loaded?.Invoke(this, EventArgs.Empty);
                if (impression)
                    Paid?.Invoke(this, new AdValue(0, "USD"));
            },
            error =>
            {
                if (!IsDestroyed)
                    FailedToLoad?.Invoke(this, error);
            });

    public void Show()
    {
        bool impression;
        lock (gate)
        {
            impression = !visible && creative is not null && !destroyed;
            visible = true;
        }
        if (impression)
            network.Deliver(network.Settings.EventLatencySeconds, () => Paid?.Invoke(this, new AdValue(0, "USD")));
    }

    public void Hide()
    {
        lock (gate)
            visible = false;
    }

    public void SetPosition(AdPosition newPosition)
    {
        lock (gate)
            position = newPosition;
    }

    public void Destroy()
    {
        lock (gate)
        {
            destroyed = true;
            creative = null;
        }
        network.Overlay.Remove(this);
    }

    internal ShownBanner? Shown
    {
        get
        {
            lock (gate)
            {
                return creative is not null && visible && !destroyed
                    ? new ShownBanner(this, creative, Size, position, network.IsTestUnit(AdUnitId), personalised)
                    : null;
            }
        }
    }

    internal bool OpenLanding()
    {
        HouseAdCreative? card;
        bool personalisedCard;
        lock (gate)
        {
            card = visible && !destroyed ? creative : null;
            personalisedCard = personalised;
        }
        if (card is null)
            return false;
        var latency = network.Settings.EventLatencySeconds;
        var landing = network.Overlay.LandingFor(card, network.IsTestUnit(AdUnitId), personalisedCard,
            () => network.Deliver(latency, () => Closed?.Invoke(this, EventArgs.Empty)));
        if (!network.Overlay.Present(landing))
            return false;
        network.Deliver(latency, () => Opening?.Invoke(this, EventArgs.Empty));
        return true;
    }
}
