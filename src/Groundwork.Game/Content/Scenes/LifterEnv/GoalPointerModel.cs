/*
 * Builds the goal arrow from two glowing bars and attaches the GoalPointer component that runs it.
 * The component receives the vehicle to follow, the list of goals and the chevron child as an
 * object of its own, apart from the root.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Goals;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.LifterEnv;

/// <summary>The glowing chevron over the player's vehicle that points the way to the current goal.</summary>
public static class GoalPointerModel
{
    public static GoalPointer Build(Transform vehicle, List<GameObject> goals)
    {
        // Assigned inside the initialiser below, so the nested part can still be reached once the
        // tree is built. The bars turn 35 degrees in opposite directions and meet in front, near x
        // = 0.
        Part chevron;
        var root = new Part("Goal Pointer")
        {
            Children =
            {
                (chevron = new Part("Chevron")
                {
                    Children =
                    {
                        new Block("Chevron Left", new Vector3(-0.32f, 0, 0.1f), new Vector3(0.22f, 0.16f, 1.1f), Palette.SpotGlow) { Turn = new Vector3(0, 35, 0), Emission = Palette.SpotGlow },
                        new Block("Chevron Right", new Vector3(0.32f, 0, 0.1f), new Vector3(0.22f, 0.16f, 1.1f), Palette.SpotGlow) { Turn = new Vector3(0, -35, 0), Emission = Palette.SpotGlow },
                    },
                }),
            },
        }.Build();
        var pointer = root.AddComponent<GoalPointer>();
        pointer.follow = vehicle;
        pointer.goals = goals;
        pointer.chevron = chevron.Object;
        return pointer;
    }
}
