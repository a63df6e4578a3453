using Groundwork.Platform.Input;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>One binding button of the controls screen: which action and slot it binds and the caption that shows the binding.</summary>
public sealed class BindingCell
{
    public required string Action { get; init; }
    public required BindingDevice Device { get; init; }
    public KeySlot Slot { get; init; } = KeySlot.Button;
    public required Text Caption { get; init; }
}
