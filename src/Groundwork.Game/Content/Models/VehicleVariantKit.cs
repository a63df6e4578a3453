using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>The fittings that tell the basic dump truck from the pro one: plain mud flaps on the
/// basic; a beacon bar, a bull bar, exhaust stacks and hazard stripes on the bed of the pro. Both
/// kits start hidden; the gameplay scene's <see cref="Frontend.ProManager"/> shows the one picked.</summary>
public static class VehicleVariantKit
{
    private const float Shiny = 0.9f;
    private static readonly Color BeaconGlow = new(0.9f, 0.55f, 0f);

    /// <summary>Adds both kits to a truck built by the dump truck model; returns the objects of each.</summary>
    public static (GameObject?[] Basic, GameObject?[] Pro) AttachToDumpTruck(GameObject truck)
    {
        var basic = new Part("Basic Kit")
        {
            Hidden = true,
            Children =
            {
                new Block("Mud Flap L", new Vector3(-1.2f, 0.75f, -3.35f), new Vector3(0.62f, 0.6f, 0.05f), Palette.Tyre),
                new Block("Mud Flap R", new Vector3(1.2f, 0.75f, -3.35f), new Vector3(0.62f, 0.6f, 0.05f), Palette.Tyre),
            },
        }.Build(truck.Transform);

        var pro = new Part("Pro Kit")
        {
            Hidden = true,
            Children =
            {
                new Block("Beacon Bar", new Vector3(0, 3.36f, 2.55f), new Vector3(2.2f, 0.16f, 0.34f), Palette.Tyre),
                new Block("Beacon L", new Vector3(-0.75f, 3.5f, 2.55f), new Vector3(0.4f, 0.16f, 0.28f), Palette.BeaconAmber) { Emission = BeaconGlow },
                new Block("Beacon R", new Vector3(0.75f, 3.5f, 2.55f), new Vector3(0.4f, 0.16f, 0.28f), Palette.BeaconAmber) { Emission = BeaconGlow },
                new Block("Bull Bar", new Vector3(0, 1.45f, 3.66f), new Vector3(2.4f, 0.16f, 0.12f), Palette.Chrome) { Glossiness = Shiny },
                new Block("Bull Bar Low", new Vector3(0, 1.15f, 3.66f), new Vector3(2.4f, 0.16f, 0.12f), Palette.Chrome) { Glossiness = Shiny },
                new Cylinder("Exhaust Stack", new Vector3(-1.33f, 2.9f, 1.45f), 0.12f, 1.5f, Palette.Chrome) { Glossiness = Shiny },
                new Cylinder("Exhaust Stack", new Vector3(1.33f, 2.9f, 1.45f), 0.12f, 1.5f, Palette.Chrome) { Glossiness = Shiny },
            },
        }.Build(truck.Transform);

        // The stripes ride on the bed so they tip with it.
        var stripes = new Part("Pro Stripes")
        {
            Hidden = true,
            Children =
            {
                new Block("Stripe L", new Vector3(-1.32f, 0.95f, 2.45f), new Vector3(0.03f, 0.24f, 4.7f), Palette.Tyre),
                new Block("Stripe R", new Vector3(1.32f, 0.95f, 2.45f), new Vector3(0.03f, 0.24f, 4.7f), Palette.Tyre),
            },
        }.Build(truck.Transform.Find("Bed") ?? truck.Transform);
        return ([basic], [pro, stripes]);
    }
}
