namespace Groundwork.Platform.Ads;

/// <summary>A banner that is on screen now.</summary>
public sealed record ShownBanner(BannerView View, HouseAdCreative Creative, AdSize Size, AdPosition Position, bool IsTest);
