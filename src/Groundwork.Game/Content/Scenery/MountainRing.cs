/*
 * Places count mountains at even angles round the centre, varying distance and size by index, so
 * the ring is the same on each run.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Content.Scenery;

/// <summary>Snow-capped rock mountains in a ring round a scene, beyond where the play happens.</summary>
public static class MountainRing
{
    public static void Build(Vector3 centre, float radius, int count = 14)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = i / (float)count * MathF.Tau;
            // Distance cycles through +0, +25 and +50 and size through 70, 88, 106 and 124, so a
            // pairing repeats only after 12 mountains.
            var distance = radius + (i % 3 * 25);
            var size = 70 + (i % 4 * 18);
            new Sphere("Mountain", centre + new Vector3(SimMath.Sin(angle) * distance, -size * 0.25f, SimMath.Cos(angle) * distance), size, Palette.Rock, 7, 10)
            {
                Scale = new Vector3(1, 0.75f, 1),
                Glossiness = 0.05f,
                Children = { new Sphere("Snow Cap", new Vector3(0, size * 0.62f, 0), size * 0.5f, Palette.Snow, 6, 10) { Scale = new Vector3(1, 0.6f, 1) } },
            }.Build();
        }
    }
}
