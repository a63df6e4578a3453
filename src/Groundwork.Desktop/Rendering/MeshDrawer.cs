using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Desktop.Rendering.Textures;
using Raylib_cs;
using Material = Groundwork.Platform.Rendering.Material;
using Mesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Rendering;

/// <summary>Draws one mesh with the lit shader: per-draw matrices, and the material's values only
/// when they differ from the draw before (the renderer sorts its draws by material).</summary>
internal sealed class MeshDrawer(ShaderProgram lit, ShaderProgram litInstanced, MeshCache meshes, TextureLibrary textures)
{
    private Matrix4x4 _viewProjection = Matrix4x4.Identity;
    private MaterialState? _current, _currentInstanced;

    public int DrawCalls { get; private set; }

    /// <summary>Material uploads this frame: how often the material changed between draws.</summary>
    public int MaterialChanges { get; private set; }

    public void BeginCamera(Matrix4x4 viewProjection)
    {
        _viewProjection = viewProjection;
        Forget();
        litInstanced.Bind();
        litInstanced.Set("viewProjection", viewProjection);
        _currentInstanced = null;
    }

    /// <summary>Someone else wrote the lit shader's material values: the next draw sets them all.</summary>
    public void Forget() => _current = null;

    /// <summary>Draws many copies of one mesh with one material in a single call.</summary>
    public void DrawInstanced(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> worlds, bool receiveShadows)
    {
        var gpu = meshes.Get(mesh);
        if (!gpu.Instanceable) return;
        litInstanced.Bind();
        var state = StateOf(material, receiveShadows);
        if (state != _currentInstanced)
        {
            _currentInstanced = state;
            Upload(litInstanced, state);
        }
        gpu.DrawInstanced(worlds);
        DrawCalls++;
    }

    /// <summary>Whether <see cref="DrawInstanced"/> can draw this mesh.</summary>
    public bool CanInstance(Mesh mesh) => meshes.Get(mesh).Instanceable;

    /// <summary>Depth only, many copies in one call; the instanced depth program is bound by the caller.</summary>
    public void DrawDepthInstanced(Mesh mesh, ReadOnlySpan<Matrix4x4> worlds) => meshes.Get(mesh).DrawInstanced(worlds);

    public void ResetStats() => DrawCalls = MaterialChanges = 0;

    /// <summary>The mesh's GPU copy, uploaded or refreshed as needed, for drawers with their own shader.</summary>
    public GpuMesh Gpu(Mesh mesh) => meshes.Get(mesh);

    public void Draw(Mesh mesh, Material material, Matrix4x4 world, bool receiveShadows)
    {
        var gpu = meshes.Get(mesh);
        if (!gpu.Drawable || gpu.IndexCount == 0) return;
        lit.Bind();
        lit.Set("mvp", world * _viewProjection);
        lit.Set("matModel", world);
        lit.Set("matNormal", NormalMatrix(world));
        var state = StateOf(material, receiveShadows);
        if (state != _current)
        {
            _current = state;
            Upload(lit, state);
        }
        // A mirrored transform (negative scale) turns its triangles' winding around.
        var mirrored = world.GetDeterminant() < 0;
        if (mirrored) Rlgl.SetCullFace(1);
        gpu.Draw();
        if (mirrored) Rlgl.SetCullFace(0);
        DrawCalls++;
    }

    private static MaterialState StateOf(Material material, bool receiveShadows) =>
        new(material.Color, material.Emission, Math.Clamp(material.Glossiness, 0f, 1f), material.Unlit,
            material.TextureOffset, material.TextureScale, receiveShadows, material.Texture);

    private void Upload(ShaderProgram program, MaterialState m)
    {
        MaterialChanges++;
        program.Set("colDiffuse", new Vector4(m.Color.R, m.Color.G, m.Color.B, m.Color.A));
        // The glow's alpha is its strength: a marker written "X with { A = 0.3f }" glows at 30%.
        program.Set("emission", new Vector3(m.Emission.R, m.Emission.G, m.Emission.B) * m.Emission.A);
        program.Set("glossiness", m.Glossiness);
        program.Set("unlit", m.Unlit ? 1 : 0);
        program.Set("uvOffset", m.UvOffset);
        program.Set("uvScale", m.UvScale);
        program.Set("receiveShadows", m.ReceiveShadows ? 1 : 0);
        var texture = textures.Get(m.Texture);
        program.Set("useTexture", texture is null ? 0 : TextureLibrary.IsNatural(m.Texture) ? 2 : 1);
        var finish = texture is null ? SurfaceFinish.Flat : TextureLibrary.FinishOf(m.Texture);
        program.Set("sparkle", finish.Glint);
        program.Set("surfaceRelief", finish.Relief);
        if (texture is { } t) program.SetTexture("texture0", 0, t.Id);
    }

    /// <summary>Turns normals with the object. Without a non-uniform scale the world matrix itself
    /// does (the shader normalises), which spares a matrix inverse per draw.</summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        var largest = MathF.Max(x, MathF.Max(y, z));
        if (largest - MathF.Min(x, MathF.Min(y, z)) <= largest * 1e-4f) return world;
        Matrix4x4.Invert(world, out var inverse);
        return Matrix4x4.Transpose(inverse);
    }

    /// <summary>Depth only, for the shadow pass; the depth program is bound by the caller.</summary>
    public void DrawDepth(ShaderProgram depth, Mesh mesh, Matrix4x4 world, Matrix4x4 lightViewProjection)
    {
        var gpu = meshes.Get(mesh);
        if (!gpu.Drawable || gpu.IndexCount == 0) return;
        depth.Set("mvp", world * lightViewProjection);
        gpu.Draw();
    }

    /// <summary>What one material sets in the lit shader.</summary>
    private readonly record struct MaterialState(Platform.Rendering.Color Color, Platform.Rendering.Color Emission, float Glossiness, bool Unlit,
        Vector2 UvOffset, Vector2 UvScale, bool ReceiveShadows, string? Texture);
}
