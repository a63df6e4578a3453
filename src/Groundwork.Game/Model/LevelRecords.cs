using System.Globalization;

namespace Groundwork.Game.Model;

/// <summary>
/// Best times and stars per level, kept in the store beside the progress keys under names of their
/// own ("BestTimeMs" and "BestStars", then the mode number, "_" and the level index). Times are whole
/// milliseconds: the store keeps integers.
/// </summary>
public static class LevelRecords
{
    /// <summary>The stored keys of best times and stars begin with these, then the mode and the level.</summary>
    public const string BestTimePrefix = "BestTimeMs", StarsPrefix = "BestStars";

    public static string BestTimeKey(ModeType mode, int level) => Key(BestTimePrefix, mode, level);

    public static string StarsKey(ModeType mode, int level) => Key(StarsPrefix, mode, level);

    public static LevelRecord Read(ModeType mode, int level)
    {
        var ms = StoredKeys.Read(BestTimeKey(mode, level));
        return new LevelRecord(ms > 0 ? ms / 1000f : null, StoredKeys.Read(StarsKey(mode, level)));
    }

    /// <summary>Keeps a win of <paramref name="seconds"/>: the best time if it is faster, the stars if
    /// they are more.</summary>
    public static LevelWin RecordWin(ModeType mode, int level, float seconds, float? par)
    {
        var before = Read(mode, level);
        var win = new LevelWin(seconds, par is { } p ? StarRating.For(seconds, p) : 0, before.BestSeconds);
        if (win.IsNewBest)
        {
            StoredKeys.Write(BestTimeKey(mode, level), Math.Max(1, (int)MathF.Round(seconds * 1000f)));
        }

        if (win.Stars > before.Stars)
        {
            StoredKeys.Write(StarsKey(mode, level), win.Stars);
        }

        return win;
    }

    /// <summary>A time as the panels show it: minutes, seconds and tenths ("1:05.3").</summary>
    public static string Format(float seconds)
    {
        var tenths = (int)MathF.Round(Math.Max(0, seconds) * 10f);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    private static string Key(string name, ModeType mode, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{name}{(int)mode}_{level}");
}
