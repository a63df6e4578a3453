using Groundwork.Game.Analytics;
using Groundwork.Platform.Ads;

namespace Groundwork.Game.Ads;

/// <summary>
/// The three-tier waterfall every banner format of the mediation manager follows: a load asks
/// the current tier's unit and loads the view hidden; a failure falls to the next tier at once
/// through the format's fall-through event; a show hides, shows and moves the current tier's view.
/// The formats differ only in the settings below and in a few console texts.
/// </summary>
internal sealed class BannerWaterfall
{
    public required AdmobAdsManager Owner { get; init; }
    public required string Key { get; init; }
    public required AdSize Size { get; init; }
    public required AdPosition CreatedAt { get; init; }
    public required string ErrorPrefix { get; init; }
    public required BannerAnalytics Analytics { get; init; }

    public required Func<EcpmTier> GetTier { get; init; }
    public required Action<EcpmTier> SetTier { get; init; }
    public required Func<EcpmTier, BannerView?> GetView { get; init; }
    public required Action<EcpmTier, BannerView> SetView { get; init; }
    public required Func<AdLoadingStatus> GetStatus { get; init; }
    public required Action<AdLoadingStatus> SetStatus { get; init; }
    public required Func<bool> GetReady { get; init; }
    public required Action<bool> SetReady { get; init; }

    /// <summary>Subscribes the format's load to the event a failure at this tier raises.</summary>
    public required Action<EcpmTier> Subscribe { get; init; }
    public required Action<EcpmTier> Unsubscribe { get; init; }
    public required Action<EcpmTier> Raise { get; init; }

    /// <summary>The load also waits for the network's own adapter (small and medium banners).</summary>
    public bool RequiresInitialisation { get; init; } = true;
    /// <summary>A load that succeeds makes its tier current; after a low failure the waterfall restarts from high.</summary>
    public bool ReturnsToTop { get; init; } = true;
    public AdLoadingStatus FailureStatus { get; init; } = AdLoadingStatus.NoInventory;
    /// <summary>The tier an opening at a tier makes current, or null to leave it.</summary>
    public Func<EcpmTier, EcpmTier?> TierAfterOpening { get; init; } = _ => null;
    /// <summary>A show at the low tier without a view asks for a load.</summary>
    public bool LoadsWhenLowViewMissing { get; init; }
    public bool HidesCurrentTierOnly { get; init; }
    public bool ReportsPaidAsClick { get; init; }
    /// <summary>Console texts that depart from the rule; "" writes no line.</summary>
    public Func<BannerStep, EcpmTier, string?> TextOverride { get; init; } = (_, _) => null;
    /// <summary>Lines written the moment an event arrives, before it reaches the frame thread.</summary>
    public Action<BannerStep, EcpmTier>? AtDelivery { get; init; }

    private bool MayServe => Owner.AdTypes == AdType.Ad;

    public void Load()
    {
        if ((RequiresInitialisation && !Owner.isAdmobInitialized) || GetReady() || GetStatus() == AdLoadingStatus.Loading || !MayServe)
            return;
        if (!AdmobAdsManager.IsReachable)
            return;

        var tier = GetTier();
        Say(BannerStep.LoadRequest, tier);
        Subscribe(tier);
        Ga(Analytics.Load, tier);

        // The view this replaces would otherwise stay alive, hidden, for the rest of the run.
        GetView(tier)?.Destroy();
        var view = new BannerView(Unit(tier), Size, CreatedAt);
        SetView(tier, view);
        view.Loaded += (_, _) => Handle(tier, BannerStep.Loaded, () => Loaded(tier));
        view.FailedToLoad += (_, error) => Handle(tier, BannerStep.NoInventory, () => Failed(tier, error));
        view.Opening += (_, _) => Handle(tier, BannerStep.Displayed, () => Opened(tier));
        view.Closed += (_, _) => Handle(tier, BannerStep.Closed, () => Closed(tier));
        if (ReportsPaidAsClick)
            view.Paid += (_, _) => Handle(tier, BannerStep.Clicked, () => Clicked(tier));
        view.LoadAd(Owner.NewRequest());
        view.Hide();
    }

