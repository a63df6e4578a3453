/*
 * Checks the small components and tables that dress a level when it starts. Most tests hand
 * FlowFixture a callback that adds the component under test to the flow object, then call Play
 * with a mode and level, and read the scene afterwards. Timed behaviour is checked just before and
 * just after its moment. The set-up table tests need no scene and query LevelSetupTable directly.
 */
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Messages;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The small companions of the level set-up: level groups, trailer cargo, self-removing
/// objects and delayed close buttons.</summary>
public sealed class LevelContentTests : IDisposable
{
    /// <summary>
    /// Each scene test builds its own fixture because the callback differs; the table tests leave
    /// this null, which Dispose allows for.
    /// </summary>
    private FlowFixture? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void TheLevelGroupOfTheLevelIsSwitchedOn()
    {
        game = new FlowFixture(flow =>
        {
            var levels = flow.AddComponent<LevelManger>();
            levels.ActiveLevels = Enumerable.Range(0, 3).Select(i =>
            {
                var group = new GameObject($"Group {i}");
                // Groups start switched off, so an active one can only have been switched on by
                // the level start.
                group.SetActive(false);
                return group;
            }).ToArray();
        });

        game.Play(ModeType.ROAD_CONSTRUCTION, 1);

        Assert.True(game.Panel("Group 1").ActiveSelf);
        Assert.False(game.Panel("Group 0").ActiveSelf);
        Assert.NotNull(LevelManger.Inatance);
    }

    [Theory]
    [InlineData(2, new[] { "lifter1" })]
    [InlineData(5, new[] { "boxes", "drums", "lifter" })]
    [InlineData(11, new[] { "drums", "lifter" })]
    [InlineData(18, new[] { "boxes" })]
    [InlineData(25, new[] { "drums" })]
    [InlineData(3, new string[0])]
    public void TheTrailerKeepsTheCargoOfTheLevel(int level, string[] kept)
    {
        game = new FlowFixture(flow =>
        {
            var trailer = flow.AddComponent<TrailerListHandler>();
            trailer.boxes = Cargo("boxes");
            trailer.drums = Cargo("drums");
            trailer.lifter = Cargo("lifter");
            trailer.lifter1 = Cargo("lifter1");
        });

        game.Play(ModeType.FOLK_LIFTER, level);
        game.Host.Frames(1);

        foreach (var name in new[] { "boxes", "drums", "lifter", "lifter1" })
        {
            // All four names are checked in every case, so cargo that should be gone is tested as
            // well as cargo that stays. Level 3 keeps none.
            Assert.Equal(kept.Contains(name), game.Host.Find(name) is not null);
        }
    }

    [Fact]
    public void ASelfRemovingObjectStopsCollidingAndThenGoes()
    {
        game = new FlowFixture();
        game.Play(ModeType.OFF_ROAD, 0);
        var spark = new GameObject("Debris");
        var collider = spark.AddComponent<BoxCollider>();
        spark.AddComponent<HideObjs>();

        // The checks fall at 1.45 s, 1.55 s and 3.05 s: the collider goes off about 1.5 s in, and
        // the object itself is gone by the last one.
        game.Host.Seconds(1.45f);
        Assert.True(collider.Enabled);
        game.Host.Seconds(0.1f);
        Assert.False(collider.Enabled);
        game.Host.Seconds(1.5f);
        Assert.Null(game.Host.FindAny("Debris"));
    }

    [Fact]
    public void ThePanelCloseButtonOpensAfterFiveSeconds()
    {
        game = new FlowFixture(flow =>
        {
            var close = new GameObject("Close");
            var picture = close.AddComponent<Image>();
            // Picture and button both start disabled, so the checks at 4.9 s and 5.1 s show that
            // the component turns on the two of them.
            picture.Enabled = false;
            var button = close.AddComponent<Button>();
            button.Interactable = false;
            flow.AddComponent<Intrectable>().closeBtn = button;
        });
        game.Play(ModeType.OFF_ROAD, 0);

        game.Host.Seconds(4.9f);
        Assert.False(game.Host.CanPress("Close"));
        game.Host.Seconds(0.2f);
        Assert.True(game.Host.CanPress("Close"));
        Assert.True(game.Panel("Close").GetComponent<Image>()!.Enabled);
    }

    [Theory]
    [InlineData(ModeType.OFF_ROAD, 25)]
    [InlineData(ModeType.CITY, 25)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION, 10)]
    [InlineData(ModeType.STORY, 10)]
    [InlineData(ModeType.FOLK_LIFTER, 29)]
    [InlineData(ModeType.ROAD_CONSTRUCTION, 0)]
    public void EveryModeHasASetUpForEachOfItsLevels(ModeType mode, int entries)
    {
        // Valid indices run from 0 to entries - 1, and the first index past the end must give
        // null. With 0 entries the loop is skipped and index 0 itself must give null.
        for (var level = 0; level < entries; level++)
        {
            Assert.NotNull(LevelSetupTable.For(mode, level));
        }

        Assert.Null(LevelSetupTable.For(mode, entries));
        Assert.Equal(ModeProgressKeys.For(mode).SetupEntries, entries);
    }

    /// <summary>
    /// The delay depends on the level as well as the mode: city level 5 waits 26 s, city level 21
    /// waits 30 s.
    /// </summary>
    [Theory]
    [InlineData(ModeType.CITY, 5, 26f)]
    [InlineData(ModeType.CITY, 21, 30f)]
    [InlineData(ModeType.STORY, 0, 26f)]
    [InlineData(ModeType.STORY, 8, 30f)]
    public void CutSceneLevelsBringTheirVehicleInLater(ModeType mode, int level, float delay) =>
        Assert.Equal(delay, LevelSetupTable.For(mode, level)!.Delayed!.Delay);

    /// <summary>
    /// Made inactive, so cargo is not in view unless the trailer handler shows it.
    /// </summary>
    private static GameObject Cargo(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
