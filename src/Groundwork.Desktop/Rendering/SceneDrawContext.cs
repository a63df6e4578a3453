using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Raylib_cs;
using Camera = Groundwork.Platform.Rendering.Camera;
using Material = Groundwork.Platform.Rendering.Material;
using Mesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// What a scene drawer gets for one camera. Matrices are System.Numerics (row vectors) in engine
/// coordinates; the Raylib matrix stack already holds this camera's view and projection, so
/// Raylib's immediate-mode calls (DrawCube, rlBegin) work in engine coordinates too.
/// The view is mirrored (engine space is left-handed): front faces appear clockwise on screen,
/// and front-face culling is on while drawers run.
/// </summary>
public sealed class SceneDrawContext
{
    private readonly MeshDrawer _drawer;

    internal SceneDrawContext(Engine engine, Camera camera, Matrix4x4 view, Matrix4x4 projection, Vector3 cameraPosition,
        Shader litShader, MeshDrawer drawer, TextureLibrary textures)
    {
        Engine = engine;
        Camera = camera;
        View = view;
        Projection = projection;
        CameraPosition = cameraPosition;
        LitShader = litShader;
        Textures = textures;
        _drawer = drawer;
    }

    public Engine Engine { get; }
    public Camera Camera { get; }

    /// <summary>World (engine coordinates) to OpenGL view space.</summary>
    public Matrix4x4 View { get; }

    /// <summary>View space to clip space (OpenGL depth range).</summary>
    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection => View * Projection;
    public Vector3 CameraPosition { get; }

    /// <summary>This frame's sun shadow map (0 when shadows are off), for drawers with a shader of their own.</summary>
    internal uint ShadowTexture { get; init; }
    internal Matrix4x4 LightViewProjection { get; init; } = Matrix4x4.Identity;
    internal float ShadowTexel { get; init; }
    internal FrameLighting Lighting { get; init; }

    /// <summary>Gives a shader built on the lit one this camera's sun, sky light, fog and shadow
    /// values, exactly as the scene's renderers have them; binds the program.</summary>
    internal void ApplySceneLighting(ShaderProgram shader) =>
        Lighting.Apply(shader, CameraPosition, ShadowTexture, LightViewProjection, ShadowTexel);

    /// <summary>The camera's right and up in world space, for camera-facing quads.</summary>
    public Vector3 CameraRight => Camera.Transform.Right;

    public Vector3 CameraUp => Camera.Transform.Up;

    /// <summary>The lit shader with this frame's light, fog and shadow values already set.</summary>
    public Shader LitShader { get; }

    /// <summary>The code-made textures by name.</summary>
    public TextureLibrary Textures { get; }

    /// <summary>The mesh's GPU copy from the renderer's shared cache (uploaded once, refreshed when
    /// its version changes), for drawers that draw with a shader of their own.</summary>
    internal GpuMesh Gpu(Mesh mesh) => _drawer.Gpu(mesh);

    /// <summary>Draws a mesh lit, fogged and shadowed like the scene's own renderers.
    /// The mesh is uploaded on first use and updated when its version changes.</summary>
    public void DrawMesh(Mesh mesh, Material material, Matrix4x4 world, bool receiveShadows = true) =>
        _drawer.Draw(mesh, material, world, receiveShadows);
}
