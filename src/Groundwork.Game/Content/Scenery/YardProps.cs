/*
 * Turns one yard prop, given as a kind, a spot and a size, into a game object under the parent
 * passed in. Build is the way in: it picks a private builder by kind, and that builder puts
 * together a tree of parts in local coordinates and builds it once, at the end. The spot's Y is
 * dropped and the root stands at a fixed height, so raised pieces read their height from the
 * spot's Level instead. Nothing is kept between calls, and the constants hold the measures a prop
 * cannot change.
 */
using System.Numerics;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>Builds the pieces a level places in the yard: racks, shelves, trailers, the dock, the
/// ramp, ice and snow, cone lines. Docks, beds and shelves put their front edge on the prop's spot.</summary>
public static class YardProps
{
    /// <summary>
    /// The three depths run back along local +Z from the spot's line at z 0, so a larger value
    /// grows the piece away from its front edge and leaves the edge in place.
    /// </summary>
    private const float DockDepth = 4f;
    private const float BedWidth = 2.6f;
    private const float ShelfDepth = 1.4f;
    /// <summary>
    /// Fixed for each ramp: the builder does not read the spot's Level. Slope angle and slab length
    /// are worked out from this value.
    /// </summary>
    private const float RampHeight = 0.35f;
    private const float RampWidth = 4.2f;

    /// <summary>
    /// Size means something different to each builder: the length of a rack, trailer, ramp or cone
    /// line, the width of a shelf or dock, the side of a patch. A kind with no case here throws
    /// instead of leaving a gap in the yard. The last number of the two patches is their grip
    /// factor, so ice at 0.3 keeps less than packed snow at 0.6.
    /// </summary>
    public static GameObject Build(YardProp prop, Transform parent) => prop.Kind switch
    {
        YardPropKind.Rack => Rack(prop, parent),
        YardPropKind.Shelf => Shelf(prop, parent),
        YardPropKind.Trailer => Trailer(prop, parent),
        YardPropKind.Dock => Dock(prop, parent),
        YardPropKind.Ramp => Ramp(prop, parent),
        YardPropKind.Ice => Patch(prop, parent, "Ice", Palette.Ice, 0.3f),
        YardPropKind.Snow => Patch(prop, parent, "Packed Snow", Palette.PackedSnow, 0.6f),
        YardPropKind.Cones => Cones(prop, parent),
        _ => throw new ArgumentOutOfRangeException(nameof(prop), prop.Kind, "unknown yard piece"),
    };

    private static Part Placed(string name, YardSpot spot) => new(name) { At = spot.At with { Y = 0 }, Turn = new Vector3(0, spot.Yaw, 0) };

    /// <summary>A full rack along the spot's heading: uprights, beams and stored pallets, solid as one block.</summary>
    private static GameObject Rack(YardProp prop, Transform parent)
    {
        var length = prop.Size;
        var rack = new Part("Aisle Rack")
        {
            At = prop.Spot.At with { Y = 0 },
            Turn = new Vector3(0, prop.Spot.Yaw, 0),
            With = go =>
            {
                // One box stands in for the whole rack, and the blocks below are not marked solid.
                // The centre at half of 4.6 puts its underside on the floor.
                var solid = go.AddComponent<BoxCollider>();
                solid.Size = new Vector3(1.5f, 4.6f, length);
                solid.Center = new Vector3(0, 2.3f, 0);
            },
        };
        // Upright pairs stand 3 apart from one end; a length of 12 gives z -6, -3, 0, 3 and 6. The
        // 0.01 margin keeps the last pair when repeated adding drifts just past the end. With a
        // length that is no multiple of 3 the last pair stops short of the beams' end.
        for (var z = -length / 2; z <= (length / 2) + 0.01f; z += 3f)
        {
            rack.Children.Add(new Block("Upright", new Vector3(-0.6f, 2.3f, z), new Vector3(0.15f, 4.6f, 0.15f), Palette.RackBlue));
            rack.Children.Add(new Block("Upright", new Vector3(0.6f, 2.3f, z), new Vector3(0.15f, 4.6f, 0.15f), Palette.RackBlue));
        }

        foreach (var y in new[] { 0.15f, 1.9f, 3.65f })
        {
            rack.Children.Add(new Block("Beam", new Vector3(-0.6f, y, 0), new Vector3(0.12f, 0.16f, length), Palette.HazardOrange));
            rack.Children.Add(new Block("Beam", new Vector3(0.6f, y, 0), new Vector3(0.12f, 0.16f, length), Palette.HazardOrange));
            // Starts half a bay in, so goods sit midway between uprights: for a length of 12, at
            // -4.5, -1.5, 1.5 and 4.5. The pallet's underside, y + 0.08, is exactly the beam's
            // top.
            for (var z = (-length / 2) + 1.5f; z < length / 2; z += 3f)
            {
                rack.Children.Add(new Block("Stored Pallet", new Vector3(0, y + 0.15f, z), new Vector3(1.2f, 0.14f, 1.2f), Palette.PalletWood));
                rack.Children.Add(new Block("Stored Crate", new Vector3(0, y + 0.7f, z), new Vector3(1.05f, 0.95f, 1.05f), Palette.ArtCrate));
            }
        }

        return rack.Build(parent);
    }

