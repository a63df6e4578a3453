using System.Numerics;
using Groundwork.Game.Level.Goals;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Frontend;

/// <summary>
/// The cut/fill overlay of the road works: a see-through sheet laid over the road bed between two
/// stations, each point coloured by how the ground there stands against its target height — too
/// high, on grade or too low — and kept up to date as the machines work.
/// </summary>
public sealed class GradeOverlay : Component
{
    private const float Lift = 0.08f;
    private const float StationStep = 1f;
    private const float OffsetStep = 0.5f;
    private const float RefreshSeconds = 0.25f;

    public Terrain? terrain;
    public RoadProfile? profile;
    public float fromStation;
    public float toStation;

    /// <summary>Added to the road bed's height for the target (the finished mat on asphalt levels).</summary>
    public float targetLift;

    public Color tooHigh = Color.White;
    public Color onGrade = Color.White;
    public Color tooLow = Color.White;

    private Mesh? mesh;
    private (Vector2 At, float Target)[] points = [];
    private float sinceRefresh = RefreshSeconds;

    public Mesh? Sheet => mesh;

    protected override void Start()
    {
        if (profile is null || terrain is null)
        {
            return;
        }

        var rows = (int)MathF.Floor((toStation - fromStation) / StationStep) + 1;
        var columns = (int)MathF.Round(profile.Width / OffsetStep) + 1;
        points = new (Vector2, float)[rows * columns];
        var indices = new List<int>();
        for (var r = 0; r < rows; r++)
        {
            var station = fromStation + (r * StationStep);
            for (var c = 0; c < columns; c++)
            {
                var offset = (-profile.Width / 2) + (c * OffsetStep);
                points[(r * columns) + c] = (profile.PointAt(station, offset), profile.BedAt(station) + targetLift);
                if (r > 0 && c > 0)
                {
                    int a = ((r - 1) * columns) + c - 1, b = a + 1, d = (r * columns) + c - 1, e = d + 1;
                    indices.AddRange([a, d, b, b, d, e]);
                }
            }
        }

        var count = points.Length;
        mesh = new Mesh("Grade Overlay", new Vector3[count], Enumerable.Repeat(Vector3.UnitY, count).ToArray(), new Vector2[count], [.. indices], new Color[count]);
        var renderer = GameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(new Color(1, 1, 1, 0.5f)) { Unlit = true };
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
        Refresh();
    }

    protected override void Update()
    {
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh >= RefreshSeconds)
        {
            Refresh();
        }
    }

    /// <summary>How the ground at a ground point stands against a target height.</summary>
    public static int Standing(float ground, float target) =>
        ground > target + RoadGradeGoal.Tolerance ? 1 : ground < target - RoadGradeGoal.Tolerance ? -1 : 0;

    private void Refresh()
    {
        sinceRefresh = 0;
        if (mesh is null || terrain is null)
        {
            return;
        }

        for (var i = 0; i < points.Length; i++)
        {
            var (at, target) = points[i];
            var ground = terrain.SurfacePoint(at.X, at.Y).Y;
            mesh.Vertices[i] = new Vector3(at.X, ground + Lift, at.Y);
            mesh.Colors![i] = Standing(ground, target) switch
            {
                1 => tooHigh,
                -1 => tooLow,
                _ => onGrade,
            };
        }

        mesh.MarkChanged();
    }
}
