using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

/// <summary>Sits on a screen whose buttons a banner would cover (the controls and options screens,
/// a replay's bar): while the screen is up, no banner is drawn.</summary>
public sealed class BannerFreeScreen : Component
{
    protected override void OnEnable() => AdNetwork.Current?.Overlay.KeepBannersOff(this, true);

    protected override void OnDisable() => AdNetwork.Current?.Overlay.KeepBannersOff(this, false);

    protected override void OnDestroy() => AdNetwork.Current?.Overlay.KeepBannersOff(this, false);
}
