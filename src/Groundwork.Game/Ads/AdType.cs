namespace Groundwork.Game.Ads;

/// <summary>Whether this device is served ads at all.</summary>
public enum AdType
{
    NoAd = 0,
    Ad = 1,
}
