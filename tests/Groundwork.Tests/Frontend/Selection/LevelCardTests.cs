using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.Frontend.Selection;

/// <summary>Each level's card shows a picture of its own, taken from the level and kept in the
/// data folder; the painted picture stands in only until it is there.</summary>
public sealed class LevelCardTests
{
    public static TheoryData<ModeType> Modes => [.. Enum.GetValues<ModeType>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Every_level_of_the_list_has_its_own_picture_made_from_the_level(ModeType mode)
    {
        // Every mode open: each gating mode far enough on.
        using var rig = new SelectionRig().Open([.. Enum.GetValues<ModeType>().Select(m => (ModeProgressKeys.For(m).UnlockCountKey, 10))]);
        rig.PressMode((int)mode);
        var cards = LevelCards.For(rig.Host.Engine)!;

        var sprites = Enumerable.Range(0, rig.LevelButtonCount).Select(i => rig.LevelButton(i)!.GetComponent<Image>()!.Sprite!).ToList();

        Assert.NotEmpty(sprites);
        Assert.Equal(sprites.Count, sprites.Select(s => s.FilePath).Distinct().Count());
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            Assert.Equal(cards.PathFor(mode, i), sprite.FilePath);
            Assert.StartsWith(cards.Folder, sprite.FilePath, StringComparison.Ordinal);
            Assert.NotNull(sprite.Fallback);
            // The picture is the level's opening view, drawn without the interface.
            Assert.Equal(["--mode", ((int)mode).ToString(), "--level", i.ToString()], sprite.MakeWith.Take(4));
            Assert.Contains("--scene-only", sprite.MakeWith);
        }
    }

    [Fact]
    public void Pictures_of_another_build_are_cleared_and_this_builds_kept()
    {
        using var rig = new SelectionRig().Open();
        var cards = LevelCards.For(rig.Host.Engine)!;
        Directory.CreateDirectory(cards.Folder);
        var stale = Path.Combine(cards.Folder, "FOLK_LIFTER-01-0123456789.png");
        var current = cards.PathFor(ModeType.FOLK_LIFTER, 0);
        File.WriteAllText(stale, "old");
        File.WriteAllText(current, "new");

        rig.PressMode((int)ModeType.FOLK_LIFTER);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(current));
    }
}
