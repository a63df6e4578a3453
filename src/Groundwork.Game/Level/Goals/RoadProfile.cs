using System.Numerics;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Level.Goals;

/// <summary>
/// The staked-out line of a road and its target profile: a centre line on the ground through
/// <see cref="Points"/> (x, z), the height of the finished road bed at each point (linear between
/// them) and the bed's width. Stations are metres along the line from its first point; offsets are
/// metres to the right of the direction of travel.
/// </summary>
public sealed class RoadProfile
{
    private readonly float[] stations;

    public RoadProfile(Vector2[] points, float[] bedHeights, float width)
    {
        if (points.Length < 2 || bedHeights.Length != points.Length)
        {
            throw new ArgumentException("A road line needs two or more points, each with its bed height.");
        }

        Points = points;
        BedHeights = bedHeights;
        Width = width;
        stations = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            stations[i] = stations[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
    }

    public Vector2[] Points { get; }
    public float[] BedHeights { get; }
    public float Width { get; }
    public float Length => stations[^1];

    /// <summary>Height of the finished road bed at a station, metres.</summary>
    public float BedAt(float station)
    {
        var (i, t) = Segment(station);
        return BedHeights[i] + ((BedHeights[i + 1] - BedHeights[i]) * t);
    }

    /// <summary>The point on the ground at a station and offset.</summary>
    public Vector2 PointAt(float station, float offset = 0)
    {
        var (i, t) = Segment(station);
        var along = SimVector.Lerp(Points[i], Points[i + 1], t);
        return along + (RightOf(i) * offset);
    }

    /// <summary>The road's heading at a station, degrees about y (0 = +z, 90 = +x).</summary>
    public float YawAt(float station)
    {
        var (i, _) = Segment(station);
        var d = Points[i + 1] - Points[i];
        return SimMath.Atan2(d.X, d.Y) * 180f / MathF.PI;
    }

    /// <summary>The station and offset of the nearest point of the line to a ground point.</summary>
    public (float Station, float Offset) Project(Vector2 point)
    {
        var best = (Station: 0f, Offset: 0f);
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Points.Length - 1; i++)
        {
            var a = Points[i];
            var d = Points[i + 1] - a;
            var length = d.Length();
            var t = Math.Clamp(Vector2.Dot(point - a, d) / (length * length), 0f, 1f);
            var foot = a + (d * t);
            var distance = Vector2.DistanceSquared(point, foot);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = (stations[i] + (t * length), Vector2.Dot(point - foot, RightOf(i)));
            }
        }

        return best;
    }

    /// <summary>Whether a ground point lies on the road bed between two stations.</summary>
    public bool OnBed(Vector2 point, float from, float to)
    {
        var (station, offset) = Project(point);
        return station >= from && station <= to && MathF.Abs(offset) <= Width / 2;
    }

    private Vector2 RightOf(int segment)
    {
        var d = Vector2.Normalize(Points[segment + 1] - Points[segment]);
        return new Vector2(d.Y, -d.X);
    }

    private (int Index, float T) Segment(float station)
    {
        var s = Math.Clamp(station, 0, Length);
        for (var i = 0; i < stations.Length - 2; i++)
        {
            if (s <= stations[i + 1])
            {
                return (i, (s - stations[i]) / (stations[i + 1] - stations[i]));
            }
        }

        var last = stations.Length - 2;
        return (last, (s - stations[last]) / (stations[last + 1] - stations[last]));
    }
}
