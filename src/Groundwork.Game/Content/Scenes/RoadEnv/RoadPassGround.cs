/*
 * Makes the terrain of the mountain road for one level, with the grids that record what lies loose
 * on it. Build projects each height sample on RoadLevels.Line to get a station along the road and
 * an offset across it, takes the bare slope from Natural, then adds Rise for the features standing
 * there. The same rises fill the snow, loose and mat grids, so the RoadWorks data starts out
 * matching the heights. Splat walks its own grid of texels and paints each with the one layer
 * Layer picks. Grids are indexed [z, x], and a negative offset is the uphill side.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenes.RoadEnv;

/// <summary>
/// The ground of the mountain pass: the hillside rising to the west of the road line, the drop to
/// the valley and the river to the east, the turning bay, the village terrace at the top, and on
/// the road bed everything the played level finds there (snow, the hump, the dips, fill, asphalt).
/// </summary>
public static class RoadPassGround
{
    /// <summary>
    /// With the resolution and origin below, 180 m over 360 steps puts height samples 0.5 m apart,
    /// covering x from -90 to 90 and z from -25 to 155.
    /// </summary>
    public const float Side = 180f;
    public const int Resolution = 361;
    public static readonly Vector3 Origin = new(-90, 0, -25);

    /// <summary>
    /// Heights are stored as fractions of this, so ground above 40 m would be cut flat.
    /// </summary>
    private const float HeightSize = 40f;
    private const int SplatResolution = 360;
    private const float Shoulder = 4.5f;
    private const float HillSlope = 0.55f;
    private const float DropSlope = 0.75f;
    private const float ValleyFloor = 0.6f;
    private const float BorderBlend = 12f;
    private const float SquareHalf = 21f;
    /// <summary>
    /// Length of the bay's slanted mouths, which lie outside BayFrom..BayTo: 4 m before BayFrom the
    /// bay is half open, at BayFrom it is fully open.
    /// </summary>
    private const float BayRamp = 8f;
    private const float SquareFunnel = 6f;

    /// <summary>
    /// Indices into the third dimension of the splat map, so they must stay below its size of 4.
    /// </summary>
    private const int Snow = 0, Dirt = 1, Gravel = 2, Asphalt = 3;

    public sealed record Built(Terrain Terrain, RoadWorks Works);

    public static Built Build(int level, Transform parent)
    {
        var line = RoadLevels.Line;
        var data = new TerrainData(Resolution, new Vector3(Side, HeightSize, Side), SplatResolution);
        var heights = new float[Resolution, Resolution];
        var snow = new float[Resolution, Resolution];
        var loose = new float[Resolution, Resolution];
        var mat = new bool[Resolution, Resolution];
        var cell = Side / (Resolution - 1);
        for (var z = 0; z < Resolution; z++)
        {
            for (var x = 0; x < Resolution; x++)
            {
                var at = new Vector2(Origin.X + (x * cell), Origin.Z + (z * cell));
                var (station, offset) = line.Project(at);
                var h = Natural(at, station, offset);
                foreach (var feature in RoadLevels.Features)
                {
                    // Both ends of a feature count as inside it. Features that overlap add up,
                    // since each rise goes on top of the height so far.
                    if (!feature.StandsAt(level) || station < feature.From || station > feature.To)
                    {
                        continue;
                    }

                    var rise = Rise(feature, station, offset);
                    h += rise;
                    switch (feature.Kind)
                    {
                        case RoadFeatureKind.Snow: snow[z, x] += rise; break;
                        case RoadFeatureKind.LooseFill: loose[z, x] += rise; break;
                        // A heap enters the loose grid at its height times FillBulking, while
                        // loose fill enters at its plain height.
                        case RoadFeatureKind.Heap: loose[z, x] += rise * Vehicles.RoadWorks.FillBulking; break;
                        // The station test alone lets through samples far out on the slopes, where
                        // the rise is 0. Without this guard the mat would be recorded across the
                        // whole width of the terrain.
                        case RoadFeatureKind.LooseMat when rise > 0:
                            loose[z, x] += Vehicles.RoadWorks.MatSettle;
                            mat[z, x] = true;
                            break;
                        case RoadFeatureKind.Asphalt when rise > 0: mat[z, x] = true; break;
                    }
                }

                // Fades to zero at the edge, then scales to 0..1: 20 m of ground at x = 12, 6 m in
                // from the edge, gives 20 * 0.5 / 40 = 0.25.
                heights[z, x] = Math.Clamp(h * Border(x, z) / HeightSize, 0, 1);
            }
        }

        data.SetHeights(0, 0, heights);
        data.SetAlphamaps(0, 0, Splat(level));
        var go = new GameObject("Mountain Pass") { Tag = "Terrain" };
        go.Transform.SetParent(parent, false);
        // The samples were worked out from Origin, so the object has to stand there for the ground
        // to line up with the road line.
        go.Transform.Position = Origin;
        var terrain = go.AddComponent<Terrain>();
        terrain.TerrainData = data;
        go.AddComponent<TerrainCollider>();
        var works = go.AddComponent<RoadWorks>();
        works.terrain = terrain;
        works.snow = snow;
        works.loose = loose;
        works.mat = mat;
        return new Built(terrain, works);
    }

    /// <summary>The ground as the finished road bed leaves it, before any level's works.</summary>
    private static float Natural(Vector2 at, float station, float offset)
    {
        var line = RoadLevels.Line;
        var bed = line.BedAt(station);
        // The southern end is settled first, so the side slopes below never shape it. With the bed
        // at 10 m, a point 5 m beyond and 10 m aside gets 10 - 4.5 - 2 = 3.5 m.
        var beyond = Beyond(at, station);
        if (beyond > 0 && station <= 0)
        {
            // South of the abutment the ground falls away to the river under the bridge.
            return MathF.Max(ValleyFloor, bed - (beyond * 0.9f) - (MathF.Abs(offset) * 0.2f));
        }

        // The square stays level with the bed and runs on up to 20 m past the end of the line.
        if (station >= RoadLevels.SquareFrom && MathF.Abs(offset) <= SquareHalf && beyond < 20)
        {
            return bed;
        }

        // Half width of the level ground. Only the uphill side grows with the bay, from Shoulder
        // to BayDepth.
        var width = offset < 0 ? Shoulder + ((RoadLevels.BayDepth - Shoulder) * Bay(station)) : Shoulder;

        // The road widens into the village square over its last few metres.
        width = MathF.Max(width, Shoulder + ((SquareHalf - Shoulder) * Math.Clamp((station - RoadLevels.SquareFrom + SquareFunnel) / SquareFunnel, 0, 1)));
        var past = MathF.Abs(offset) - width;
        if (past <= 0)
        {
            return bed;
        }

        if (offset < 0)
        {
            // The ripple fades in over the first 8 m, so the hill meets the level ground without a
            // step. At its lowest, -1.8, it takes off 0.225 per metre there against a slope of
            // 0.55, so the hill still climbs from the edge.
            var ripple = (SimMath.Sin(at.Y * 0.11f) * 1.2f) + (SimMath.Sin((at.X * 0.23f) + (at.Y * 0.07f)) * 0.6f);
            return bed + MathF.Min(18f, (past * HillSlope) + (ripple * MathF.Min(1, past / 8)));
        }

        return MathF.Max(ValleyFloor, bed - (past * DropSlope));
    }

    /// <summary>How far the turning bay is cut into the hill at a station, 0..1: it opens and closes over a few metres.</summary>
    private static float Bay(float station) =>
        Math.Clamp(MathF.Min(station - RoadLevels.BayFrom + BayRamp, RoadLevels.BayTo + BayRamp - station) / BayRamp, 0, 1);

    /// <summary>How far a point lies beyond the ends of the line, metres.</summary>
    private static float Beyond(Vector2 at, float station)
    {
        var line = RoadLevels.Line;
        if (station <= 0)
        {
            // Measured along the direction of the first segment, so a sideways distance from the
            // road adds nothing.
            var dir = Vector2.Normalize(line.Points[1] - line.Points[0]);
            return MathF.Max(0, Vector2.Dot(line.Points[0] - at, dir));
        }

        if (station >= line.Length)
        {
            var dir = Vector2.Normalize(line.Points[^1] - line.Points[^2]);
            return MathF.Max(0, Vector2.Dot(at - line.Points[^1], dir));
        }

        return 0;
    }

    /// <summary>What a feature adds to the bed at a station and offset (negative for a dip).</summary>
    private static float Rise(RoadFeature feature, float station, float offset)
    {
        var across = Taper(MathF.Abs(offset), 3.5f, 4.5f);
        // A half sine wave: 0 at both ends and 1 in the middle, so humps and dips join the bed
        // smoothly. The length is a divisor, so To must lie above From.
        var along = SimMath.Sin(MathF.PI * (station - feature.From) / (feature.To - feature.From));
        // Snow uses Taper twice along the road; the negated values turn it round, so depth climbs
        // from 0 at From to full at From + 1. Kinds without their own case get an even layer, full
        // to 3.2 m and gone at 3.4 m.
        return feature.Kind switch
        {
            RoadFeatureKind.Snow => feature.Amount * across * Taper(station, feature.To - 1, feature.To) * Taper(-station, -feature.From - 1, -feature.From),
            RoadFeatureKind.Hump => feature.Amount * along * Taper(MathF.Abs(offset), 4f, 6f),
            RoadFeatureKind.Dip => -feature.Amount * along * Taper(MathF.Abs(offset), 3.2f, 4.5f),
            RoadFeatureKind.Heap => feature.Amount * Taper(Cone(feature, station, offset), 0, 1),
            _ => feature.Amount * Taper(MathF.Abs(offset), 3.2f, 3.4f),
        };
    }

    /// <summary>How far from a heap's middle a point is, in heap radii.</summary>
    private static float Cone(RoadFeature heap, float station, float offset)
    {
        // The heap's length is its diameter. From 10 to 16 gives radius 3, so station 14.5 on the
        // centre line is 0.5 radii out and Rise returns half the Amount.
        var radius = (heap.To - heap.From) / 2;
        var along = station - ((heap.From + heap.To) / 2);
        return MathF.Sqrt((along * along) + (offset * offset)) / radius;
    }

    /// <summary>1 up to <paramref name="full"/>, falling to 0 at <paramref name="none"/>.</summary>
    private static float Taper(float value, float full, float none) => Math.Clamp((none - value) / (none - full), 0, 1);

    /// <summary>The terrain meets the snowfield round it at ground level.</summary>
    private static float Border(int x, int z)
    {
        var cell = Side / (Resolution - 1);
        var edge = MathF.Min(MathF.Min(x, z), MathF.Min(Resolution - 1 - x, Resolution - 1 - z)) * cell;
        return Math.Clamp(edge / BorderBlend, 0, 1);
    }

    private static float[,,] Splat(int level)
    {
        var line = RoadLevels.Line;
        var map = new float[SplatResolution, SplatResolution, 4];
        var texel = Side / SplatResolution;
        var snowed = RoadLevels.Features.Where(f => f.Kind == RoadFeatureKind.Snow && f.StandsAt(level)).ToArray();
        // The two kinds form one pattern, so StandsAt applies to both. One such feature is enough
        // to paint the whole new road as asphalt.
        var paved = RoadLevels.Features.Any(f => f.Kind is RoadFeatureKind.LooseMat or RoadFeatureKind.Asphalt && f.StandsAt(level));
        for (var z = 0; z < SplatResolution; z++)
        {
            for (var x = 0; x < SplatResolution; x++)
            {
                // Texels are sampled at their centres, hence the half step, while heights are
                // sampled at grid corners.
                var at = new Vector2(Origin.X + ((x + 0.5f) * texel), Origin.Z + ((z + 0.5f) * texel));
                var (station, offset) = line.Project(at);
                var layer = Layer(at, station, offset, level, paved);
                // Snow overrides the chosen layer and is painted 1 m past each end of the feature,
                // beyond where its depth has run out.
                if (Array.Exists(snowed, f => station >= f.From - 1 && station <= f.To + 1 && MathF.Abs(offset) <= 4.2f))
                {
                    layer = Snow;
                }

                map[z, x, layer] = 1;
            }
        }

        return map;
    }

    private static int Layer(Vector2 at, float station, float offset, int level, bool paved)
    {
        // The offset alone would also accept points past the ends of the line, so those are ruled
        // out here.
        var onBed = MathF.Abs(offset) <= 3.2f && Beyond(at, station) <= 0;
        // Has to come before the bed test, as the road's middle strip also runs through the
        // square. The limits match those in Natural, so paint and level ground agree.
        if (station >= RoadLevels.SquareFrom && MathF.Abs(offset) <= SquareHalf && Beyond(at, station) < 20)
        {
            return MathF.Abs(offset) <= 12 ? Asphalt : Gravel;
        }

        if (onBed)
        {
            if (station < RoadLevels.NewRoadFrom || paved)
            {
                return Asphalt;
            }

            // Reached only on the unpaved new road: a hump or dip at this station shows bare dirt,
            // the rest gravel.
            var earthworks = RoadLevels.Features.Any(f => f.Kind is RoadFeatureKind.Hump or RoadFeatureKind.Dip && f.StandsAt(level) && station >= f.From && station <= f.To);
            return earthworks ? Dirt : Gravel;
        }

        // The slanted mouths of the bay are not included, so outside the shoulder they keep the
        // snow layer.
        var bay = offset < 0 && offset >= -RoadLevels.BayDepth && station >= RoadLevels.BayFrom && station <= RoadLevels.BayTo;
        return bay || MathF.Abs(offset) <= Shoulder ? Gravel : Snow;
    }
}
