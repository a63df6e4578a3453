/*
 * Assembles village houses from simple blocks and a reusable pitched roof. House calls Roof twice,
 * for the tiles and for the snow on them, and builds the whole tree into a GameObject. Roof itself
 * returns an unbuilt Part, so a caller must add it to another part's children or build it. In the
 * house's own frame the front, with door and windows, faces +Z.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>The village buildings the valley and the mountain pass share.</summary>
public static class VillageProps
{
    /// <summary>A pitched-roof house with a snowy roof, lit windows and a chimney, standing on the ground at <paramref name="at"/>.</summary>
    public static GameObject House(Vector2 at, float yaw, Color walls, float ground = 0) => new Part("House")
    {
        At = new Vector3(at.X, ground, at.Y),
        Turn = new Vector3(0, yaw, 0),
        Children =
        {
            new Block("Walls", new Vector3(0, 1.8f, 0), new Vector3(8, 3.6f, 6), walls),
            Roof("Roof", 3.6f, new Vector3(8.6f, 2.4f, 6.8f), Palette.Roof),
            Roof("Roof Snow", 3.72f, new Vector3(8.3f, 2.3f, 6.5f), Palette.Snow),
            new Block("Door", new Vector3(0, 1.1f, 3.02f), new Vector3(1.2f, 2.2f, 0.06f), Palette.Timber),
            new Block("Window L", new Vector3(-2.4f, 2.0f, 3.02f), new Vector3(1.3f, 1.0f, 0.06f), Palette.HutWindow) { Emission = Palette.WindowGlow },
            new Block("Window R", new Vector3(2.4f, 2.0f, 3.02f), new Vector3(1.3f, 1.0f, 0.06f), Palette.HutWindow) { Emission = Palette.WindowGlow },
            new Block("Chimney", new Vector3(2.2f, 5.2f, -1), new Vector3(0.7f, 1.6f, 0.7f), Palette.Brick),
        },
        With = house =>
        {
            // Covers just the walls, from the floor to the eaves at 3.6; the roof, its overhang
            // and the chimney have no collision from this box.
            var box = house.AddComponent<BoxCollider>();
            box.Size = new Vector3(8, 3.6f, 6);
            box.Center = new Vector3(0, 1.8f, 0);
        },
    }.Build();

    /// <summary>A pitched roof: two ramps back to back, the ridge along the roof's x.</summary>
    public static Part Roof(string name, float eaves, Vector3 size, Color color, float yaw = 0)
    {
        // Each ramp takes half the depth and the full height. For the house roof, depth 6.8 gives
        // two wedges 3.4 deep, centred at z 1.7 and -1.7.
        var half = size with { Z = size.Z / 2 };
        // The back wedge is the same shape turned by 180 degrees, so the tall edges meet at z 0.
        // Eaves 3.6 and height 2.4 put the ridge at 6.0; the snow layer's 3.72 + 2.3 = 6.02 keeps
        // it just above the tiles, so the two surfaces don't coincide.
        return new Part(name)
        {
            At = new Vector3(0, eaves + (size.Y / 2), 0),
            Turn = new Vector3(0, yaw, 0),
            Children =
            {
                new Part(name + " Front") { At = new Vector3(0, 0, size.Z / 4), Mesh = MeshFactory.Wedge(half), Color = color, Glossiness = 0.1f },
                new Part(name + " Back") { At = new Vector3(0, 0, -size.Z / 4), Turn = new Vector3(0, 180, 0), Mesh = MeshFactory.Wedge(half), Color = color, Glossiness = 0.1f },
            },
        };
    }
}
