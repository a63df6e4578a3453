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

    /// <summary>A banner of <paramref name="size"/> for <paramref name="adUnitId"/> at <paramref name="position"/> on
    /// the running network; nothing shows until it loads.</summary>
    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
        Size = size ?? throw new ArgumentNullException(nameof(size));
        this.position = position;
        network = AdNetwork.Require();
        network.Overlay.Add(this);
    }

    /// <summary>An ad was loaded into the banner (raised on the network's thread).</summary>
    public event EventHandler? Loaded;
    /// <summary>Loading failed, with why (raised on the network's thread).</summary>
    public event EventHandler<AdError>? FailedToLoad;
    /// <summary>The player opened the banner's landing page.</summary>
    public event EventHandler? Opening;
    /// <summary>The player closed the landing page.</summary>
    public event EventHandler? Closed;
    /// <summary>An impression was recorded.</summary>
    public event EventHandler<AdValue>? Paid;

    /// <summary>The unit the banner loads from.</summary>
    public string AdUnitId { get; }

    /// <summary>The banner's size.</summary>
    public AdSize Size { get; }

    /// <summary>Where the banner sits on the screen.</summary>
    public AdPosition Position
    {
        get { lock (gate) return position; }
    }

    /// <summary>Whether an ad is loaded and the banner not destroyed.</summary>
    public bool IsLoaded
    {
        get { lock (gate) return creative is not null && !destroyed; }
    }

    /// <summary>Whether the banner is shown.</summary>
    public bool IsVisible
    {
        get { lock (gate) return visible && !destroyed; }
    }

    /// <summary>True once destroyed; a destroyed banner never shows again.</summary>
    public bool IsDestroyed
    {
        get { lock (gate) return destroyed; }
    }

    /// <summary>Asks the network for an ad by <paramref name="request"/>; a loaded banner shows at once unless
    /// hidden.</summary>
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

    /// <summary>Shows the banner; showing a hidden banner that holds an ad counts an impression (<see cref="Paid"/>).</summary>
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

    /// <summary>Hides the banner; it stays loaded.</summary>
    public void Hide()
    {
        lock (gate)
            visible = false;
    }

    /// <summary>Moves the banner to <paramref name="newPosition"/>.</summary>
    public void SetPosition(AdPosition newPosition)
    {
        lock (gate)
            position = newPosition;
    }

    /// <summary>Removes the banner for good.</summary>
    public void Destroy()
    {
        lock (gate)
        {
            destroyed = true;
            creative = null;
        }
        network.Overlay.Remove(this);
    }

    // The last answer, given again while nothing in it changed, so a banner read every frame is the
    // same object and makes no garbage.
    private ShownBanner? shown;

    internal ShownBanner? Shown
    {
        get
        {
            lock (gate)
            {
                if (creative is null || !visible || destroyed) return null;
                var test = network.IsTestUnit(AdUnitId);
                if (shown is { } last && ReferenceEquals(last.Creative, creative) && last.Size == Size && last.Position == position
                    && last.IsTest == test && last.IsPersonalised == personalised)
                {
                    return last;
                }

                return shown = new ShownBanner(this, creative, Size, position, test, personalised);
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
