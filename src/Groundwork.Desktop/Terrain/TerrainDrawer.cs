using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Platform.Core;
using Groundwork.Platform.Terrain;
using Mesh = Groundwork.Platform.Rendering.Mesh;
using PlatformTerrain = Groundwork.Platform.Terrain.Terrain;

namespace Groundwork.Desktop.Terrain;

/// <summary>
/// Draws every shown terrain inside each camera's pass: its mesh tiles with the splat-blended
/// ground shader. Changed tiles and the changed splat rectangle are sent to the GPU only.
/// </summary>
internal sealed class TerrainDrawer : ISceneDrawer
{
    private const int ReleaseAfterDraws = 600;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TerrainSurface, (SplatUpload Splat, long LastDraw)> _surfaces = new(ReferenceEqualityComparer.Instance);
    private ShaderProgram? _shader;
    private long _draws;

    public void Draw3D(SceneDrawContext ctx)
    {

        _draws++;
        ReleaseUnused();
        var terrains = ctx.Engine.FindObjectsOfType<PlatformTerrain>(false);
        if (terrains.Length == 0) return;
        var shader = _shader ??= new ShaderProgram("terrain", TerrainShaderSource.Vertex, TerrainShaderSource.Fragment);
        shader.Bind();
        SetFrame(shader, ctx);
        var viewProjection = ctx.ViewProjection;
        var frustum = new Frustum(viewProjection);
        foreach (var terrain in terrains)
        {
            if (!terrain.DrawTerrain || terrain.Surface is not { } surface) continue;
            var world = Matrix4x4.CreateTranslation(terrain.Transform.Position);
            SetTerrain(shader, ctx, surface);
            shader.Set("matModel", world);
            shader.Set("matNormal", Matrix4x4.Identity);
            shader.Set("mvp", world * viewProjection);
            foreach (var chunk in surface.Chunks)
            {
                if (!frustum.MayContain(chunk.Mesh, world)) continue;
                Gpu(chunk.Mesh).Draw();
            }
        }
        Raylib_cs.Rlgl.DisableShader();
    }

    private GpuMesh Gpu(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu.Refresh(mesh);
            return gpu;
        }
        return _meshes[mesh] = GpuMesh.Upload(mesh);
    }

    private void SetTerrain(ShaderProgram shader, SceneDrawContext ctx, TerrainSurface surface)
    {
        var splat = _surfaces.TryGetValue(surface, out var known) ? known.Splat : new SplatUpload(surface.Splat);
        _surfaces[surface] = (splat, _draws);
        splat.Refresh();
        shader.SetTexture("splatMap", 2, splat.Id);
        var layers = surface.Data.Layers;
        var tiles = new float[4];
        for (var k = 0; k < 4; k++)
        {
            var layer = k < layers.Count ? layers[k] : layers[^1];
            tiles[k] = MathF.Max(layer.TileSize, 0.1f);
            if (ctx.Textures.Get(layer.Texture) is { } texture) shader.SetTexture("layer" + k, 3 + k, texture.Id);
            shader.Set($"layerTint[{k}]", new Vector3(layer.Tint.R, layer.Tint.G, layer.Tint.B));
        }
        shader.Set("layerTile", new Vector4(tiles[0], tiles[1], tiles[2], tiles[3]));
    }

    /// <summary>Frees the GPU copies of terrains that left with their scene.</summary>
    private void ReleaseUnused()
    {
        if (_draws % 120 != 0) return;
        foreach (var (surface, entry) in _surfaces.ToArray())
        {
            if (_draws - entry.LastDraw < ReleaseAfterDraws) continue;
            entry.Splat.Dispose();
            foreach (var chunk in surface.Chunks)
                if (_meshes.Remove(chunk.Mesh, out var gpu)) gpu.Dispose();
            _surfaces.Remove(surface);
        }
    }

    /// <summary>The same sun, sky light, fog and shadow values the scene's renderers use this frame.</summary>
    private static void SetFrame(ShaderProgram shader, SceneDrawContext ctx)
    {
        var light = FrameLighting.Read(ctx.Engine);
        var s = light.Settings;
        shader.Set("sunDirection", light.SunDirection);
        shader.Set("sunColor", light.SunColor);
        shader.Set("ambientColor", FrameLighting.Rgb(s.Ambient));
        shader.Set("cameraPosition", ctx.CameraPosition);
        shader.Set("fogEnabled", s.Fog ? 1 : 0);
        shader.Set("fogColor", FrameLighting.Rgb(s.FogColor));
        shader.Set("fogRange", new Vector2(s.FogStart, s.FogEnd));
        shader.Set("shadowsEnabled", ctx.ShadowTexture != 0 ? 1 : 0);
        shader.Set("shadowTexel", ctx.ShadowTexel);
        shader.Set("lightViewProj", ctx.LightViewProjection);
        if (ctx.ShadowTexture != 0) shader.SetTexture("shadowMap", 1, ctx.ShadowTexture);
        shader.Set("colDiffuse", Vector4.One);
        shader.Set("emission", Vector3.Zero);
        shader.Set("glossiness", 0.08f);
        shader.Set("unlit", 0);
        shader.Set("useTexture", 1);
        shader.Set("receiveShadows", 1);
        shader.Set("uvOffset", Vector2.Zero);
        shader.Set("uvScale", Vector2.One);
    }
}
