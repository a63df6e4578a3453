using BenchmarkDotNet.Attributes;
using Groundwork.Platform.Terrain;

namespace Groundwork.Bench.Terrain;

/// <summary>
/// One snow-roller dig (a 20 x 20 patch plus smoothing) on a 513 x 513 field, with the render
/// mesh and the collider following the patch, against refreshing the whole field.
/// Goal: the full rebuild costs at least 250 times the patch (the Ratio column).
/// </summary>
[MemoryDiagnoser]
public class TerrainDigBenchmarks
{
    private DigField? _field;

    [GlobalSetup]
    public void SetUp() => _field = new DigField();

    [GlobalCleanup]
    public void TearDown() => _field?.Dispose();

    /// <summary>One frame's snow dig: the patch, its mesh tiles and its collision refreshed.</summary>
    [Benchmark(Baseline = true)]
    public void SnowRollerDigPatch() => _field!.DigPatch();

    /// <summary>The same dig followed by refreshing the whole field in place: every mesh tile, every splat texel and
    /// the whole collider, in the buffers the terrain already has (a new surface would also time allocating one).</summary>
    [Benchmark]
    public void SnowRollerDigFullRebuild()
    {
        _field!.DigPatch();
        _field.Terrain.Surface!.RefreshAll();
        _field.Collider.RefreshAll();
    }
}
