using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Minimap;

/// <summary>
/// The corner map: a UI element (give its object a rect transform) that shows the world from above
/// around its target. With <see cref="RotateWithTarget"/> the target's heading points up; the
/// target is drawn as an arrow in the centre, marked objects as their icons.
/// </summary>
public sealed class Minimap : Component
{
    /// <summary>The object the map follows (the player's vehicle).</summary>
    public GameObject? Target { get; set; }

    /// <summary>World units from the centre to the edge of the map.</summary>
    public float Range { get; set; } = 60f;

    /// <summary>Whether the map turns so the target's heading points up; otherwise north stays up.</summary>
    /// <value>Default is true.</value>
    public bool RotateWithTarget { get; set; } = true;

    /// <summary>A round map rather than a rounded square.</summary>
    public bool Round { get; set; } = true;

    /// <summary>Fill of the map's face.</summary>
    /// <value>Default is a dark, mostly opaque blue-grey.</value>
    public Color Background { get; set; } = new(0.12f, 0.17f, 0.22f, 0.82f);
    /// <summary>Colour of the grid lines that show the map moving.</summary>
    /// <value>Default is white at 8 % opacity.</value>
    public Color GridColor { get; set; } = new(1f, 1f, 1f, 0.08f);
    /// <summary>Colour of the arrow in the middle that stands for the player.</summary>
    /// <value>Default is amber.</value>
    public Color TargetColor { get; set; } = new(1f, 0.72f, 0.05f);

    /// <summary>Where the map looks from: the target's position, or the map's own object when it has none.</summary>
    public Vector3 Center => (Target is { IsDestroyed: false } t ? t.Transform : Transform).Position;

    /// <summary>The map's up direction as a yaw in degrees (the target's heading, or north).</summary>
    public float ViewYaw => RotateWithTarget && Target is { IsDestroyed: false } t ? Yaw(t.Transform.Forward) : 0f;

    /// <summary>A world point on the map, in fractions of the half-size from the centre (x right, y up).</summary>
    public Vector2 Project(Vector3 world)
    {
        var d = world - Center;
        var flat = new Vector2(d.X, d.Z) / MathF.Max(0.01f, Range);
        var a = ViewYaw * MathF.PI / 180f;
        // Turn the world so the view direction points up the map.
        var (s, c) = MathF.SinCos(a);
        return new Vector2(flat.X * c - flat.Y * s, flat.X * s + flat.Y * c);
    }

    /// <summary>The marked objects in view (or held at the rim), with their headings on the map.</summary>
    public List<MinimapBlip> Blips()
    {
        var list = new List<MinimapBlip>();
        foreach (var icon in GameObject.FindObjectsOfType<MinimapIcon>())
        {
            if (!icon.IsActiveAndEnabled || icon.GameObject == Target) continue;
            var p = Project(icon.Transform.Position);
            var atEdge = false;
            var limit = Round ? p.Length() : MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
            if (limit > 1)
            {
                if (!icon.ClampToEdge) continue;
                p /= limit;
                atEdge = true;
            }
            list.Add(new MinimapBlip(icon, p, Yaw(icon.Transform.Forward) - ViewYaw, atEdge));
        }
        return list;
    }

    /// <summary>Heading of the target arrow on the map, degrees clockwise from up.</summary>
    public float TargetHeading => Target is { IsDestroyed: false } t ? Yaw(t.Transform.Forward) - ViewYaw : 0f;

    private static float Yaw(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
}
