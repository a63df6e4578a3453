namespace Groundwork.Game.Frontend;

/// <summary>What a cell of the controls screen binds: a key, a gamepad button or a stick.</summary>
public enum BindingDevice
{
    Keyboard,
    PadButton,
    Stick,
}
