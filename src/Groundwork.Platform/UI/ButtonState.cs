namespace Groundwork.Platform.UI;

/// <summary>The look a button shows, picked from <see cref="ButtonColors"/>.</summary>
public enum ButtonState
{
    /// <summary>Idle: can be pressed, nothing over it.</summary>
    Normal,

    /// <summary>Hovered by the pointer or holding the focus.</summary>
    Highlighted,

    /// <summary>Held down by the pointer.</summary>
    Pressed,

    /// <summary>Cannot be pressed now.</summary>
    Disabled,
}
