namespace Groundwork.Platform.Ads;

/// <summary>A banner that is on screen now.</summary>
/// <param name="IsPersonalised">Whether the request allowed an ad personalised to the player; the card says which kind it is.</param>
public sealed record ShownBanner(BannerView View, HouseAdCreative Creative, AdSize Size, AdPosition Position, bool IsTest, bool IsPersonalised);