    /// <summary>The unit of a tier, read from the manager's active id set.</summary>
    public required Func<EcpmTier, string> Unit { get; init; }

    private void Handle(EcpmTier tier, BannerStep step, Action work)
    {
        AtDelivery?.Invoke(step, tier);
        AdmobAdsManager.OnMain(() =>
        {
            if (GetTier() == tier)
                work();
        });
    }

    private void Loaded(EcpmTier tier)
    {
        SetStatus(AdLoadingStatus.Loaded);
        Say(BannerStep.Loaded, tier);
        Ga(Analytics.Loaded, tier);
        Unsubscribe(tier);
        if (ReturnsToTop)
            SetTier(tier);
        SetReady(true);
    }

    private void Failed(EcpmTier tier, AdError error)
    {
        SetStatus(FailureStatus);
        Say(BannerStep.NoInventory, tier, " :: " + error);
        Ga(Analytics.NoInventory, tier);
        SetReady(false);
        if (tier == EcpmTier.Low)
        {
            if (ReturnsToTop)
                SetTier(EcpmTier.High);
            return;
        }
        SetTier(tier == EcpmTier.High ? EcpmTier.Medium : EcpmTier.Low);
        Raise(tier);
    }

    private void Opened(EcpmTier tier)
    {
        Say(BannerStep.Displayed, tier);
        Ga(Analytics.Displayed, tier);
        Unsubscribe(tier);
        if (TierAfterOpening(tier) is { } next)
            SetTier(next);
    }

    private void Closed(EcpmTier tier)
    {
        Say(BannerStep.Closed, tier);
        Ga(Analytics.Closed, tier);
        Unsubscribe(tier);
        if (ReturnsToTop)
            SetTier(EcpmTier.High);
    }

    private void Clicked(EcpmTier tier)
    {
        Say(BannerStep.Clicked, tier);
        if (Analytics.Clicked is { } clicked)
            AdmobGA_Helper.GA_Log(clicked);
        Unsubscribe(tier);
    }

    public void Show(AdPosition pos)
    {
        if (!Owner.isAdmobInitialized || !MayServe)
            return;
        try
        {
            var tier = GetTier();
            Say(BannerStep.ShowCall, tier);
            Ga(Analytics.Show, tier);
            var view = GetView(tier);
            if (view is null)
            {
                if (LoadsWhenLowViewMissing && tier == EcpmTier.Low)
                {
                    Say(BannerStep.AdNotLoaded, tier);
                    Load();
                }
                return;
            }
            Say(BannerStep.WillDisplay, tier);
            view.Hide();
            view.Show();
            view.SetPosition(pos);
        }
        catch (Exception e)
        {
            Logging.Log(ErrorPrefix + e.Message);
        }
    }

    public void Hide()
    {
        var tiers = HidesCurrentTierOnly ? [GetTier()] : new[] { EcpmTier.High, EcpmTier.Medium, EcpmTier.Low };
        foreach (var tier in tiers)
        {
            var view = GetView(tier);
            if (view is null)
                continue;
            Say(BannerStep.Hide, tier);
            view.Hide();
        }
    }

    private void Say(BannerStep step, EcpmTier tier, string tail = "")
    {
        var text = TextOverride(step, tier) ?? DefaultText(step, tier);
        if (text.Length > 0)
            Logging.Log(text + tail);
    }

    private string DefaultText(BannerStep step, EcpmTier tier) => step switch
    {
        BannerStep.Hide or BannerStep.Clicked => $"QZ >> Admob:{Key}:{step}",
        _ => $"QZ >> Admob:{Key}:{step}{AdmobAdsManager.Sfx(tier)}",
    };

    private static void Ga(AdmobGAEvents[] members, EcpmTier tier) => AdmobGA_Helper.GA_Log(members[(int)tier]);
}
