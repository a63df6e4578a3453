using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenes.Selection;

internal static partial class VehicleArt
{
    /// <summary>Metres per sheet unit: the dump truck's 176 units make its 7 m.</summary>
    private const float Metre = 0.04f;
    private const float HalfTrack = 1.1f;

    /// <summary>The silhouette pushed out into a chunky low-poly model standing on its wheels,
    /// facing +Z: bodies span the vehicle's width, wheels come in pairs, posts and booms are slim.</summary>
    public static GameObject Solid(Kind kind, string name)
    {
        var root = new GameObject(name);
        var i = 0;
        foreach (var part in Parts(kind))
        {
            var w = (part.X1 - part.X0) * Metre;
            var h = (part.Y1 - part.Y0) * Metre;
            var centre = new Vector3(0, (part.Y0 + part.Y1) / 2 * Metre, ((part.X0 + part.X1) / 2 - SheetWidth / 2) * Metre);
            var colour = ColourOf(part.Tone, pro: false);
            if (part.Round >= 99)
            {
                // Steel rounds are drums across the whole width; tyres and hubs come in pairs.
                var drum = part.Tone == Tone.Steel;
                foreach (var side in drum ? new[] { 0f } : new[] { -HalfTrack, HalfTrack })
                {
                    var width = drum ? 2 * HalfTrack : part.Tone == Tone.Dark ? 0.5f : 0.56f;
                    var disc = Piece(root, $"Part {i++}", centre + new Vector3(side, 0, 0), MeshFactory.Cylinder(MathF.Min(w, h) / 2, width, 16), colour);
                    disc.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                }
                continue;
            }

            var thin = part.X1 - part.X0 < 9; // an upright post
            if (thin || part.Angle != 0)
            {
                // Posts and booms: one each side for posts, a single beam down the middle for booms.
                var sides = part.Angle != 0 ? new[] { 0f } : new[] { -HalfTrack + 0.1f, HalfTrack - 0.1f };
                foreach (var side in sides)
                {
                    var beam = Piece(root, $"Part {i++}", centre + new Vector3(side, 0, 0), MeshFactory.Box(new Vector3(part.Angle != 0 ? 0.55f : 0.16f, h, w)), colour);
                    beam.Transform.LocalEulerAngles = new Vector3(-part.Angle, 0, 0);
                }
                continue;
            }

            var depth = part.Tone switch
            {
                Tone.Glass => 2.3f,
                Tone.Dark => 2.4f,
                Tone.Steel => 2.0f,
                _ => 2.2f,
            };
            Piece(root, $"Part {i++}", centre, MeshFactory.Box(new Vector3(depth, h, w)), colour);
        }
        return root;
    }

    private static GameObject Piece(GameObject root, string name, Vector3 position, Mesh mesh, Color colour)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, false);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(colour) { Glossiness = 0.25f };
        return go;
    }
}
