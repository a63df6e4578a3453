using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Models;

/// <summary>
/// A ray-cast wheel with its tyre and hub. The wheel object sits at the suspension's anchor; the
/// tyre and hub hang under a "Visual" pivot the vehicle turns and spins.
/// </summary>
public sealed class Wheel : Part
{
    public Wheel(string name, Vector3 anchor, float radius, float width, bool steers) : base(name)
    {
        At = anchor;
        Radius = radius;
        Width = width;
        Steers = steers;
        Powered = !steers;
    }

    public float Radius { get; }

    public float Width { get; }

    public bool Steers { get; }

    public bool Powered { get; init; }

    public float SuspensionDistance { get; init; } = 0.3f;

    public float Spring { get; init; } = 60000f;

    public float Damper { get; init; } = 6000f;

    public Color Tyre { get; init; } = Palette.Tyre;

    public Color Hub { get; init; } = Palette.ConstructionYellow;

    // The tread: how many lugs go round the tyre and how deep they stand, as a share of the radius.
    private const int Lugs = 14;
    private const float LugDepth = 0.1f;

    protected override void Dress(GameObject go)
    {
        var wheel = go.AddComponent<VehicleWheel>();
        wheel.Radius = Radius;
        wheel.SuspensionDistance = SuspensionDistance;
        wheel.Spring = Spring;
        wheel.Damper = Damper;
        wheel.Steers = Steers;
        wheel.Powered = Powered;

        // The rim and hub face outwards on whichever side the wheel is.
        var side = At.X < 0 ? -1f : 1f;
        var visual = new Part(Name + " Visual")
        {
            Children =
            {
                new Cylinder(Name + " Tyre", Vector3.Zero, Radius * (1 - LugDepth), Width, Tyre, 20) { Turn = new Vector3(0, 0, 90), Glossiness = 0.05f },
                new Cylinder(Name + " Rim", new Vector3(side * Width * 0.38f, 0, 0), Radius * 0.62f, Width * 0.3f, Palette.Steel, 16) { Turn = new Vector3(0, 0, 90), Glossiness = 0.4f },
                new Cylinder(Name + " Hub", new Vector3(side * Width * 0.46f, 0, 0), Radius * 0.46f, Width * 0.24f, Hub, 12) { Turn = new Vector3(0, 0, 90) },
                new Cylinder(Name + " Hub Cap", new Vector3(side * Width * 0.54f, 0, 0), Radius * 0.16f, Width * 0.16f, Palette.Graphite, 8) { Turn = new Vector3(0, 0, 90) },
            },
        };
        // Tread: lugs round the tyre, alternately offset to each shoulder like a tractor tread.
        for (var i = 0; i < Lugs; i++)
        {
            var angle = i * 360f / Lugs;
            var a = angle * MathF.PI / 180f;
            var shoulder = (i % 2 == 0 ? -1 : 1) * Width * 0.18f;
            var at = new Vector3(shoulder, MathF.Cos(a) * Radius * (1 - (LugDepth / 2)), MathF.Sin(a) * Radius * (1 - (LugDepth / 2)));
            visual.Children.Add(new Block($"{Name} Lug {i}", at, new Vector3(Width * 0.6f, Radius * LugDepth, Radius * 0.2f), Tyre) { Turn = new Vector3(angle, 0, 0), Glossiness = 0.05f });
        }

        wheel.Visual = visual.Build(go.Transform).Transform;
    }
}
