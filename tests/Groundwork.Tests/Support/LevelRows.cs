using Groundwork.Game.Model;

namespace Groundwork.Tests.Support;

/// <summary>Turns a table of levels into the rows of a level-run theory.</summary>
public static class LevelRows
{
    public static TheoryData<ModeType, int> Of(IEnumerable<(ModeType Mode, int Level)> levels)
    {
        var rows = new TheoryData<ModeType, int>();
        foreach (var (mode, level) in levels)
        {
            rows.Add(mode, level);
        }

        return rows;
    }
}
