using System.ComponentModel.DataAnnotations;

namespace Groundwork.Platform.Ads;

/// <summary>The "adNetwork" section of the settings file: how the house ad network serves.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Name of the section in the settings file.</summary>
    public const string SectionName = "adNetwork";

    /// <summary>Units whose id starts with this are test units: always labelled as test ads.</summary>
    public string TestUnitPrefix { get; set; } = "test/";

    /// <summary>The network's published test units, for apps that want test ads without their own ids.</summary>
    public string TestBannerUnit { get; set; } = "test/banner";

    /// <summary>The unit the legacy manager uses for interstitials when it serves test ads.</summary>
    public string TestInterstitialUnit { get; set; } = "test/interstitial";

    /// <summary>Serving of units not listed in <see cref="Units"/>.</summary>
    public AdUnitSettings Default { get; set; } = new();

    /// <summary>Serving per ad-unit id, so each tier of a waterfall can be made to fill or fail.</summary>
    public Dictionary<string, AdUnitSettings> Units { get; set; } = [];

    /// <summary>Seconds from the start to the initialisation callback.</summary>
    /// <value>Default is 0.5.</value>
    [Range(0.0, 600)]
    public double InitializationSeconds { get; set; } = 0.5;

    /// <summary>Seconds from a show to the opening event (and from a close to the closed event).</summary>
    [Range(0.0, 60)]
    public double EventLatencySeconds { get; set; } = 0.05;

    /// <summary>Seconds a full-screen ad stays before its close button appears.</summary>
    [Range(0.0, 600)]
    public double CloseButtonDelaySeconds { get; set; } = 3;

    /// <summary>Seconds a rewarded ad must be watched for its reward.</summary>
    [Range(0.0, 600)]
    public double RewardSeconds { get; set; } = 5;

    /// <summary>What a watched rewarded ad grants, as reported to listeners.</summary>
    public string RewardType { get; set; } = "coins";

    /// <summary>How much of <see cref="RewardType"/> a watched rewarded ad grants.</summary>
    /// <value>Default is 100.</value>
    [Range(0.0, 1_000_000_000)]
    public double RewardAmount { get; set; } = 100;

    /// <summary>Seed of the fill decisions; 0 picks a new one every run.</summary>
    [Range(int.MinValue, int.MaxValue)]
    public int Seed { get; set; }

    /// <summary>The adapters the initialisation callback reports, with whether each is ready.</summary>
    public List<AdapterSettings> Adapters { get; set; } =
    [
        new() { ClassName = "Groundwork.HouseAds.MobileAds", Description = "House ads ready" },
        new() { ClassName = "Groundwork.HouseAds.Mediation.CrossPromotionAdapter", Description = "Cross promotion ready" },
    ];

    /// <summary>The house ads served, picked in turn; the game supplies its own cards. With none, every load finds
    /// no fill.</summary>
    public List<HouseAdCreative> Creatives { get; set; } = [];

    /// <summary>The serving of <paramref name="adUnitId"/>: its own entry in <see cref="Units"/>, else <see
    /// cref="Default"/>.</summary>
    public AdUnitSettings For(string adUnitId) =>
        Units.TryGetValue(adUnitId, out var unit) ? unit : Default;
}
