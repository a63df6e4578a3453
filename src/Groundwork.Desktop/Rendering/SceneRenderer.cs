using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Rendering;
using Raylib_cs;
using Camera = Groundwork.Platform.Rendering.Camera;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene: the sun's shadow map, then every enabled camera by depth into its
/// viewport (sky, the mesh renderers, then the scene drawers of other subsystems).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly ShaderProgram _lit = new("lit", LitShaderSource.Vertex, LitShaderSource.Fragment);
    private readonly ShaderProgram _depth = new("shadow", DepthShaderSource.Vertex, DepthShaderSource.Fragment);
    private readonly ShaderProgram _skyShader = new("sky", SkyShaderSource.Vertex, SkyShaderSource.Fragment);
    private readonly MeshCache _meshes = new();
    private readonly ShadowMap _shadows = new();
    private readonly MeshDrawer _drawer;
    private readonly SkyPass _sky;
    private readonly TextureLibrary _textures;
    private readonly HashSet<object> _failedDrawers = [];
    private readonly List<MeshRenderer> _opaque = [];
    private readonly List<MeshRenderer> _transparent = [];

    public SceneRenderer(TextureLibrary textures)
    {
        _textures = textures;
        _drawer = new MeshDrawer(_lit, _meshes, textures);
        _sky = new SkyPass(_skyShader);
    }

    public int DrawCalls => _drawer.DrawCalls;
    public int MeshesOnGpu => _meshes.Count;

    /// <summary>Draws the scene into the bound target of <paramref name="width"/> x <paramref name="height"/>
    /// pixels; <paramref name="framebuffer"/> names it (0 for the window) so passes can return to it.</summary>
    public void Render(Engine engine, IReadOnlyList<ISceneDrawer> drawers, int width, int height, uint framebuffer = 0)
    {
        _drawer.ResetStats();
        var light = FrameLighting.Read(engine);
        CollectRenderers(engine);
        var cameras = engine.FindObjectsOfType<Camera>(false).Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth).ToArray();
        if (cameras.Length == 0)
        {
            Raylib.ClearBackground(ToRaylib(light.Settings.SkyHorizon));
            return;
        }

        var shadowsOn = _shadows.Ready && light.Sun is { CastShadows: true };
        if (shadowsOn) RenderShadows(engine, drawers, Camera.Main ?? cameras[^1], light, framebuffer, width, height);
        foreach (var camera in cameras) RenderCamera(engine, camera, drawers, light, shadowsOn, width, height);
        _meshes.EndFrame();
    }

    private void CollectRenderers(Engine engine)
    {
        _opaque.Clear();
        _transparent.Clear();
        foreach (var r in engine.FindObjectsOfType<MeshRenderer>(false))
        {
            if (r.Mesh is null || !r.IsActiveAndEnabled) continue;
            (r.Material.Color.A < 0.999f ? _transparent : _opaque).Add(r);
        }
    }

    private void RenderShadows(Engine engine, IReadOnlyList<ISceneDrawer> drawers, Camera view, in FrameLighting light, uint framebuffer, int width, int height)
    {
        var t = view.Transform;
        var reach = _shadows.HalfExtent * 0.6f;
        // Looking down, aim at where the view meets the ground rather than under it.
        if (t.Forward.Y < -0.05f) reach = Math.Clamp(t.Position.Y / -t.Forward.Y, 5f, reach);
        _shadows.Aim(t.Position + t.Forward * reach, light.SunDirection);
        _shadows.Begin();
        _depth.Bind();
        var box = new Frustum(_shadows.ViewProjection);
        foreach (var r in _opaque)
        {
            if (!r.CastShadows) continue;
            var world = r.Transform.LocalToWorld;
            if (box.MayContain(r.Mesh!, world)) _drawer.DrawDepth(_depth, r.Mesh!, world, _shadows.ViewProjection);
        }
        var casters = new ShadowCasterContext(engine, _shadows.ViewProjection, _drawer, _depth);
        foreach (var caster in drawers.OfType<IShadowCaster>()) Guarded(caster, () => caster.DrawShadowCasters(casters));
        Rlgl.DisableShader();
        _shadows.End(framebuffer, width, height);
    }

    private void RenderCamera(Engine engine, Camera camera, IReadOnlyList<ISceneDrawer> drawers, in FrameLighting light, bool shadowsOn, int width, int height)
    {
        var vp = camera.Viewport;
        var rect = new Rectangle(MathF.Round(vp.X * width), MathF.Round(vp.Y * height), MathF.Round(vp.Z * width), MathF.Round(vp.W * height));
        if (rect.Width < 1 || rect.Height < 1) return;
        var aspect = rect.Width / rect.Height;
        var t = camera.Transform;
        var view = ViewMath.View(t.Position, t.Rotation);
        // Out-of-range camera settings would make the projection singular; keep them drawable.
        var near = MathF.Max(camera.NearClip, 0.01f);
        var far = MathF.Max(camera.FarClip, near + 0.1f);
        var projection = camera.Orthographic
            ? ViewMath.Orthographic(MathF.Max(camera.OrthographicSize, 0.01f), aspect, near, far)
            : ViewMath.Perspective(Math.Clamp(camera.FieldOfView, 1f, 179f), aspect, near, far);
        var viewProjection = view * projection;

        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        Raylib.ClearBackground(ToRaylib(camera.Orthographic ? camera.Background : light.Settings.SkyHorizon));
        if (!camera.Orthographic) _sky.Draw(rect, height, viewProjection, t.Position, light);

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)rect.X, height - (int)rect.Y - (int)rect.Height, (int)rect.Width, (int)rect.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0); // mirrored view: engine front faces wind clockwise on screen

        var shadowTexture = shadowsOn ? _shadows.DepthTexture : 0;
        light.Apply(_lit, t.Position, shadowTexture, _shadows.ViewProjection, _shadows.TexelSize);
        _drawer.BeginCamera(viewProjection, shadowTexture);
        var frustum = new Frustum(viewProjection);
        DrawRenderers(camera, frustum, _opaque);
        DrawRenderers(camera, frustum, SortedBackToFront(t.Position));
        Rlgl.DisableShader();
        RunDrawers(new SceneDrawContext(engine, camera, view, projection, t.Position, _lit.Shader, _drawer, _textures)
        {
            ShadowTexture = shadowTexture, LightViewProjection = _shadows.ViewProjection, ShadowTexel = _shadows.TexelSize, Lighting = light,
        }, drawers);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableShader();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, width, height);
        Raylib.EndScissorMode();
    }

    private void DrawRenderers(Camera camera, in Frustum frustum, List<MeshRenderer> renderers)
    {
        foreach (var r in renderers)
        {
            if ((camera.CullingMask & (1 << (r.GameObject.Layer & 31))) == 0) continue;
            var world = r.Transform.LocalToWorld;
            if (frustum.MayContain(r.Mesh!, world)) _drawer.Draw(r.Mesh!, r.Material, world, r.ReceiveShadows);
        }
    }

    private List<MeshRenderer> SortedBackToFront(Vector3 eye)
    {
        _transparent.Sort((a, b) => Vector3.DistanceSquared(eye, b.Transform.Position).CompareTo(Vector3.DistanceSquared(eye, a.Transform.Position)));
        return _transparent;
    }

    private void RunDrawers(SceneDrawContext ctx, IReadOnlyList<ISceneDrawer> drawers)
    {
        foreach (var drawer in drawers)
        {
            Guarded(drawer, () => drawer.Draw3D(ctx));
            Rlgl.DrawRenderBatchActive();
        }
    }

    /// <summary>A drawer that fails is logged once; the frame and the other drawers go on.</summary>
    private void Guarded(object drawer, Action draw)
    {
        try { draw(); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (_failedDrawers.Add(drawer)) Log.Exception(e, $"Drawing {drawer.GetType().Name}");
        }
    }

    internal static Raylib_cs.Color ToRaylib(Platform.Rendering.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public void Dispose()
    {
        _meshes.Dispose();
        _shadows.Dispose();
        _lit.Dispose();
        _depth.Dispose();
        _skyShader.Dispose();
    }
}
