namespace Groundwork.Platform.UI;

/// <summary>Symbols the UI draws as clean vector shapes, in the picture's colour.</summary>
public enum UiIcon
{
    /// <summary>No symbol.</summary>
    None,
#pragma warning disable CS1591 // each member is named for the symbol it draws
    Play, Pause, Back, Next, Close, Check, Restart, Home, Settings, Lock, Star, Coin,
    Music, Sound, Mute, ArrowLeft, ArrowRight, ArrowUp, ArrowDown, Help, Info,
#pragma warning restore CS1591
}
