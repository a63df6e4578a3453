using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Content.Models;

/// <summary>A granite block for the saw or the breaker: solid, tagged to be cut, with its two cut
/// halves waiting hidden inside it; once cut they appear, loose, and fall apart.</summary>
public static class CutStoneModel
{
    public const float PieceMass = 300f;

    /// <summary>Builds the stone standing on the ground at <paramref name="ground"/>, its face towards <paramref name="heading"/>.</summary>
    public static GameObject Build(string name, Vector3 ground, float heading, Vector3 size, int seed)
    {
        var half = new Vector3((size.X / 2) - 0.08f, size.Y * 0.9f, size.Z * 0.94f);
        return new Rock(name, ground + new Vector3(0, size.Y * 0.35f, 0), size, Palette.Granite, seed)
        {
            Tag = StoneNames.StoneToCut,
            Turn = new Vector3(0, heading, 0),
            Children = { Piece("Cut Piece L", -1, size, half, seed + 100), Piece("Cut Piece R", 1, size, half, seed + 200) },
            With = go =>
            {
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(size.X * 0.95f, size.Y * 0.85f, size.Z * 0.95f);
                box.Center = new Vector3(0, size.Y * 0.075f, 0);
            },
        }.Build();
    }

    /// <summary>One half, leaning a little away from the cut, its fresh face pale.</summary>
    private static Rock Piece(string name, float side, Vector3 whole, Vector3 half, int seed) =>
        new(name, new Vector3(side * ((whole.X / 4) + 0.1f), (-whole.Y * 0.035f) + 0.04f, 0), half, Palette.Granite, seed)
        {
            Hidden = true,
            Turn = new Vector3(0, 0, side * -6f),
            Children =
            {
                new Block("Cut Face", new Vector3(-side * half.X * 0.42f, half.Y * 0.06f, 0), new Vector3(0.04f, half.Y * 0.7f, half.Z * 0.8f), Palette.GraniteCut),
            },
            With = go =>
            {
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(half.X * 0.9f, half.Y * 0.8f, half.Z * 0.9f);
                box.Center = new Vector3(0, half.Y * 0.07f, 0);
                go.AddComponent<Rigidbody>().Mass = PieceMass;
            },
        };
}
