using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>A key that presses its button while the button can be pressed, for controls that
/// deserve a key of their own beside the on-screen button.</summary>
public sealed class ButtonHotkey : Component
{
    public Key key;
    public Button? button;

    protected override void Update()
    {
        if (button is { CanPress: true } target && Engine.Input.GetKeyDown(key))
        {
            target.Press();
        }
    }
}
