using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Platform.Core;
using Groundwork.Platform.Terrain;
using Raylib_cs;
using PlatformTerrain = Groundwork.Platform.Terrain.Terrain;

namespace Groundwork.Desktop.Terrain;

/// <summary>
/// Draws every shown terrain inside each camera's pass: its mesh tiles with the splat-blended
/// ground shader, and the same tiles into the sun's shadow map so hills and pits throw shadows.
/// Tiles live in the renderer's shared mesh cache; only changed tiles and the changed splat
/// rectangle are sent to the GPU.
/// </summary>
internal sealed class TerrainDrawer : ISceneDrawer, IShadowCaster
{
    private const int ReleaseAfterDraws = 600;

    private readonly Dictionary<TerrainSurface, (SplatUpload Splat, long LastDraw)> _surfaces = new(ReferenceEqualityComparer.Instance);
    private ShaderProgram? _shader;
    private long _draws;

    public bool DrawsOpaque => true;

    public void Draw3D(SceneDrawContext ctx)
    {
        _draws++;
        ReleaseUnused();
        var terrains = ctx.Engine.ActiveComponentsOf<PlatformTerrain>();
        if (!terrains.GetEnumerator().MoveNext()) return;
        var shader = _shader ??= new ShaderProgram("terrain", TerrainShaderSource.Vertex, TerrainShaderSource.Fragment);
        ctx.ApplySceneLighting(shader);
        SetGroundMaterial(shader);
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
                if (frustum.MayContain(chunk.Mesh, world)) ctx.Gpu(chunk.Mesh).Draw();
            }
        }
        Rlgl.DisableShader();
    }

    /// <summary>Only the slopes turned away from the sun go into the map: they are the ones that
    /// hide what lies behind a hill or below a pit's rim, and leaving the sunlit faces out keeps
    /// steep walls from shadowing themselves in stripes.</summary>
    public void DrawShadowCasters(ShadowCasterContext ctx)
    {
        // Seen from the sun, faces towards it wind counter-clockwise: cull those.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        try { DrawTerrainDepth(ctx); }
        finally
        {
            Rlgl.SetCullFace(1);
            Rlgl.DisableBackfaceCulling();
        }
    }

    /// <summary>Changes when a shown terrain moves or is dug (its tiles' versions), comes or goes.</summary>
    public long? CasterVersion(Engine engine)
    {
        long version = 0;
        foreach (var terrain in engine.ActiveComponentsOf<PlatformTerrain>())
        {
            if (!terrain.DrawTerrain || terrain.Surface is not { } surface) continue;
            version = version * 31 + terrain.Transform.Version + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(surface);
            foreach (var chunk in surface.Chunks) version += chunk.Mesh.Version;
        }
        return version;
    }

    private static void DrawTerrainDepth(ShadowCasterContext ctx)
    {
        var box = new Frustum(ctx.LightViewProjection);
        foreach (var terrain in ctx.Engine.ActiveComponentsOf<PlatformTerrain>())
        {
            if (!terrain.DrawTerrain || terrain.Surface is not { } surface) continue;
            var world = Matrix4x4.CreateTranslation(terrain.Transform.Position);
            foreach (var chunk in surface.Chunks)
                if (box.MayContain(chunk.Mesh, world)) ctx.DrawDepth(chunk.Mesh, world);
        }
    }

    private void SetTerrain(ShaderProgram shader, SceneDrawContext ctx, TerrainSurface surface)
    {
        var splat = _surfaces.TryGetValue(surface, out var known) ? known.Splat : new SplatUpload(surface.Splat);
        _surfaces[surface] = (splat, _draws);
        splat.Refresh();
        shader.SetTexture("splatMap", 2, splat.Id);
        var layers = surface.Data.Layers;
        var tiles = new float[4];
        var glint = new float[4];
        var relief = new float[4];
        for (var k = 0; k < 4; k++)
        {
            var layer = k < layers.Count ? layers[k] : layers[^1];
            tiles[k] = MathF.Max(layer.TileSize, 0.1f);
            var finish = TextureLibrary.FinishOf(layer.Texture);
            glint[k] = finish.Glint;
            relief[k] = finish.Relief;
            if (ctx.Textures.Get(layer.Texture) is { } texture) shader.SetTexture("layer" + k, 3 + k, texture.Id);
            shader.Set($"layerTint[{k}]", new Vector3(layer.Tint.R, layer.Tint.G, layer.Tint.B));
        }
        shader.Set("layerTile", new Vector4(tiles[0], tiles[1], tiles[2], tiles[3]));
        shader.Set("layerGlint", new Vector4(glint[0], glint[1], glint[2], glint[3]));
        shader.Set("layerRelief", new Vector4(relief[0], relief[1], relief[2], relief[3]));
        shader.Set("splatTexel", 1f / Math.Max(surface.Splat.Width, 1));
    }

    /// <summary>Frees the splat maps of terrains that left with their scene (the shared cache
    /// releases their tiles on its own).</summary>
    private void ReleaseUnused()
    {
        if (_draws % 120 != 0) return;
        foreach (var (surface, entry) in _surfaces.ToArray())
        {
            if (_draws - entry.LastDraw < ReleaseAfterDraws) continue;
            entry.Splat.Dispose();
            _surfaces.Remove(surface);
        }
    }

    /// <summary>Ground is a matte, textured, shadow-receiving surface; the layers give its colour.</summary>
    private static void SetGroundMaterial(ShaderProgram shader)
    {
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
