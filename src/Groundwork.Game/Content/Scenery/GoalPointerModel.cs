/*
 * Builds a glowing arrow from three blocks under an otherwise empty root and puts a GoalPointer on
 * that root. The component is given the vehicle to follow, the list of goals, and the inner
 * chevron object separately from the root it sits on.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Goals;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The glowing arrow over the player's vehicle that points the way to the current goal.</summary>
public static class GoalPointerModel
{
    public static GoalPointer Build(Transform vehicle, List<GameObject> goals)
    {
        Part chevron;
        // The blocks form an arrow along +Z: the shaft runs from z -1.1 to 0.2, and the two heads
        // lean inwards to meet near z 0.73.
        var root = new Part("Goal Pointer")
        {
            Children =
            {
                (chevron = new Part("Chevron")
                {
                    Children =
                    {
                        new Block("Arrow Shaft", new Vector3(0, 0, -0.45f), new Vector3(0.32f, 0.14f, 1.3f), Palette.SpotGlow) { Emission = Palette.SpotGlow },
                        new Block("Arrow Head Left", new Vector3(-0.3f, 0, 0.35f), new Vector3(0.3f, 0.14f, 1.0f), Palette.SpotGlow) { Turn = new Vector3(0, 40, 0), Emission = Palette.SpotGlow },
                        new Block("Arrow Head Right", new Vector3(0.3f, 0, 0.35f), new Vector3(0.3f, 0.14f, 1.0f), Palette.SpotGlow) { Turn = new Vector3(0, -40, 0), Emission = Palette.SpotGlow },
                    },
                }),
            },
        }.Build();
        var pointer = root.AddComponent<GoalPointer>();
        pointer.follow = vehicle;
        pointer.goals = goals;
        // Read after Build, which is what creates the part's object.
        pointer.chevron = chevron.Object;
        return pointer;
    }
}
