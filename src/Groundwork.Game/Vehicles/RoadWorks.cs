using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The ground of the road works and what the machines' tools do to it every frame: ploughs push
/// the snow off, blades cut to their edge and drop what they carry into lower ground, drums press
/// loose material down, the screed lays asphalt, a tipped truck pours its earth. Besides the height
/// field it keeps how much snow lies on each sample and how much loose material would still settle.
/// </summary>
public class RoadWorks : Component
{
    /// <summary>A drum presses loose material down by this much per metre it rolls.</summary>
    public const float DrumPressPerMetre = 0.1f;

    /// <summary>Fill dropped by a blade or a truck settles by this share when rolled.</summary>
    public const float FillBulking = 0.1f;

    /// <summary>The asphalt mat the screed lays, metres, and how much of it the rollers press out.</summary>
    public const float MatThickness = 0.12f;
    public const float MatSettle = 0.07f;

    /// <summary>A blade holds this much earth before it spills over the sides, cubic metres.</summary>
    public const float BladeCapacity = 3f;

    /// <summary>A tipped truck pours this much per second, cubic metres.</summary>
    public const float PourRate = 1.5f;

    /// <summary>A tool works the ground only when it is this close above it, metres.</summary>
    public const float Reach = 0.35f;

    public const float HeapRadius = 2.2f;
    private const float GradeControlMargin = 1f;
    /// <summary>How far behind the tailgate the earth lands.</summary>
    private const float PourBehind = 1.5f;

    public Terrain? terrain;
    public List<RoadTool> tools = [];

    /// <summary>Snow lying on each sample, metres [row, column].</summary>
    public float[,]? snow;

    /// <summary>How far each sample would still settle under a roller, metres [row, column].</summary>
    public float[,]? loose;

    /// <summary>Whether the screed has laid its mat on each sample [row, column].</summary>
    public bool[,]? mat;

    private readonly Dictionary<RoadTool, Vector3> lastPositions = [];

    // Worked every frame: the samples and the block of heights are kept and refilled, not made anew.
    private readonly HeightPatch patch = new();
    private readonly List<(int X, int Z)> footprint = [];
    private readonly List<(int X, int Z, float Weight)> disc = [];

