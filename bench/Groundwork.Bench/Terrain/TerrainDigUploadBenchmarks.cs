using BenchmarkDotNet.Attributes;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Terrain;
using Groundwork.Platform.Terrain;
using Raylib_cs;

namespace Groundwork.Bench.Terrain;

/// <summary>
/// The dig with what reaches the GPU afterwards: the changed mesh tiles and the changed splat
/// rectangle, against rebuilding and uploading the whole field. Needs a display (a hidden window
/// holds the GL context): run under xvfb-run. Goal: the full rebuild costs at least 250 times the patch.
/// </summary>
[MemoryDiagnoser]
public class TerrainDigUploadBenchmarks
{
    private DigField? _field;
    private MeshCache? _meshes;
    private SplatUpload? _splat;

    [GlobalSetup]
    public void SetUp()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 180, "dig upload");
        _field = new DigField();
        _meshes = new MeshCache();
        var surface = _field.Terrain.Surface!;
        _splat = new SplatUpload(surface.Splat);
        Upload(surface);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _splat?.Dispose();
        _meshes?.Dispose();
        _field?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The dig, then the tiles and splat texels it changed sent to the GPU.</summary>
    [Benchmark(Baseline = true)]
    public void DigPatchAndUpload()
    {
        _field!.DigPatch();
        Upload(_field.Terrain.Surface!);
    }

    /// <summary>The dig, then the whole field rebuilt and every tile and the whole splat map uploaded.</summary>
    [Benchmark]
    public void DigFullRebuildAndUpload()
    {
        _field!.DigPatch();
        using var surface = new TerrainSurface(_field.Terrain.TerrainData!);
        using var splat = new SplatUpload(surface.Splat);
        foreach (var chunk in surface.Chunks) GpuMesh.Upload(chunk.Mesh).Dispose();
        _field.Collider.RefreshAll();
        Rlgl.DrawRenderBatchActive(); // flush, so the driver has taken the data
    }

    private void Upload(TerrainSurface surface)
    {
        foreach (var chunk in surface.Chunks) _meshes!.Get(chunk.Mesh);
        _splat!.Refresh();
        Rlgl.DrawRenderBatchActive();
    }
}
