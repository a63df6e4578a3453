using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>
/// One node of a model written as a single initialiser tree: a name, a local pose, an optional mesh
/// in one colour, and its children. <see cref="Build"/> makes the game objects; a node kept in a
/// variable while the tree is written is the handle to its object afterwards.
/// </summary>
/// <example><code>
/// Part bed;
/// var truck = new Part("Truck")
/// {
///     Children =
///     {
///         new Block("Cab", at, size, Palette.ConstructionYellow),
///         (bed = new Part("Bed") { At = hinge }),
///     },
/// }.Build();
/// bed.Object.Transform.LocalEulerAngles = tipped;
/// </code></example>
public class Part
{
    private readonly List<Part> _children = [];
    private GameObject? _object;

    public Part(string name) => Name = name;

    public string Name { get; }

    /// <summary>Local position under the parent (world position for a root).</summary>
    public Vector3 At { get; init; }

    /// <summary>Local rotation as Euler angles, degrees.</summary>
    public Vector3 Turn { get; init; }

    public Vector3 Scale { get; init; } = Vector3.One;

    public string? Tag { get; init; }

    /// <summary>Physics layer of this node only; children keep their own.</summary>
    public int Layer { get; init; }

    /// <summary>Built inactive, for fittings a component shows later.</summary>
    public bool Hidden { get; init; }

    /// <summary>The shape drawn at this node; none for a pivot or a group.</summary>
    public Mesh? Mesh { get; init; }

    public Color Color { get; init; } = Color.White;

    public float Glossiness { get; init; } = 0.2f;

    /// <summary>Light the surface gives off by itself (lamps, beacons, markers).</summary>
    public Color Emission { get; init; } = Color.Black;

    /// <summary>Name of a texture the renderer makes in code, or none.</summary>
    public string? Texture { get; init; }

    /// <summary>Components the node carries (colliders, bodies, behaviours), added once its children exist.</summary>
    public Action<GameObject>? With { get; init; }

    /// <summary>The object this node became; only after <see cref="Build"/>.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The handle of a built part reads as part.Object.")]
    public GameObject Object => _object ?? throw new InvalidOperationException($"Part \"{Name}\" has not been built yet.");

    /// <summary>The parts hung under this one, filled in the initialiser.</summary>
    public List<Part> Children => _children;

    public GameObject Build(Transform? parent = null)
    {
        var go = new GameObject(Name) { Layer = Layer };
        if (Tag is not null)
        {
            go.Tag = Tag;
        }

        if (parent is not null)
        {
            go.Transform.SetParent(parent, worldPositionStays: false);
        }

        go.Transform.LocalPosition = At;
        go.Transform.LocalEulerAngles = Turn;
        go.Transform.LocalScale = Scale;
        if (Mesh is not null)
        {
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh;
            renderer.Material = new Material(Color, Texture) { Glossiness = Glossiness, Emission = Emission };
        }

        _object = go;
        Dress(go);
        foreach (var child in _children)
        {
            child.Build(go.Transform);
        }

        With?.Invoke(go);
        if (Hidden)
        {
            go.SetActive(false);
        }

        return go;
    }

    /// <summary>What a kind of part adds to its object before the children are built.</summary>
    protected virtual void Dress(GameObject go)
    {
    }
}
