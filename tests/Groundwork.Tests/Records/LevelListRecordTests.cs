/*
 * Seeds stored progress through SelectionRig, opens the level selection and reads back what the
 * level buttons show. Levels 0 and 2 get a record and levels 1 and 3 get none, so one screen
 * covers both cases. Record turns a button's strip into a time and star count, or null.
 */
using Groundwork.Game.Model;
using Groundwork.Platform.UI;
using Groundwork.Tests.Frontend.Selection;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Records;

/// <summary>The level list shows each won level's stars and best time on its button.</summary>
public sealed class LevelListRecordTests : IDisposable
{
    private readonly SelectionRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Won_levels_show_their_stars_and_best_time_and_the_others_nothing()
    {
        // Best times are stored in milliseconds and shown rounded to tenths: 14567 reads 0:14.6
        // and 65100 reads 1:05.1.
        rig.Open(
            (StoredKeys.ModeSelection, (int)ModeType.FOLK_LIFTER), (StoredKeys.isNext, 1),
            (ModeProgressKeys.For(ModeType.FOLK_LIFTER).UnlockCountKey, 4),
            (LevelRecords.BestTimeKey(ModeType.FOLK_LIFTER, 0), 14567), (LevelRecords.StarsKey(ModeType.FOLK_LIFTER, 0), 3),
            (LevelRecords.BestTimeKey(ModeType.FOLK_LIFTER, 2), 65100), (LevelRecords.StarsKey(ModeType.FOLK_LIFTER, 2), 1));
        rig.Host.Frames(2);

        Assert.Equal(("0:14.6", 3), Record(0));
        Assert.Equal(("1:05.1", 1), Record(2));
        Assert.Null(Record(1));
        Assert.Null(Record(3));
    }

    /// <summary>What button <paramref name="level"/>'s record strip shows, null while it is hidden.</summary>
    private (string Time, int Stars)? Record(int level)
    {
        var strip = rig.LevelButton(level)!.Transform.GetChild(3).GetChild(0);
        if (!strip.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        // Unlit stars carry the same icon, so only those in the accent colour count.
        var lit = strip.Children.Count(c => c.GameObject.GetComponent<Image>() is { Icon: UiIcon.Star } star && star.IconColor == UiTheme.Accent);
        return (strip.Find("Best Time")!.GameObject.GetComponent<Text>()!.Value, lit);
    }
}
