using Groundwork.Game.Analytics;

namespace Groundwork.Game.Ads;

/// <summary>The analytics members of one banner format, high, medium and low tier in that order.</summary>
internal sealed record BannerAnalytics(
    AdmobGAEvents[] Load,
    AdmobGAEvents[] Loaded,
    AdmobGAEvents[] NoInventory,
    AdmobGAEvents[] Show,
    AdmobGAEvents[] Displayed,
    AdmobGAEvents[] Closed,
    AdmobGAEvents? Clicked)
{
    /// <summary>The members named "{prefix}{Step}_H_Ecpm" and so on, which every banner format follows.</summary>
    public static BannerAnalytics For(string format, AdmobGAEvents? clicked = null) => new(
        Tiers("Load" + format), Tiers(format + "Loaded"), Tiers(format + "NoInventory"),
        Tiers("Show" + format), Tiers(format + "Displayed"), Tiers(format + "Closed"), clicked);

    private static AdmobGAEvents[] Tiers(string stem) =>
        new[] { "_H_Ecpm", "_M_Ecpm", "_L_Ecpm" }.Select(t => Enum.Parse<AdmobGAEvents>(stem + t)).ToArray();
}
