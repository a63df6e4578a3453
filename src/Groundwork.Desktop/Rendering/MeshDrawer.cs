using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Raylib_cs;
using Material = Groundwork.Platform.Rendering.Material;
using Mesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Rendering;

/// <summary>Draws one mesh with the lit shader: per-draw matrices and material values on top of
/// the frame values the renderer set for the current camera.</summary>
internal sealed class MeshDrawer(ShaderProgram lit, MeshCache meshes, TextureLibrary textures)
{
    private Matrix4x4 _viewProjection = Matrix4x4.Identity;
    private uint _shadowTexture;

    public int DrawCalls { get; private set; }

    public void BeginCamera(Matrix4x4 viewProjection, uint shadowTexture)
    {
        _viewProjection = viewProjection;
        _shadowTexture = shadowTexture;
    }

    public void ResetStats() => DrawCalls = 0;

    /// <summary>The mesh's GPU copy, uploaded or refreshed as needed, for drawers with their own shader.</summary>
    public GpuMesh Gpu(Mesh mesh) => meshes.Get(mesh);

    public void Draw(Mesh mesh, Material material, Matrix4x4 world, bool receiveShadows)
    {
        var gpu = meshes.Get(mesh);
        if (!gpu.Drawable || gpu.IndexCount == 0) return;
        lit.Bind();
        lit.Set("mvp", world * _viewProjection);
        lit.Set("matModel", world);
        Matrix4x4.Invert(world, out var inverse);
        lit.Set("matNormal", Matrix4x4.Transpose(inverse));
        var c = material.Color;
        lit.Set("colDiffuse", new Vector4(c.R, c.G, c.B, c.A));
        var e = material.Emission;
        lit.Set("emission", new Vector3(e.R, e.G, e.B));
        lit.Set("glossiness", Math.Clamp(material.Glossiness, 0f, 1f));
        lit.Set("unlit", material.Unlit ? 1 : 0);
        lit.Set("uvOffset", material.TextureOffset);
        lit.Set("uvScale", material.TextureScale);
        lit.Set("receiveShadows", receiveShadows ? 1 : 0);
        var texture = textures.Get(material.Texture);
        lit.Set("useTexture", texture is null ? 0 : TextureLibrary.IsNatural(material.Texture) ? 2 : 1);
        if (texture is { } t) lit.SetTexture("texture0", 0, t.Id);
        if (_shadowTexture != 0) lit.SetTexture("shadowMap", 1, _shadowTexture);
        // A mirrored transform (negative scale) turns its triangles' winding around.
        var mirrored = world.GetDeterminant() < 0;
        if (mirrored) Rlgl.SetCullFace(1);
        gpu.Draw();
        if (mirrored) Rlgl.SetCullFace(0);
        DrawCalls++;
    }

    /// <summary>Depth only, for the shadow pass; the depth program is bound by the caller.</summary>
    public void DrawDepth(ShaderProgram depth, Mesh mesh, Matrix4x4 world, Matrix4x4 lightViewProjection)
    {
        var gpu = meshes.Get(mesh);
        if (!gpu.Drawable || gpu.IndexCount == 0) return;
        depth.Set("mvp", world * lightViewProjection);
        gpu.Draw();
    }
}
