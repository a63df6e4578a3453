using System.Numerics;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>A box of one colour: the brick most models and scenery are made of.</summary>
public class Block : Part
{
    public Block(string name, Vector3 at, Vector3 size, Color color) : base(name)
    {
        Size = size;
        At = at;
        Color = color;
        Mesh = MeshFactory.Box(size);
    }

    public Vector3 Size { get; }

    /// <summary>Gives the block a box collider of its own size, so it is solid.</summary>
    public bool Solid { get; init; }

    /// <summary>Friction of the solid block's collider.</summary>
    public float Friction { get; init; } = 0.8f;

    protected override void Dress(Platform.Core.GameObject go)
    {
        if (!Solid)
        {
            return;
        }

        var box = go.AddComponent<BoxCollider>();
        box.Size = Size;
        box.Friction = Friction;
    }
}
