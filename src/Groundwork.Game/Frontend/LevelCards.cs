using System.Globalization;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>
/// The pictures on the level cards: each level's own site and machine, taken from the level itself
/// by the window (a scene-only screenshot of the level's opening view, in a process of its own)
/// and kept in the "cards" folder of the data folder. A picture is made again when the game's
/// levels change: its name carries a fingerprint of the build that holds the level data, and
/// pictures of other builds are cleared away. Until a level's picture exists its card shows the
/// painted one it had before.
/// </summary>
public sealed class LevelCards(string dataFolder) : IEngineSystem
{
    /// <summary>The size of a card's picture in pixels (the smallest window the game opens, in the card's proportions).</summary>
    public const int Width = 640, Height = 454;

    /// <summary>Seconds into the level at which its picture is taken: the opening view, settled.</summary>
    public const float TakenAt = 1.5f;

    private bool _swept;

    /// <summary>The folder of the pictures.</summary>
    public string Folder { get; } = Path.Combine(dataFolder, "cards");

    /// <summary>Names the build's level data: the game assembly's identity, which a deterministic
    /// build changes exactly when its code (the level tables are code) changes.</summary>
    public static string Fingerprint { get; } = typeof(LevelCards).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..10];

    public static LevelCards? For(Engine engine) => engine.GetSystem<LevelCards>();

    /// <summary>The picture file of a level (counted from 0).</summary>
    public string PathFor(ModeType mode, int level) =>
        Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{mode}-{level + 1:00}-{Fingerprint}.png"));

    /// <summary>The card picture of a level, showing <paramref name="fallback"/> until it is made.</summary>
    public Sprite For(ModeType mode, int level, Sprite? fallback)
    {
        Sweep();
        string[] makeWith =
        [
            "--mode", ((int)mode).ToString(CultureInfo.InvariantCulture), "--level", level.ToString(CultureInfo.InvariantCulture),
            "--scene-only", "--window", $"{Width}x{Height}", "--at", TakenAt.ToString(CultureInfo.InvariantCulture),
        ];
        return Sprite.FromFile($"Card {mode} {level + 1}", PathFor(mode, level), fallback, Width, Height, makeWith);
    }

    /// <summary>Clears away the pictures of other builds, once a run.</summary>
    private void Sweep()
    {
        if (_swept) return;
        _swept = true;
        try
        {
            if (!Directory.Exists(Folder)) return;
            foreach (var file in Directory.EnumerateFiles(Folder, "*.png"))
                if (!Path.GetFileNameWithoutExtension(file).EndsWith(Fingerprint, StringComparison.Ordinal)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Old pictures left behind only take space; the cards still show the right ones.
        }
    }
}
