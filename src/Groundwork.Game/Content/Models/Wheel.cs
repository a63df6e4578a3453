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

    protected override void Dress(GameObject go)
    {
        var wheel = go.AddComponent<VehicleWheel>();
        wheel.Radius = Radius;
        wheel.SuspensionDistance = SuspensionDistance;
        wheel.Spring = Spring;
        wheel.Damper = Damper;
        wheel.Steers = Steers;
        wheel.Powered = Powered;

        // The hub faces outwards on whichever side the wheel is.
        var side = At.X < 0 ? -1f : 1f;
        var visual = new Part(Name + " Visual")
        {
            Children =
            {
                new Cylinder(Name + " Tyre", Vector3.Zero, Radius, Width, Tyre, 14) { Turn = new Vector3(0, 0, 90), Glossiness = 0.05f },
                new Cylinder(Name + " Hub", new Vector3(side * Width * 0.4f, 0, 0), Radius * 0.5f, Width * 0.28f, Hub, 8) { Turn = new Vector3(0, 0, 90) },
            },
        };
        wheel.Visual = visual.Build(go.Transform).Transform;
    }
}
