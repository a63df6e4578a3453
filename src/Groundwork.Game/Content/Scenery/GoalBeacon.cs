using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>
/// The sign over a goal: it floats and pulses, turns to face the camera, grows with distance so
/// it keeps its size on screen, and has its map mark's shape (with goal shapes on; an arrow
/// otherwise). It takes the place of the marker's own arrow where there is one, and no part of
/// the marker throws a shadow: a glow on the ground is not a thing standing in the sun.
/// </summary>
public sealed class GoalBeacon : Component
{
    /// <summary>Height of the sign over the marker, in metres, where it has no arrow to replace.</summary>
    public float height = 2.6f;

    /// <summary>The sign's size in metres seen from closer than <see cref="holdFrom"/>.</summary>
    public float size = 1.1f;

    /// <summary>From this many metres away the sign grows so that it looks as big as it did here.</summary>
    public float holdFrom = 22f;

    private Transform? sign;
    private MeshRenderer? glow;
    private Color emission;
    private Vector3 home;
    private Camera? camera;

    /// <summary>Puts a sign over <paramref name="marker"/> (built with its parts and its map
    /// mark) and takes the shadows off its parts at once, while it may still wait hidden.</summary>
    public static GoalBeacon On(GameObject marker, float height = 2.6f)
    {
        foreach (var r in marker.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.CastShadows = false;
        var beacon = marker.AddComponent<GoalBeacon>();
        beacon.height = height;
        return beacon;
    }

    protected override void Start()
    {
        var icon = GetComponent<MinimapIcon>();
        var colour = icon?.Color ?? Palette.BeaconAmber;
        var shape = icon is not null && AccessibilitySettings.For(GameObject.Engine).GoalShapes ? GoalMarkerShapes.For(icon) : MinimapIconShape.Flag;
        var arrow = GetComponentsInChildren<MeshRenderer>(includeInactive: true).FirstOrDefault(r => r.GameObject.Name.EndsWith("Arrow", StringComparison.Ordinal));
        var parent = arrow?.Transform.Parent ?? Transform;
        var at = arrow?.Transform.LocalPosition ?? new Vector3(0, height, 0);
        if (arrow is not null)
        {
            size = MathF.Max(size, arrow.Mesh is { } mesh ? (mesh.BoundsMax.X - mesh.BoundsMin.X) * arrow.Transform.LocalScale.X : size);
            arrow.GameObject.SetActive(false);
        }

        var built = new Part("Goal Sign") { At = at, Mesh = GoalSign.Of(shape), Color = colour, Emission = colour, Glossiness = 0.6f }.Build(parent);
        sign = built.Transform;
        glow = built.GetComponent<MeshRenderer>();
        emission = colour;
        home = at;
        foreach (var r in GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.CastShadows = false;
    }

    protected override void Update()
    {
        if (sign is null) return;
        var t = Time.TimeSinceStart;
        var pulse = 0.5f + (0.5f * MathF.Sin(t * 3.2f));
        sign.LocalPosition = home + new Vector3(0, 0.25f * MathF.Sin(t * 1.8f), 0);
        if (camera is not { Enabled: true } || !camera.GameObject.ActiveInHierarchy) camera = Camera.Main;
        var scale = size * (1f + (0.08f * pulse));
        if (camera is not null)
        {
            var toCamera = camera.Transform.Position - sign.Position;
            scale *= Math.Clamp(toCamera.Length() / holdFrom, 1f, 3f);
            // Face the camera about the vertical only, so the sign never tips over.
            if (MathF.Abs(toCamera.X) + MathF.Abs(toCamera.Z) > 0.01f)
                sign.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-toCamera.X, -toCamera.Z));
        }

        sign.LocalScale = Vector3.One * scale / LossyScale(sign.Parent);
        if (glow is not null)
        {
            var level = 0.7f + (0.5f * pulse);
            glow.Material.Emission = emission with { R = emission.R * level, G = emission.G * level, B = emission.B * level };
        }
    }

    private static float LossyScale(Transform? t)
    {
        var s = 1f;
        for (; t is not null; t = t.Parent) s *= t.LocalScale.X;
        return MathF.Abs(s) < 1e-4f ? 1f : s;
    }
}
