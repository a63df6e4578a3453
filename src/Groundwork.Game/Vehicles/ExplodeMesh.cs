using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Vehicles;

/// <summary>Shatters its object's mesh into its triangles, which fly apart, tumble and vanish a
/// second later; the object itself goes at once.</summary>
public class ExplodeMesh : Component
{
    public const float Force = 100f;
    public const float Radius = 100f;
    public const float PieceLifetime = 1f;

    /// <summary>Light pieces, so the blast throws them a few metres in their second of life.</summary>
    public const float PieceMass = 0.25f;

    private const float MinPieceThickness = 0.04f;

    /// <summary>The physics layer of the pieces; scenes keep pieces from colliding with each other through it.</summary>
    public int pieceLayer;

    /// <summary>The pieces made, for whoever watches the shatter.</summary>
    public IReadOnlyList<GameObject> Pieces { get; private set; } = [];

    protected override void Start()
    {
        var pieces = new List<GameObject>();
        foreach (var renderer in GetComponents<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
            {
                Shatter(mesh, renderer.Material, pieces);
            }
        }

        Pieces = pieces;
        GameObject.Destroy(GameObject);
    }

    private void Shatter(Mesh mesh, Material material, List<GameObject> pieces)
    {
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LocalScale.X;
        var indices = mesh.Indices;
        for (var first = 0; first < indices.Length; first += 3)
        {
            var t = first / 3;
            var corners = new Vector3[3];
            var normals = new Vector3[3];
            var uvs = new Vector2[3];
            for (var k = 0; k < 3; k++)
            {
                var index = indices[first + k];
                corners[k] = mesh.Vertices[index] * scale;
                normals[k] = mesh.Normals[index];
                uvs[k] = mesh.Uvs[index];
            }

            // Each piece sits at its triangle's centre, so the blast pushes it outward, not all up.
            var centre = (corners[0] + corners[1] + corners[2]) / 3f;
            for (var k = 0; k < 3; k++)
            {
                corners[k] -= centre;
            }

            var piece = new GameObject("Tri" + t) { Layer = pieceLayer };
            piece.Transform.Position = origin + Vector3.Transform(centre, rotation);
            piece.Transform.Rotation = rotation;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = new Mesh("Tri" + t, corners, normals, uvs, [0, 1, 2, 2, 1, 0]);
            renderer.Material = material;
            renderer.CastShadows = false;
            var box = piece.AddComponent<BoxCollider>();
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), corners[2]);
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), corners[2]);
            box.Size = Vector3.Max(max - min, new Vector3(MinPieceThickness));
            box.Center = (min + max) / 2f;
            var body = piece.AddComponent<Rigidbody>();
            body.UseGravity = false;
            body.Mass = PieceMass;
            body.AddExplosionForce(Force, origin, Radius);
            body.AddTorque(piece.Transform.Up * SharedRandom.Range(-10, 10));
            GameObject.Destroy(piece, PieceLifetime);
            pieces.Add(piece);
        }
    }
}
