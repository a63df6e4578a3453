using Groundwork.Game.Ads;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.Frontend.Menus;

/// <summary>A scene of one loading overlay with the given number of film steps, beside the legacy
/// ad manager, on a device whose connection the test switches.</summary>
internal sealed class OverlayScene : IDisposable
{
    // Little memory: the ad manager stays uninitialised, only its connection test is used.
    private readonly RecordingAppServices services = new() { SystemMemoryMB = 1024 };

    public OverlayScene(int steps, bool online = true, bool withAdManager = true)
    {
        Online = online;
        var build = new BuildSettings();
        build.Add("Overlay", () =>
        {
            if (withAdManager)
            {
                new GameObject("AdsManager").AddComponent<AdsManager>();
            }

            var canvas = UiFactory.Canvas("UI").Transform;
            var cover = UiFactory.Picture(canvas, "Overlay", default);
            Overlay = cover.GameObject.AddComponent<loading_for_ads>();
            Overlay.filmSprites = new Sprite?[steps];
            Overlay.slider = UiFactory.Bar(cover.Transform, "Bar", new(800, 40));
            Overlay.percentageText = UiFactory.Label(cover.Transform, "Percent", "");
            Overlay.ad_call_Image = UiFactory.Picture(cover.Transform, "Ad Notice", default).GameObject;
        });
        Host = new HeadlessHost(build);
        AppServices.Use(services);
        Host.StartScene("Overlay");
    }

    public HeadlessHost Host { get; }

    public loading_for_ads Overlay { get; private set; } = null!;

    public bool Online
    {
        set => services.Reachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    public string Percent => Overlay.percentageText!.Value;

    public bool NoticeShown => Overlay.ad_call_Image!.ActiveSelf;

    /// <summary>Runs until the overlay shows its next step (or has ended); the percentage then shown.</summary>
    public string NextStep()
    {
        var index = Overlay.index;
        Host.RunUntil(() => Overlay.index != index, 2);
        return Percent;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
