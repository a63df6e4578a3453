namespace Groundwork.Platform.Ads;

/// <summary>A banner that is on screen now.</summary>
/// <param name="View">The banner.</param>
/// <param name="Creative">The house ad it shows.</param>
/// <param name="Size">Its size.</param>
/// <param name="Position">Where it sits.</param>
/// <param name="IsTest">Whether a test unit served it; the card says so.</param>
/// <param name="IsPersonalised">Whether the request allowed an ad personalised to the player; the card says which kind it is.</param>
public sealed record ShownBanner(BannerView View, HouseAdCreative Creative, AdSize Size, AdPosition Position, bool IsTest, bool IsPersonalised);
