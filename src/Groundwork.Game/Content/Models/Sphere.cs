using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>A low-poly sphere of one colour, often squashed with <see cref="Part.Scale"/>: crowns, piles, domes.</summary>
public sealed class Sphere : Part
{
    public Sphere(string name, Vector3 at, float radius, Color color, int rings = 6, int segments = 8) : base(name)
    {
        At = at;
        Color = color;
        Mesh = MeshFactory.Sphere(radius, rings, segments);
    }
}
