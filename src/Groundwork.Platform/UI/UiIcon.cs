namespace Groundwork.Platform.UI;

/// <summary>Symbols the UI draws as clean vector shapes, in the picture's colour.</summary>
public enum UiIcon
{
    None,
    Play, Pause, Back, Next, Close, Check, Restart, Home, Settings, Lock, Star, Coin,
    Music, Sound, Mute, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Help, Info,
}
