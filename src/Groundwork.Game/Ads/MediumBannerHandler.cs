using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Ads;

/// <summary>Shows the medium banner at the bottom left while its panel is open.</summary>
public sealed class MediumBannerHandler : Component
{
    public MediationHandler? mediationHandler;

    protected override void Awake() => mediationHandler = GameObject.FindObjectOfType<MediationHandler>();

    protected override void OnEnable()
    {
        // The manager may have been made after this panel (a scene opened straight from the command line).
        mediationHandler ??= GameObject.FindObjectOfType<MediationHandler>();
        mediationHandler?.ShowMediumBanner(AdPosition.BottomLeft);
    }

    protected override void OnDisable() => mediationHandler?.HideMediumBannerEvent();
}
