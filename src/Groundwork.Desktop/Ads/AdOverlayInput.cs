using Groundwork.Desktop.App;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Input;
using GamepadAxis = Groundwork.Platform.Input.GamepadAxis;
using GamepadButton = Groundwork.Platform.Input.GamepadButton;

namespace Groundwork.Desktop.Ads;

/// <summary>
/// While a full-screen ad covers the window the game below gets no keys or gamepad, as on a phone
/// where the ad is in front of the game; Escape closes the ad once its close button shows. Taps
/// reach the ad's own buttons through the UI, whose ad canvas lies above every other.
/// </summary>
internal sealed class AdOverlayInput(DesktopContext ctx) : IFrameHook
{
    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();

    public void BeforeStep(float realDelta)
    {
        if (AdNetwork.Current?.Overlay is not { FullScreen: { } ad } overlay)
            return;
        if (ad.CloseVisible && ctx.Input.WasPressed(Key.Escape))
            overlay.PressClose();

        var input = ctx.Engine.Input;
        foreach (var key in Keys)
            input.SetKey(key, false);
        input.ForgetKeyTaps();
        foreach (var button in PadButtons)
            input.SetGamepadButton(button, false);
        foreach (var axis in PadAxes)
            input.SetGamepadAxis(axis, 0);
    }
}
