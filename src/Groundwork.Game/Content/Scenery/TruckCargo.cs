using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenery;

/// <summary>What the truck can bring into the yard, all of it loaded on its bed: crates, drums, a
/// small forklift and a full-size one. The level's <see cref="TrailerListHandler"/> keeps what the
/// level carries and removes the rest.</summary>
public static class TruckCargo
{
    // On the bed's own frame: the floor's top at y 0.3, from z 0 (tail) to 4.9 (cab).
    private const float Floor = 0.3f;

    public static TrailerListHandler Build(GameObject truck, GameObject level)
    {
        var bed = truck.Transform.Find("Bed") ?? truck.Transform;
        var handler = level.AddComponent<TrailerListHandler>();
        handler.boxes = Group("Cargo Boxes", bed,
            new Block("Crate", new Vector3(-0.6f, Floor + 0.5f, 4.1f), new Vector3(1f, 1f, 1f), Palette.Timber),
            new Block("Crate", new Vector3(0.6f, Floor + 0.5f, 4.1f), new Vector3(1f, 1f, 1f), Palette.Timber),
            new Block("Crate", new Vector3(0f, Floor + 1.4f, 4.1f), new Vector3(0.9f, 0.8f, 0.9f), Palette.ArtCrate));
        handler.drums = Group("Cargo Drums", bed,
            new Cylinder("Drum", new Vector3(-0.6f, Floor + 0.45f, 2.9f), 0.3f, 0.9f, Palette.DrumBlue, 12),
            new Cylinder("Drum", new Vector3(0f, Floor + 0.45f, 2.9f), 0.3f, 0.9f, Palette.DrumBlue, 12),
            new Cylinder("Drum", new Vector3(0.6f, Floor + 0.45f, 2.9f), 0.3f, 0.9f, Palette.DrumBlue, 12));
        handler.lifter = Group("Cargo Small Forklift", bed, new Part("Small Forklift")
        {
            At = new Vector3(0, Floor, 1.3f),
            Scale = new Vector3(0.62f),
            Children = { ForkliftModel.Cargo("Small Forklift Body", Vector3.Zero, 180, Palette.ProBlue) },
        });
        handler.lifter1 = Group("Cargo Forklift", bed, ForkliftModel.Cargo("Forklift", new Vector3(0, Floor, 2.2f), 180, Palette.MachineOrange));
        return handler;
    }

    private static GameObject Group(string name, Transform bed, params Part[] parts)
    {
        var group = new GameObject(name);
        group.Transform.SetParent(bed, false);
        foreach (var part in parts)
        {
            part.Build(group.Transform);
        }

        return group;
    }
}
