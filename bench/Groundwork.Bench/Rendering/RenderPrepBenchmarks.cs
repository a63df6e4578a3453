using System.Numerics;
using BenchmarkDotNet.Attributes;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Rendering.Textures;
using Groundwork.Platform.Rendering;

namespace Groundwork.Bench.Rendering;

/// <summary>The renderer's work on the CPU: making a code-made texture the first time a material
/// names it, and the view test every mesh renderer goes through each frame.</summary>
[MemoryDiagnoser]
public class RenderPrepBenchmarks
{
    private readonly Matrix4x4[] _worlds = new Matrix4x4[1000];
    private Frustum _frustum;
    private Mesh _box = null!;

    [Params("snow", "gravel", "track")]
    public string Texture { get; set; } = "snow";

    [GlobalSetup]
    public void SetUp()
    {
        _box = MeshFactory.Box(Vector3.One);
        var random = new Random(7);
        for (var i = 0; i < _worlds.Length; i++)
            _worlds[i] = Matrix4x4.CreateTranslation((float)random.NextDouble() * 400 - 200, 0, (float)random.NextDouble() * 400 - 200);
        var view = ViewMath.View(new Vector3(0, 10, -20), Quaternion.Identity);
        _frustum = new Frustum(view * ViewMath.Perspective(60, 16f / 9f, 0.3f, 1000f));
    }

    /// <summary>One 256 x 256 texture generated (the stall the first frame that shows it pays).</summary>
    [Benchmark]
    public byte[] GenerateTexture() => TextureLibrary.Pixels(TexturePatterns.All[Texture]);

    /// <summary>The view test for 1000 renderers.</summary>
    [Benchmark]
    public int CullThousandMeshes()
    {
        var visible = 0;
        foreach (var world in _worlds)
            if (_frustum.MayContain(_box, world)) visible++;
        return visible;
    }
}
