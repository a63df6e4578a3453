/*
 * Checks the forklift-mode level tables on their own, then opens each level to see that the scene
 * agrees with them. IsTruckLevel decides which set of objects to expect: a loading bay for the
 * truck, or a load and a fork joystick for the forklift. The theory's data comes from LevelCount,
 * so a level added there is tested without a change here.
 */
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Scenes.LifterEnv;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Vehicles;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>Every forklift-mode level opens with a mission, a clock and a goal the player can reach.</summary>
public sealed class ForkliftLevelTableTests
{
    public static TheoryData<int> AllLevels => new(Enumerable.Range(0, LifterLevels.LevelCount));

    [Fact]
    public void TablesCoverEveryLevel()
    {
        Assert.Equal(LifterLevels.LevelCount, LifterLevels.Missions.Length);
        Assert.Equal(LifterLevels.LevelCount, LifterLevels.TimeLimits.Length);
        Assert.All(LifterLevels.Missions, text => Assert.False(string.IsNullOrWhiteSpace(text)));
        Assert.All(LifterLevels.TimeLimits, limit => Assert.InRange(limit, 20, 600));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void LevelOpensWithItsPlayerAndGoal(int level)
    {
        using var game = ForkliftYard.Enter(level);
        ForkliftYard.Start(game);
        var player = VehicleSystem.For(game.Host.Engine).ActivePlayer!;
        Assert.Equal(LifterLevels.IsTruckLevel(level), !player.IsForklift());
        // The vehicle system and ExcavatorManager each hold the current player, and both must
        // point to the same object.
        Assert.Same(player.GameObject, ExcavatorManager.currentplayer);
        if (LifterLevels.IsTruckLevel(level))
        {
            Assert.NotNull(game.Host.Find("Loading Bay Marker"));
            Assert.Null(game.Host.Find("Fork Joystick"));
        }
        else
        {
            Assert.NotNull(game.Host.Find(ForkNames.PickupLoad));
            Assert.NotNull(game.Host.Find("Fork Joystick"));
            // Level 21 is the one forklift level expected to open without this panel, though its
            // joystick is still there.
            Assert.Equal(level != 21, game.Host.Find("Fork Lifter UI") is not null);
        }
    }
}
