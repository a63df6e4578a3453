/*
 * Checks that the build order, the gameplay scene of each mode and the index lookups agree with
 * one another. Three menu scenes come first, so the gameplay scenes start at index 3 and follow
 * the order of the modes.
 */
using Groundwork.Game.Model;

namespace Groundwork.Tests.Model;

public sealed class SceneTableTests
{
    [Fact]
    public void TheBuildOrderPutsTheMenusFirstAndTheModesInOrder() =>
        Assert.Equal(
            ["Start", "MainMenu_Snow", "Selection_Snow", "SnowEnv", "CityNew", "Snow_Tunnel", "StoryNew", "LifterEnv", "RoadEnv"],
            SceneTable.BuildOrder);

    [Theory]
    [InlineData(ModeType.OFF_ROAD, "SnowEnv", 3)]
    [InlineData(ModeType.CITY, "CityNew", 4)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION, "Snow_Tunnel", 5)]
    [InlineData(ModeType.STORY, "StoryNew", 6)]
    [InlineData(ModeType.FOLK_LIFTER, "LifterEnv", 7)]
    [InlineData(ModeType.ROAD_CONSTRUCTION, "RoadEnv", 8)]
    public void EachModeHasItsGameplayScene(ModeType mode, string scene, int index)
    {
        Assert.Equal(scene, SceneTable.GameplayScene(mode));
        Assert.Equal(index, SceneTable.GameplayIndex(mode));
        // Looking the scene up by name must land on the same position as asking by mode, or the
        // two ways of loading a level would part.
        Assert.Equal(index, SceneTable.IndexOf(scene));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(int.MaxValue)]
    public void AStoredModeOutsideTheKnownOnesPlaysOffRoad(int stored)
    {
        Assert.Equal(ModeType.OFF_ROAD, ModeTable.Normalize(stored));
        // Casting an int to an enum checks nothing, so the value reaches GameplayScene as a mode
        // with no name, and the lookup itself has to fall back to off-road.
        Assert.Equal("SnowEnv", SceneTable.GameplayScene((ModeType)stored));
    }

    [Fact]
    public void AnUnknownSceneHasNoPosition() => Assert.Equal(-1, SceneTable.IndexOf("Nowhere"));
}
