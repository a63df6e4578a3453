/*
 * Load states that AdmobAdsManager tests before it requests another ad.
 */
namespace Groundwork.Game.Ads;

public enum AdLoadingStatus
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
    NoInventory = 3,
}