    protected override void Update()
    {
        if (terrain?.TerrainData is not { } data || snow is null || loose is null || mat is null)
        {
            return;
        }

        foreach (var tool in tools)
        {
            if (!tool.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var moved = lastPositions.TryGetValue(tool, out var last) ? Vector2.Distance(Flat(last), Flat(tool.Transform.Position)) : 0f;
            lastPositions[tool] = tool.Transform.Position;
            switch (tool.kind)
            {
                case RoadToolKind.Tailgate:
                    Pour(data, tool);
                    break;
                case RoadToolKind.Drum when moved <= 0:
                    break;
                default:
                    Work(data, tool, moved);
                    break;
            }
        }
    }

    private void Work(TerrainData data, RoadTool tool, float moved)
    {
        var cells = Footprint(data, tool);
        if (cells.Count == 0)
        {
            return;
        }

        var area = data.CellSize.X * data.CellSize.Y;
        var baseY = terrain!.Transform.Position.Y;
        var edge = tool.Transform.Position.Y - baseY;
        var changed = false;
        patch.Load(data, cells);
        foreach (var (x, z) in cells)
        {
            var h = patch[x, z];
            if (h < edge - Reach && tool.kind != RoadToolKind.Blade)
            {
                continue;
            }

            switch (tool.kind)
            {
                case RoadToolKind.Plough:
                    h -= snow![z, x];
                    snow[z, x] = 0;
                    break;
                case RoadToolKind.Drum:
                    var press = MathF.Min(loose![z, x], DrumPressPerMetre * moved);
                    h -= press;
                    loose[z, x] -= press;
                    break;
                case RoadToolKind.Screed when !mat![z, x]:
                    mat[z, x] = true;
                    h += MatThickness;
                    loose![z, x] += MatSettle;
                    break;
                case RoadToolKind.Blade:
                    var (at, held) = GradeEdge(data, tool, x, z, edge);
                    h = Blade(tool, x, z, h, at, held, area);
                    break;
            }

            changed |= MathF.Abs(patch[x, z] - h) > 1e-4f;
            patch[x, z] = h;
        }

        patch.Write();

        // The worked ground shows what it now is: the road under the snow, cut earth, fresh asphalt.
        if (tool.paintLayer >= 0 && (changed || tool.kind == RoadToolKind.Screed))
        {
            var local = tool.Transform.Position - terrain.Transform.Position;
            TerrainPatch.TextureStamp(data, new Vector3(local.X / data.Size.X, 0, local.Z / data.Size.Z), tool.width, tool.paintLayer);
        }
    }

    /// <summary>Where a blade's edge works a sample: on the road bed its grade control holds it at
    /// the grade when it is pressed lower.</summary>
    private (float Edge, bool Held) GradeEdge(TerrainData data, RoadTool tool, int x, int z, float edge)
    {
        if (tool.grade is not { } grade)
        {
            return (edge, false);
        }

        var (station, offset) = grade.Project(SampleAt(data, x, z));
        var onBed = station > 0 && station < grade.Length && MathF.Abs(offset) <= (grade.Width / 2) + GradeControlMargin;
        var held = grade.BedAt(station) - terrain!.Transform.Position.Y;
        return onBed && held >= edge ? (held, true) : (edge, false);
    }

    /// <summary>Cuts a sample above the edge into the blade, or fills a lower one from what it
    /// carries: under a grade-held edge however deep the hollow, else only just under the edge.</summary>
    private float Blade(RoadTool tool, int x, int z, float h, float edge, bool held, float area)
    {
        if (h > edge)
        {
            var cut = h - edge;
            tool.carried = MathF.Min(BladeCapacity, tool.carried + (cut * area));
            snow![z, x] = MathF.Max(0, snow[z, x] - cut);
            loose![z, x] = MathF.Max(0, loose[z, x] - cut);
            return edge;
        }

        if (tool.carried <= 0 || (h < edge - Reach && !held))
        {
            return h;
        }

        var fill = MathF.Min(edge - h, tool.carried / area);
        tool.carried -= fill * area;
        loose![z, x] += fill * FillBulking;
        return h + fill;
    }

    /// <summary>Earth pours out behind a tipped truck into a heap.</summary>
    private void Pour(TerrainData data, RoadTool tool)
    {
        if (tool.load <= 0 || tool.bed is null || BedTilt(tool) < tool.tipAngle)
        {
            return;
        }

        var amount = MathF.Min(tool.load, PourRate * Time.DeltaTime);
        tool.load -= amount;
        if (tool.load <= 0)
        {
            tool.loadShown?.SetActive(false);
        }

        var at = tool.Transform.Position - (Flat3(tool.Transform.Forward) * PourBehind);
        var cells = Disc(data, at, HeapRadius);
        // Summed in double, as a sum of floats is.
        var sum = 0d;
        foreach (var cell in cells)
        {
            sum += cell.Weight;
        }

        var total = (float)sum;
        if (total <= 0)
        {
            return;
        }

        var area = data.CellSize.X * data.CellSize.Y;
        patch.Load(data, cells);
        foreach (var (x, z, weight) in cells)
        {
            var rise = amount * weight / total / area;
            loose![z, x] += rise * FillBulking;
            patch[x, z] += rise;
        }

        patch.Write();
    }

    private static float BedTilt(RoadTool tool)
    {
        var up = tool.bed!.Up;
        var machineUp = tool.Transform.Up;
        return SimMath.Acos(Math.Clamp(Vector3.Dot(up, machineUp), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Samples under a tool's footprint.</summary>
    private List<(int X, int Z)> Footprint(TerrainData data, RoadTool tool)
    {
        var centre = tool.Transform.Position;
        var forward = Vector2.Normalize(Flat(tool.Transform.Forward) + new Vector2(0, 1e-6f));
        var right = new Vector2(forward.Y, -forward.X);
        var reach = MathF.Sqrt((tool.width * tool.width) + (tool.length * tool.length)) / 2;
        var found = footprint;
        found.Clear();
        foreach (var (x, z, _) in Disc(data, centre, reach))
        {
            var d = SampleAt(data, x, z) - Flat(centre);
            if (MathF.Abs(Vector2.Dot(d, right)) <= tool.width / 2 && MathF.Abs(Vector2.Dot(d, forward)) <= tool.length / 2)
            {
                found.Add((x, z));
            }
        }

        return found;
    }

    /// <summary>Samples within a radius of a point, weighted by how near the centre they are.</summary>
    private List<(int X, int Z, float Weight)> Disc(TerrainData data, Vector3 centre, float radius)
    {
        var origin = terrain!.Transform.Position;
        var cell = data.CellSize;
        var n = data.HeightmapResolution;
        int x0 = Math.Max(0, (int)((centre.X - origin.X - radius) / cell.X)), x1 = Math.Min(n - 1, (int)((centre.X - origin.X + radius) / cell.X) + 1);
        int z0 = Math.Max(0, (int)((centre.Z - origin.Z - radius) / cell.Y)), z1 = Math.Min(n - 1, (int)((centre.Z - origin.Z + radius) / cell.Y) + 1);
        var found = disc;
        found.Clear();
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var distance = Vector2.Distance(SampleAt(data, x, z), Flat(centre));
                if (distance <= radius)
                {
                    found.Add((x, z, 1 - (distance / radius)));
                }
            }
        }

        return found;
    }

    private Vector2 SampleAt(TerrainData data, int x, int z)
    {
        var origin = terrain!.Transform.Position;
        return new Vector2(origin.X + (x * data.CellSize.X), origin.Z + (z * data.CellSize.Y));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static Vector3 Flat3(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0, v.Z) + new Vector3(0, 0, 1e-6f));
}
