using Groundwork.Desktop.App;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Input;
using Raylib_cs;

namespace Groundwork.Desktop.Ads;

/// <summary>
/// Routes clicks to the shown ads before the game sees them: the close button (or Escape) of a
/// full-screen ad, a tap on a banner. While a full-screen ad is up the game gets no pointer input.
/// </summary>
internal sealed class AdOverlayInput(DesktopContext ctx) : IFrameHook
{
    public void BeforeStep(float realDelta)
    {
        if (AdNetwork.Current is not { } network)
            return;
        var overlay = network.Overlay;
        var (w, h) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pointer = Raylib.GetMousePosition();
        var clicked = Raylib.IsMouseButtonPressed(MouseButton.Left);

        if (overlay.FullScreen is { } ad)
        {
            var escape = Raylib.IsKeyPressed(KeyboardKey.Escape);
            if (ad.CloseVisible && (escape || (clicked && AdOverlayLayout.CloseButton(w, h).Contains(pointer.X, pointer.Y))))
                overlay.PressClose();
            SwallowPointer(ctx.Engine.Input);
            if (escape)
                ctx.Engine.Input.SetKey(Key.Escape, false); // the game's back key must not fire under the ad
            return;
        }

        if (clicked && AdOverlayLayout.BannerAt(overlay.Banners, pointer.X, pointer.Y, w, h) is { } banner)
        {
            overlay.TapBanner(banner);
            SwallowPointer(ctx.Engine.Input);
        }
    }

    private static void SwallowPointer(InputState input)
    {
        for (var button = 0; button < 3; button++)
            input.SetMouseButton(button, false);
    }
}
