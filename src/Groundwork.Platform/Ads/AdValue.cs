namespace Groundwork.Platform.Ads;

/// <summary>The estimated earnings of one impression, in micros of the currency.</summary>
public sealed record AdValue(long Micros, string CurrencyCode);
