using Groundwork.Desktop.App;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Input;
using Raylib_cs;
using GamepadAxis = Groundwork.Platform.Input.GamepadAxis;
using GamepadButton = Groundwork.Platform.Input.GamepadButton;

namespace Groundwork.Desktop.Ads;

/// <summary>
/// Routes clicks to the shown ads before the game sees them: the close button (or Escape) of a
/// full-screen ad, a tap on a banner. While a full-screen ad covers the window the game below
/// gets no input at all, as on a phone where the ad is in front of the game.
/// </summary>
internal sealed class AdOverlayInput(DesktopContext ctx) : IFrameHook
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();

    public void BeforeStep(float realDelta)
    {
        if (AdNetwork.Current is not { } network)
            return;
        var overlay = network.Overlay;
        var (w, h) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var pointer = Raylib.GetMousePosition();
        var clicked = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var input = ctx.Engine.Input;

        if (overlay.FullScreen is { } ad)
        {
            var escape = Raylib.IsKeyPressed(KeyboardKey.Escape);
            if (ad.CloseVisible && (escape || (clicked && AdOverlayLayout.CloseButton(w, h).Contains(pointer.X, pointer.Y))))
                overlay.PressClose();
            SwallowAll(input);
            return;
        }

        if (clicked && AdOverlayLayout.BannerAt(overlay.Banners, pointer.X, pointer.Y, w, h) is { } banner)
        {
            overlay.TapBanner(banner);
            SwallowPointer(input);
        }
    }

    private static void SwallowAll(InputState input)
    {
        SwallowPointer(input);
        foreach (var key in Keys)
            if (key != Key.None) input.SetKey(key, false);
        foreach (var button in PadButtons)
            if (button != GamepadButton.Unknown) input.SetGamepadButton(button, false);
        foreach (var axis in PadAxes)
            input.SetGamepadAxis(axis, 0);
    }

    private static void SwallowPointer(InputState input)
    {
        for (var button = 0; button < 3; button++)
            input.SetMouseButton(button, false);
    }
}
