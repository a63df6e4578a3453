using Groundwork.Platform.Storage;

namespace Groundwork.Game.Model;

/// <summary>The names of the values kept between runs and the default each is read with.
/// The per-mode progress keys are in <see cref="ModeProgressKeys"/>.</summary>
public static class StoredKeys
{
    public const string ModeSelection = "ModeSelection";
    public const string Coins = "Coins";
    public const string isPro = "isPro";
    public const string isNext = "isNext";
    public const string LoadNextLevel = "LoadNextLevel";
    public const string OnlyOnce = "OnlyOnce";
    public const string RateSeen = "RateSeen";
    public const string Rated = "Rated";
    public const string MusicOn = "MusicOn";
    public const string SoundOn = "SoundOn";
    public const string GDPRConsentAd = "GDPRConsentAd";

    /// <summary>The mode card the selection screen marks when no mode has been stored yet.</summary>
    public const int SelectionScreenModeDefault = 4;

    private static readonly Dictionary<string, int> Defaults = new(StringComparer.Ordinal)
    {
        [MusicOn] = 1,
        [SoundOn] = 1,
    };

    /// <summary>The default a key is read with: 1 for the music and sound switches, 0 for all others.</summary>
    public static int DefaultOf(string key) => Defaults.GetValueOrDefault(key, 0);

    /// <summary>Reads a stored integer with its default.</summary>
    public static int Read(string key) => PlayerPrefs.GetInt(key, DefaultOf(key));

    public static void Write(string key, int value) => PlayerPrefs.SetInt(key, value);
}
