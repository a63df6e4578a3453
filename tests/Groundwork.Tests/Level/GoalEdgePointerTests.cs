using System.Numerics;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Level;

/// <summary>The goal is findable from the first second of play at every window shape: in view it
/// shows in the world; behind the player an arrow at the edge of the clear middle points to it,
/// never under the HUD's bars, the corner map or the driving controls.</summary>
public sealed class GoalEdgePointerTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    public void A_goal_out_of_view_gets_an_arrow_clear_of_the_hud(int width, int height)
    {
        using var game = new GameTestHost(autoplay: true);
        game.Host.Engine.Input.ScreenSize = new Vector2(width, height);
        game.Enter(ModeType.OFF_ROAD, 0);
        var pointer = game.Host.Engine.FindObjectOfType<GoalEdgePointer>()!;
        var mission = pointer.hideWhile[0];
        Assert.True(game.Host.RunUntil(() => !mission.ActiveInHierarchy, 60), "START was pressed");
        game.Host.Seconds(0.5f);

        // Down the road ahead, the yard's own sign shows it.
        Assert.Null(pointer.Pointing);

        var truck = ExcavatorManager.currentplayer!.Transform;
        var goal = game.Host.Engine.FindObjectsOfType<MinimapIcon>(false).First(i => i.ClampToEdge).GameObject;
        goal.Transform.Position = truck.Position - (truck.Forward * 40);
        game.Host.Seconds(0.2f);

        Assert.Same(goal, pointer.Pointing);
        var arrow = pointer.arrow!.CanvasRect;
        Assert.True(new UiRect(0, 0, width, height).Intersect(pointer.arrow.ScreenRect) == pointer.arrow.ScreenRect, $"the arrow {pointer.arrow.ScreenRect} is on screen");
        foreach (var hud in Covering(game))
        {
            var overlap = arrow.Intersect(hud.CanvasRect);
            Assert.True(overlap.Width <= 0 || overlap.Height <= 0, $"the arrow {arrow} is clear of {hud.GameObject.Name} {hud.CanvasRect}");
        }

        // Behind: the arrow points down, the way to turn round.
        var turn = pointer.head!.Transform.LocalEulerAngles.Z;
        Assert.InRange((((turn % 360) + 360) % 360) - 180, -60, 60);
    }

    /// <summary>What the player sees over the world: the HUD's bars, the corner map and the driving controls.</summary>
    private static IEnumerable<RectTransform> Covering(GameTestHost game) =>
        game.Host.Engine.FindObjectsOfType<Image>(false)
            .Where(i => i.IsActiveAndEnabled && i.DrawShape && i.Color.A > 0.1f && IsHudOrControl(i))
            .Select(i => i.RectTransform());

    private static bool IsHudOrControl(Image image)
    {
        for (var t = image.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.Name is "HUD" or "Minimap" || t.GameObject.GetComponent<Button>() is not null)
            {
                return t.GameObject.Name != "Goal Pointer";
            }
        }

        return false;
    }
}
