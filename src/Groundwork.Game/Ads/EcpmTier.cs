namespace Groundwork.Game.Ads;

/// <summary>The price tier of an ad unit, highest first.</summary>
internal enum EcpmTier
{
    High,
    Medium,
    Low,
}