    /// <summary>One empty bay: two frames and a solid shelf at the spot's height, open underneath.</summary>
    private static GameObject Shelf(YardProp prop, Transform parent)
    {
        var width = prop.Size;
        var level = prop.Spot.Level;
        var bay = Placed("Rack Bay", prop.Spot);
        var d = ShelfDepth / 2;
        foreach (var x in new[] { -width / 2, width / 2 })
        {
            foreach (var z in new[] { 0.05f, ShelfDepth - 0.05f })
            {
                // Centred at half its own height so the foot meets the ground: at level 2 the post
                // is 3.6 tall with its centre at 1.8.
                bay.Children.Add(new Block("Upright", new Vector3(x, (level + 1.6f) / 2, z), new Vector3(0.15f, level + 1.6f, 0.15f), Palette.RackBlue) { Solid = true });
            }
        }

        // Half the thickness is taken off so that the top face, where a load rests, is exactly at
        // level. The beams below end 0.01 lower and do not stand proud of it.
        bay.Children.Add(new Block("Shelf", new Vector3(0, level - 0.06f, d), new Vector3(width, 0.12f, ShelfDepth), Palette.Steel) { Solid = true, Friction = 1f });
        bay.Children.Add(new Block("Shelf Beam", new Vector3(0, level - 0.1f, 0.02f), new Vector3(width + 0.1f, 0.18f, 0.1f), Palette.HazardOrange));
        bay.Children.Add(new Block("Shelf Beam Back", new Vector3(0, level - 0.1f, ShelfDepth - 0.02f), new Vector3(width + 0.1f, 0.18f, 0.1f), Palette.HazardOrange));
        bay.Children.Add(new Block("Top Beam", new Vector3(0, level + 1.55f, 0.02f), new Vector3(width + 0.1f, 0.14f, 0.1f), Palette.HazardOrange));
        return bay.Build(parent);
    }

    /// <summary>A flatbed trailer lying along the edge: its side faces the forklift.</summary>
    private static GameObject Trailer(YardProp prop, Transform parent)
    {
        var length = prop.Size;
        var level = prop.Spot.Level;
        var trailer = Placed("Flatbed Trailer", prop.Spot);
        trailer.Children.Add(new Block("Bed", new Vector3(0, level - 0.1f, BedWidth / 2), new Vector3(length, 0.2f, BedWidth), Palette.TrailerGrey) { Solid = true, Friction = 1f });
        trailer.Children.Add(new Block("Bed Edge", new Vector3(0, level - 0.12f, 0.04f), new Vector3(length, 0.24f, 0.08f), Palette.HazardOrange));
        // The frame's top is at level / 2 + 0.4 and the bed's underside at level - 0.2, so they
        // meet at level 1.2. A lower bed overlaps the frame and a higher one leaves a gap.
        trailer.Children.Add(new Block("Frame", new Vector3(0, (level - 0.2f) / 2 + 0.35f, BedWidth / 2), new Vector3(length - 0.6f, 0.3f, 1.2f), Palette.Graphite));
        // Reaches 1.6 beyond the +X end, so the trailer takes up more room than its size says. The
        // wheels go at the other end.
        trailer.Children.Add(new Block("Hitch", new Vector3((length / 2) + 0.8f, 0.9f, BedWidth / 2), new Vector3(1.6f, 0.18f, 0.3f), Palette.Graphite));
        trailer.Children.Add(new Block("Leg", new Vector3((length / 2) - 0.8f, 0.5f, BedWidth / 2), new Vector3(0.16f, 1f, 0.16f), Palette.Steel));
        foreach (var x in new[] { (-length / 2) + 0.8f, (-length / 2) + 1.9f })
        {
            foreach (var z in new[] { 0.45f, BedWidth - 0.45f })
            {
                // The quarter turn about X lays the cylinder's axis across the trailer; a centre
                // height equal to the radius sets the wheel on the ground.
                trailer.Children.Add(new Cylinder("Trailer Wheel", new Vector3(x, 0.5f, z), 0.5f, 0.4f, Palette.Tyre, 14) { Turn = new Vector3(90, 0, 0) });
            }
        }

        return trailer.Build(parent);
    }

