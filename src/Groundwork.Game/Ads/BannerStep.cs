namespace Groundwork.Game.Ads;

/// <summary>The steps of a banner's life that write a console line.</summary>
internal enum BannerStep
{
    LoadRequest,
    Loaded,
    NoInventory,
    Displayed,
    Closed,
    ShowCall,
    WillDisplay,
    Clicked,
    AdNotLoaded,
    Hide,
}
