/*
 * Assembles the charge from a few simple shapes and builds it under the worker's hand. It starts
 * hidden, so the caller has to show the returned object when the charge is carried.
 */
using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Models;

/// <summary>The blasting charge the worker carries: red sticks taped together with a timer box.</summary>
public static class ChargeModel
{
    /// <summary>
    /// Offsets are measured from the hand. The timer's front face lies at z 0.115, and the light is
    /// centred on it, so half of its 0.01 depth stands out and stays visible.
    /// </summary>
    public static GameObject Build(Transform hand) => new Part("Charge")
    {
        Hidden = true,
        Children =
        {
            new Cylinder("Stick L", new Vector3(-0.07f, 0, 0), 0.06f, 0.42f, Palette.Charge, 8),
            new Cylinder("Stick M", new Vector3(0, 0, 0.02f), 0.06f, 0.42f, Palette.Charge, 8),
            new Cylinder("Stick R", new Vector3(0.07f, 0, 0), 0.06f, 0.42f, Palette.Charge, 8),
            new Block("Tape", new Vector3(0, 0.06f, 0.01f), new Vector3(0.24f, 0.06f, 0.15f), Palette.Graphite),
            new Block("Timer", new Vector3(0, -0.04f, 0.09f), new Vector3(0.16f, 0.1f, 0.05f), Palette.Graphite),
            new Block("Timer Light", new Vector3(0, -0.03f, 0.115f), new Vector3(0.05f, 0.03f, 0.01f), Palette.Charge) { Emission = Palette.Charge },
        },
    }.Build(hand);
}
