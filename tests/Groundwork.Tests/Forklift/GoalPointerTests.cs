/*
 * Lets the autopilot play level 3 and follows the goal pointer from stage to stage. The
 * autopilot's phase tells the test when a stage has changed, and the name of the pointer's current
 * target tells whether the pointer has followed. Two of the targets must also carry a minimap
 * icon.
 */
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Goals;
using Groundwork.Platform.Minimap;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>The arrow over the forklift and the minimap always show where to go next.</summary>
public sealed class GoalPointerTests
{
    [Fact]
    public void TheGoalMovesFromThePalletToItsDropZoneToTheNextStagesZone()
    {
        using var game = ForkliftYard.Enter(3, autoplay: true);
        var pointer = game.Host.Engine.FindObjectOfType<GoalPointer>()!;
        var pilot = game.Host.Engine.FindObjectOfType<ForkliftAutopilot>(true)!;
        game.Host.Seconds(1);
        Assert.Equal("Load Arrow", pointer.Current?.Name);
        Assert.NotNull(pointer.Current!.GetComponent<MinimapIcon>());

        Assert.True(game.Host.RunUntil(() => pilot.Current == ForkliftAutopilot.Phase.Carry, 60));
        game.Host.Seconds(1);
        Assert.Equal("Drop Zone Marker", pointer.Current?.Name);
        Assert.True(pointer.chevron!.ActiveSelf, "the arrow shows while the zone is far");

        Assert.True(game.Host.RunUntil(() => pilot.Current == ForkliftAutopilot.Phase.Hop, 60));
        // The phase can change before the pointer does, so the new target is given up to ten
        // seconds to appear.
        Assert.True(game.Host.RunUntil(() => pointer.Current?.Name == "Reposition Marker 1", 10), $"the pointer shows {pointer.Current?.Name}");
        Assert.NotNull(pointer.Current!.GetComponent<MinimapIcon>());
    }
}
