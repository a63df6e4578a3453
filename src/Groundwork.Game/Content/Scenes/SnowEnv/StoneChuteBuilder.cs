/*
 * Builds one chute from its level data, in a local frame with the mouth at the origin, the ramp
 * climbing towards -Z and the bin lying towards +Z. The bed, sides, trestle and bin go up as one
 * group, and the loose stones are then added as its children. The dam is placed last in world
 * space and parented to the site instead. StoneWorksSite calls Build for each chute and turns the
 * returned dam and heading into a target.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Content.Scenes.SnowEnv;

/// <summary>A chute of loose stones on a timber trestle, held back at its mouth by a boulder the
/// breaker must break, and the bin it opens into, which counts the stones rolling in.</summary>
public static class StoneChuteBuilder
{
    public const float StoneRadius = 0.45f;
    private const float Length = 6.5f;
    private const float TopHeight = 2.6f;
    private const float MouthHeight = 0.25f;
    private const float Width = 3f;
    /// <summary>
    /// X runs across the chute and Z along it. At 3.7 wide the dam overlaps the 3 m bed on both
    /// sides, so stones cannot slip past its edges.
    /// </summary>
    private static readonly Vector3 DamSize = new(3.7f, 2.0f, 1.6f);

    /// <summary>Builds the chute; returns the dam with the heading the breaker faces to drill it.</summary>
    public static (Stones Dam, float Heading) Build(StoneChute chute, int index, Transform site, DiggerHandler breaker)
    {
        // The rise is 2.6 - 0.25 = 2.35 over a run of 6.5, a slope of about 19.9 degrees. The bed
        // and both sides take this same turn, so they stay parallel.
        var slope = SimMath.Atan2(TopHeight - MouthHeight, Length) * 180f / MathF.PI;
        // The tilted pieces need the slanted length, about 6.91, to cover the full 6.5 run; using
        // Length itself would leave them short at both ends.
        var rampLength = MathF.Sqrt((Length * Length) + ((TopHeight - MouthHeight) * (TopHeight - MouthHeight)));
        var midHeight = (TopHeight + MouthHeight) / 2;
        var group = new Part($"Stone Chute {index + 1}")
        {
            At = new Vector3(chute.Mouth.X, 0, chute.Mouth.Y),
            Turn = new Vector3(0, chute.Heading, 0),
            Children =
            {
                new Block("Chute Bed", new Vector3(0, midHeight - 0.15f, -Length / 2), new Vector3(Width, 0.3f, rampLength), Palette.Timber)
                {
                    Turn = new Vector3(slope, 0, 0),
                    Solid = true,
                    Friction = 0.4f,
                },
                new Block("Chute Side L", new Vector3(-(Width / 2) - 0.1f, midHeight + 0.45f, -Length / 2), new Vector3(0.2f, 1.2f, rampLength), Palette.Timber)
                {
                    Turn = new Vector3(slope, 0, 0),
                    Solid = true,
                },
                new Block("Chute Side R", new Vector3((Width / 2) + 0.1f, midHeight + 0.45f, -Length / 2), new Vector3(0.2f, 1.2f, rampLength), Palette.Timber)
                {
                    Turn = new Vector3(slope, 0, 0),
                    Solid = true,
                },
                new Block("Trestle High", new Vector3(0, (TopHeight / 2) - 0.2f, -Length + 0.6f), new Vector3(Width, TopHeight - 0.4f, 0.4f), Palette.Sleeper),
                new Block("Trestle Low", new Vector3(0, (midHeight / 2) - 0.1f, -Length / 2), new Vector3(Width, midHeight - 0.2f, 0.4f), Palette.Sleeper),
                // The dam stands in the bin's open end; the breaker reaches it over the low side.
                new Block("Bin Back", new Vector3(0, 0.45f, 4.6f), new Vector3(5.4f, 0.9f, 0.3f), Palette.ConcreteDark) { Solid = true },
                new Block("Bin Side L", new Vector3(-2.6f, 0.45f, 2.3f), new Vector3(0.3f, 0.9f, 4.4f), Palette.ConcreteDark) { Solid = true },
                new Block("Bin Side R", new Vector3(2.6f, 0.3f, 2.3f), new Vector3(0.3f, 0.6f, 4.4f), Palette.ConcreteDark) { Solid = true },
                new Block("Bin Floor", new Vector3(0, 0.04f, 2.3f), new Vector3(5, 0.06f, 4.4f), Palette.Spoil),
                new Part("Collecting Bin")
                {
                    At = new Vector3(0, 0.7f, 2.45f),
                    With = go =>
                    {
                        var trigger = go.AddComponent<BoxCollider>();
                        // Centred 0.7 up and 1.4 high, the trigger reaches from the ground to
                        // above the bin's walls. Its width of 4.9 matches the gap between the
                        // inner faces of the sides, at 2.45 either way.
                        trigger.Size = new Vector3(4.9f, 1.4f, 3.9f);
                        trigger.IsTrigger = true;
                        go.AddComponent<CheckCollision>();
                    },
                },
            },
        };
        var built = group.Build(site);

        // The stones rest on the bed against the dam, two by two up the chute.
        for (var i = 0; i < chute.Stones; i++)
        {
            // Integer division puts two stones in each row: 0 and 1 at -0.75, 2 and 3 at -1.8.
            // Twelve stones reach -6; a thirteenth would land at -7.05, beyond the top of the bed
            // at -6.5.
            var along = -0.75f - (1.05f * (i / 2));
            // Even stones go left and odd ones right, but the last of an odd count has no partner
            // and sits in the middle. With five stones, number 4 gets 0.
            var across = chute.Stones - i == 1 && i % 2 == 0 ? 0 : (i % 2 == 0 ? -0.65f : 0.65f);
            // Height of the bed under the stone, by straight interpolation from mouth to top: at
            // -0.75 it is about 0.52. Adding the radius and 0.12 then starts the stone just clear
            // of the tilted bed instead of sunk into it.
            var bed = MouthHeight + ((TopHeight - MouthHeight) * (-along / Length));
            new Rock($"Loose Stone {i + 1}", new Vector3(across, bed + StoneRadius + 0.12f, along), new Vector3(StoneRadius * 2.1f), Palette.Granite, 60 + i)
            {
                Tag = StoneNames.Stone,
                With = go =>
                {
                    go.AddComponent<SphereCollider>().Radius = StoneRadius;
                    var body = go.AddComponent<Rigidbody>();
                    body.Mass = 150f;
                    body.AngularDrag = 0.3f;
                },
            }.Build(built.Transform);
        }

        // The dam is not a child of the group, so its place has to be converted to world space
        // after the group is built. Half its depth plus 0.1 leaves a small gap between the mouth
        // and its near face.
        var damAt = built.Transform.TransformPoint(new Vector3(0, 0, (DamSize.Z / 2) + 0.1f));
        // The dam is turned a quarter from the chute, so X and Z are swapped to keep its 3.7 side
        // across the mouth.
        var dam = BreakableStoneModel.Build($"Chute Dam {index + 1}", damAt, chute.Heading + 90, new Vector3(DamSize.Z, DamSize.Y, DamSize.X), 90 + index, breaker);
        dam.Transform.SetParent(site, worldPositionStays: true);
        // The drilling heading is opposite to the dam's own turn: a chute at 0 has its dam at 90
        // and returns -90. The value is not wrapped, so it can be negative.
        return (dam, chute.Heading - 90);
    }
}
