using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Setup;

/// <summary>
/// The work-mode action presses the work-mode button on screen: set to toggle, each press swaps
/// between driving and the work view the level offers; set to hold, the work view lasts while the
/// key is held. Only what the buttons offer can be reached.
/// </summary>
public sealed class WorkModeKey : Component
{
    private bool _holding;

    protected override void Update()
    {
        var input = Engine.Input;
        var binding = input.Actions.Scheme.Button(ControlActions.WorkMode);
        if (input.Actions.WentDown(ControlActions.WorkMode))
        {
            if (binding.Toggle)
            {
                _ = Press(leaves: true) || Press(leaves: false);
            }
            else
            {
                _holding = Press(leaves: false);
            }
        }
        else if (_holding && !input.Actions.IsHeld(ControlActions.WorkMode, input))
        {
            _holding = false;
            Press(leaves: true);
        }
    }

    private bool Press(bool leaves)
    {
        foreach (var marker in GameObject.FindObjectsOfType<WorkModeButton>())
        {
            if (marker.leaves == leaves && marker.GetComponent<Button>() is { CanPress: true } button)
            {
                button.Press();
                return true;
            }
        }

        return false;
    }
}
