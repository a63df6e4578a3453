using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>An upright cylinder of one colour: trunks, cones, stacks, hubs, discs.</summary>
public sealed class Cylinder : Part
{
    public Cylinder(string name, Vector3 at, float radius, float height, Color color, int sides = 10) : base(name)
    {
        At = at;
        Color = color;
        Mesh = MeshFactory.Cylinder(radius, height, sides);
    }
}
