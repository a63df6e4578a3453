using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.Terrain;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Goals;

/// <summary>
/// A road level's goal: the share of a stretch of road bed that is on grade (or paved), read from
/// the terrain itself, shown in the HUD and ending the level in success once it reaches the
/// level's requirement.
/// </summary>
public class RoadGradeGoal : Component
{
    /// <summary>Ground this close to its target height counts as on grade, metres.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>Rolled asphalt stands this far above the road bed, metres.</summary>
    public const float FinishedMat = 0.05f;

    /// <summary>A splat texel with at least this much asphalt counts as paved.</summary>
    public const float PavedWeight = 0.5f;

    private const int AsphaltLayer = 3;
    private const float RefreshSeconds = 0.2f;

    public Terrain? terrain;
    public RoadProfile? profile;
    public RoadMeasure measure = RoadMeasure.BedOnGrade;
    public float fromStation;
    public float toStation;

    /// <summary>Share (0..1) that ends the level.</summary>
    public float required = 0.9f;

    /// <summary>The HUD line; "{0}" is replaced by the percentage.</summary>
    public Text? label;
    public string caption = "road bed on grade: {0} %";

    private (int X, int Z, float Target)[] samples = [];
    private float sinceRefresh = RefreshSeconds;
    private bool done;

    /// <summary>The share of the stretch that counts, 0..1.</summary>
    public float Figure { get; private set; }

    /// <summary>The figure as the HUD shows it, whole percent.</summary>
    public int Percent => (int)MathF.Floor(Figure * 100f);

    private float[] startHeights = [];

    protected override void Start()
    {
        samples = Samples();
        startHeights = [.. samples.Select(s => Height(s.X, s.Z))];
        Refresh();
    }

    private float Height(int x, int z) => terrain!.Transform.Position.Y + terrain.TerrainData!.GetHeight(x, z);

    protected override void Update()
    {
        sinceRefresh += Time.DeltaTime;
        if (sinceRefresh < RefreshSeconds)
        {
            return;
        }

        Refresh();
        if (done || Figure < required || GameDialogs.isGameOver)
        {
            return;
        }

        done = true;
        GameObject.FindWithTag(ExcavatorManager.ManagerTag)?.GetComponent<ExcavatorManager>()?.LevelSuccess();
        ObjectiveHandler.instance?.EnemyKilled();
    }

    /// <summary>Measures the stretch again now.</summary>
    public void Refresh()
    {
        sinceRefresh = 0;
        Figure = Measure();
        if (label is not null)
        {
            label.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, caption, Percent);
        }
    }

    private float Measure()
    {
        if (terrain?.TerrainData is not { } data || samples.Length == 0)
        {
            return 0;
        }

        if (measure == RoadMeasure.DipFilled)
        {
            return Filled();
        }

        var counted = 0;
        if (measure == RoadMeasure.Paved)
        {
            foreach (var (x, z, _) in samples)
            {
                var ax = Math.Min(x * data.AlphamapWidth / data.HeightmapResolution, data.AlphamapWidth - 1);
                var az = Math.Min(z * data.AlphamapHeight / data.HeightmapResolution, data.AlphamapHeight - 1);
                if (data.GetAlphamap(ax, az, AsphaltLayer) >= PavedWeight) counted++;
            }
        }
        else
        {
            var baseHeight = terrain.Transform.Position.Y;
            foreach (var (x, z, target) in samples)
            {
                if (MathF.Abs(baseHeight + data.GetHeight(x, z) - target) <= Tolerance) counted++;
            }
        }

        return counted / (float)samples.Length;
    }

    /// <summary>The share of the hollow under grade (as it was at the start) that is filled now;
    /// earth standing above the grade does not count.</summary>
    private float Filled()
    {
        float hollow = 0, filled = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var (x, z, target) = samples[i];
            var start = startHeights[i];
            if (start >= target)
            {
                continue;
            }

            hollow += target - start;
            filled += Math.Clamp(Height(x, z), start, target) - start;
        }

        return hollow > 0 ? filled / hollow : 0;
    }

    /// <summary>The height samples on the stretch of road bed, with their target heights.</summary>
    private (int, int, float)[] Samples()
    {
        if (terrain?.TerrainData is not { } data || profile is null)
        {
            return [];
        }

        var origin = terrain.Transform.Position;
        var cell = data.CellSize;
        var lift = measure == RoadMeasure.SurfaceOnGrade ? FinishedMat : 0;
        var found = new List<(int, int, float)>();
        for (var z = 0; z < data.HeightmapResolution; z++)
        {
            for (var x = 0; x < data.HeightmapResolution; x++)
            {
                var point = new System.Numerics.Vector2(origin.X + (x * cell.X), origin.Z + (z * cell.Y));
                var (station, offset) = profile.Project(point);
                if (station >= fromStation && station <= toStation && MathF.Abs(offset) <= profile.Width / 2)
                {
                    found.Add((x, z, profile.BedAt(station) + lift));
                }
            }
        }

        return [.. found];
    }
}
