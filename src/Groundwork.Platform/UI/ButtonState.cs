namespace Groundwork.Platform.UI;

public enum ButtonState { Normal, Highlighted, Pressed, Disabled }