    /// <summary>A raised concrete dock, its front edge on the spot, its top at the spot's height.</summary>
    private static GameObject Dock(YardProp prop, Transform parent)
    {
        var width = prop.Size;
        var level = prop.Spot.Level;
        var dock = Placed("Loading Dock", prop.Spot);
        dock.Children.Add(new Block("Dock", new Vector3(0, level / 2, DockDepth / 2), new Vector3(width, level, DockDepth), Palette.Concrete) { Solid = true, Friction = 1f, Texture = "concrete" });
        dock.Children.Add(new Block("Dock Edge", new Vector3(0, level - 0.05f, 0.03f), new Vector3(width, 0.1f, 0.08f), Palette.HazardOrange));
        // The outer bumpers sit 1.5 in from the ends, at -2.5 and 2.5 for a width of 8. A width of
        // 3 would bring all three together at the middle.
        foreach (var x in new[] { -width / 2 + 1.5f, 0f, width / 2 - 1.5f })
        {
            dock.Children.Add(new Block("Bumper", new Vector3(x, level - 0.45f, -0.08f), new Vector3(0.5f, 0.4f, 0.16f), Palette.Graphite));
        }

        return dock.Build(parent);
    }

    /// <summary>A bridge across the spot's heading: up a slope, a flat top, down again.</summary>
    private static GameObject Ramp(YardProp prop, Transform parent)
    {
        // Up, top and down each cover a third of the size, centred at -slope, 0 and slope. A size
        // of 6 gives a slope of 2, an angle of about 9.9 degrees and slabs about 2.03 long, the
        // hypotenuse of run and rise.
        var slope = prop.Size / 3f;
        var angle = SimMath.Atan2(RampHeight, slope) * 180f / MathF.PI;
        var sloped = MathF.Sqrt((slope * slope) + (RampHeight * RampHeight));
        var ramp = Placed("Ramp", prop.Spot);
        ramp.Children.Add(new Block("Ramp Up", new Vector3(0, (RampHeight / 2) - 0.1f, -slope), new Vector3(RampWidth, 0.2f, sloped), Palette.ConcreteDark) { Turn = new Vector3(-angle, 0, 0), Solid = true, Friction = 1f });
        // The extra 0.05 pushes the flat slab 0.025 into each slope, which closes the seams the
        // wheels roll over.
        ramp.Children.Add(new Block("Ramp Top", new Vector3(0, RampHeight - 0.1f, 0), new Vector3(RampWidth, 0.2f, slope + 0.05f), Palette.ConcreteDark) { Solid = true, Friction = 1f });
        ramp.Children.Add(new Block("Ramp Down", new Vector3(0, (RampHeight / 2) - 0.1f, slope), new Vector3(RampWidth, 0.2f, sloped), Palette.ConcreteDark) { Turn = new Vector3(angle, 0, 0), Solid = true, Friction = 1f });
        foreach (var x in new[] { -RampWidth / 2, RampWidth / 2 })
        {
            ramp.Children.Add(new Block("Ramp Stripe", new Vector3(x, RampHeight + 0.01f, 0), new Vector3(0.15f, 0.02f, slope), Palette.HazardOrange));
        }

        return ramp.Build(parent);
    }

    /// <summary>A square sheet on the floor where tyres lose grip.</summary>
    private static GameObject Patch(YardProp prop, Transform parent, string name, Color color, float grip)
    {
        // Placed is not used here and the spot's yaw is not read, so a patch stays square to its
        // parent's axes.
        var size = prop.Size;
        // Lies just over the city's asphalt as well as the yard's apron.
        return new Block(name, prop.Spot.At with { Y = 0.05f }, new Vector3(size, 0.02f, size), color)
        {
            Glossiness = 0.8f,
            With = go =>
            {
                // A trigger does not block, so vehicles drive through it. It rises 3 from the
                // sheet, and its footprint must match the sheet's for grip to change where the ice
                // or snow is seen.
                var trigger = go.AddComponent<BoxCollider>();
                trigger.IsTrigger = true;
                trigger.Size = new Vector3(size, 3f, size);
                trigger.Center = new Vector3(0, 1.5f, 0);
                go.AddComponent<SlipperyGround>().gripFactor = grip;
            },
        }.Build(parent);
    }

    /// <summary>Cones in a line along the spot's heading.</summary>
    private static GameObject Cones(YardProp prop, Transform parent)
    {
        var line = Placed("Cone Line", prop.Spot);
        // Cones stand 1.5 apart with both ends included: a size of 6 gives five, and a size of 0
        // still gives one, on the spot. The margin guards the last cone against rounding.
        for (var z = -prop.Size / 2; z <= (prop.Size / 2) + 0.01f; z += 1.5f)
        {
            line.Children.Add(new Cylinder("Cone", new Vector3(0, 0.4f, z), 0.28f, 0.8f, Palette.HazardOrange, 10)
            {
                With = go => go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.8f, 0.5f),
            });
        }

        return line.Build(parent);
    }
}
