using System.Numerics;
using System.Runtime.CompilerServices;
using Groundwork.Desktop.Rendering.Shaders;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Rendering;
using Raylib_cs;
using Camera = Groundwork.Platform.Rendering.Camera;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Draws the engine's scene: the sun's shadow map, then every enabled camera by depth into its
/// viewport (sky, the mesh renderers, then the scene drawers of other subsystems). Renderers,
/// cameras and lights come from the engine's registry of live components, never a scene search;
/// opaque draws go in material order, so a material's values are sent once per run of it; the
/// shadow map is drawn again only when the sun's box or something in it moved.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly ShaderProgram _lit = new("lit", LitShaderSource.Vertex, LitShaderSource.Fragment);
    private readonly ShaderProgram _depth = new("shadow", DepthShaderSource.Vertex, DepthShaderSource.Fragment);
    private readonly ShaderProgram _skyShader = new("sky", SkyShaderSource.Vertex, SkyShaderSource.Fragment);
    private readonly ShaderProgram _litInstanced = new("instanced lit", InstancedLitShaderSource.Vertex, InstancedLitShaderSource.Fragment);
    private readonly ShaderProgram _depthInstanced = new("instanced shadow", InstancedDepthShaderSource.Vertex, InstancedDepthShaderSource.Fragment);
    private Matrix4x4[] _batch = new Matrix4x4[64];
    private readonly MeshCache _meshes = new();
    private ShadowMap? _shadows;
    private readonly MeshDrawer _drawer;
    private readonly SkyPass _sky;
    private readonly TextureLibrary _textures;
    private readonly HashSet<object> _failedDrawers = [];
    private readonly List<MeshRenderer> _opaque = [];
    private readonly List<MeshRenderer> _transparent = [];
    private readonly List<Camera> _cameras = [];
    private (long Casters, long Drawers)? _shadowsDrawnFor;

    public SceneRenderer(TextureLibrary textures)
    {
        _textures = textures;
        _drawer = new MeshDrawer(_lit, _litInstanced, _meshes, textures);
        _sky = new SkyPass(_skyShader);
    }

    public int DrawCalls => _drawer.DrawCalls;

    /// <summary>The scene's lit program (tests read its uniforms back).</summary>
    internal ShaderProgram Lit => _lit;
    public int MaterialChanges => _drawer.MaterialChanges;

    /// <summary>Whether the last frame drew the shadow map (false: the one before still held).</summary>
    public bool ShadowsRedrawn { get; private set; }
    public int MeshesOnGpu => _meshes.Count;

    /// <summary>Draws the scene into the bound target of <paramref name="width"/> x <paramref name="height"/>
    /// pixels; <paramref name="framebuffer"/> names it (0 for the window) so passes can return to it.
    /// <paramref name="betweenPasses"/> runs after the shadow pass and after each camera.</summary>
    public void Render(Engine engine, IReadOnlyList<ISceneDrawer> drawers, int width, int height, uint framebuffer = 0, Action? betweenPasses = null)
    {
        _drawer.ResetStats();
        ShadowsRedrawn = false;
        var light = FrameLighting.Read(engine) with { ReliefTexture = _textures.Get(Textures.TexturePatterns.ReliefName)?.Id ?? 0 };
        CollectRenderers(engine);
        CollectCameras(engine);
        if (_cameras.Count == 0)
        {
            Raylib.ClearBackground(ToRaylib(light.Settings.SkyHorizon));
            return;
        }

        var shadowSize = GraphicsSettings.For(engine).ShadowMapSize(light.Settings.ShadowMapSize);
        // With shadows off only the smallest map is kept, for the shader's sampler.
        var shadows = ShadowMapFor(shadowSize == 0 ? NoShadowMap : shadowSize, framebuffer);
        var shadowsOn = shadowSize > 0 && shadows.Ready && light.Sun is { CastShadows: true };
        if (shadowsOn) RenderShadows(engine, shadows, drawers, Camera.Main ?? _cameras[^1], light, framebuffer, width, height);
        else _shadowsDrawnFor = null;
        betweenPasses?.Invoke();
        foreach (var camera in _cameras)
        {
            RenderCamera(engine, shadows, camera, drawers, light, shadowsOn, width, height);
            betweenPasses?.Invoke();
        }
        _meshes.EndFrame();
    }

    private void CollectRenderers(Engine engine)
    {
        _opaque.Clear();
        _transparent.Clear();
        foreach (var r in engine.ActiveComponentsOf<MeshRenderer>())
        {
            if (r.Mesh is null) continue;
            (r.Material.Color.A < 0.999f ? _transparent : _opaque).Add(r);
        }
        _opaque.Sort(ByMaterial);
    }

    /// <summary>Groups draws that look alike (materials are compared by value: models give every
    /// part its own copy), then draws of one mesh, together; depth testing makes the order of
    /// opaque draws invisible.</summary>
    private static int ByMaterial(MeshRenderer a, MeshRenderer b)
    {
        var c = CompareLook(a, b);
        return c != 0 ? c : RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
    }

    /// <summary>Orders renderers by what their material sets in the shader; 0 when they look alike.</summary>
    private static int CompareLook(MeshRenderer a, MeshRenderer b)
    {
        int c;
        Platform.Rendering.Material x = a.Material, y = b.Material;
        if ((c = string.CompareOrdinal(x.Texture, y.Texture)) != 0) return c;
        if ((c = Compare(x.Color, y.Color)) != 0) return c;
        if ((c = Compare(x.Emission, y.Emission)) != 0) return c;
        if ((c = x.Glossiness.CompareTo(y.Glossiness)) != 0) return c;
        if ((c = x.Unlit.CompareTo(y.Unlit)) != 0) return c;
        if ((c = a.ReceiveShadows.CompareTo(b.ReceiveShadows)) != 0) return c;
        if ((c = x.TextureOffset.X.CompareTo(y.TextureOffset.X)) != 0 || (c = x.TextureOffset.Y.CompareTo(y.TextureOffset.Y)) != 0) return c;
        return (c = x.TextureScale.X.CompareTo(y.TextureScale.X)) != 0 ? c : x.TextureScale.Y.CompareTo(y.TextureScale.Y);
    }

    /// <summary>Draws that can share one instanced call: the same mesh with the same look.</summary>
    private static bool SameBatch(MeshRenderer a, MeshRenderer b) => ReferenceEquals(a.Mesh, b.Mesh) && CompareLook(a, b) == 0;

    private void AddToBatch(ref int count, in Matrix4x4 world)
    {
        if (count == _batch.Length) Array.Resize(ref _batch, count * 2);
        _batch[count++] = world;
    }

    private static int Compare(Platform.Rendering.Color p, Platform.Rendering.Color q)
    {
        int c;
        if ((c = p.R.CompareTo(q.R)) != 0 || (c = p.G.CompareTo(q.G)) != 0 || (c = p.B.CompareTo(q.B)) != 0) return c;
        return p.A.CompareTo(q.A);
    }

    private void CollectCameras(Engine engine)
    {
        _cameras.Clear();
        foreach (var c in engine.ActiveComponentsOf<Camera>()) _cameras.Add(c);
        // Insertion sort: stable, and there are only a few cameras.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            for (; j >= 0 && _cameras[j].Depth > c.Depth; j--) _cameras[j + 1] = _cameras[j];
            _cameras[j + 1] = c;
        }
    }

    private const int NoShadowMap = 256;

    /// <summary>The shadow map at the size the scene and the player's shadow quality ask for.</summary>
    private ShadowMap ShadowMapFor(int size, uint framebuffer)
    {
        if (_shadows is { } current && current.Size == size) return current;
        _shadows?.Dispose();
        _shadowsDrawnFor = null;
        Rlgl.DrawRenderBatchActive();
        _shadows = new ShadowMap(size);
        // Making it bound its framebuffer: back to the target we were drawing into.
        if (framebuffer == 0) Rlgl.DisableFramebuffer();
        else Rlgl.EnableFramebuffer(framebuffer);
        return _shadows;
    }

    private void RenderShadows(Engine engine, ShadowMap shadows, IReadOnlyList<ISceneDrawer> drawers, Camera view, in FrameLighting light, uint framebuffer, int width, int height)
    {
        var t = view.Transform;
        var vp = view.Viewport;
        var aspect = MathF.Max(vp.Z * width, 1f) / MathF.Max(vp.W * height, 1f);
        var (focus, halfExtent) = ShadowFit.For(t.Position, t.Rotation, view.FieldOfView, aspect, light.SunDirection);
        var moved = shadows.Aim(focus, light.SunDirection, halfExtent);
        var box = new Frustum(shadows.ViewProjection);
        var state = (CasterVersion(box), DrawerVersion(engine, drawers));
        if (!moved && _shadowsDrawnFor == state) return;
        _shadowsDrawnFor = state.Item2 == long.MinValue ? null : state;
        ShadowsRedrawn = true;
        shadows.Begin();
        DrawCasters(box, shadows.ViewProjection);
        var casters = new ShadowCasterContext(engine, shadows.ViewProjection, _drawer, _depth);
        foreach (var drawer in drawers)
            if (drawer is IShadowCaster caster) Guarded(caster, () => caster.DrawShadowCasters(casters));
        Rlgl.DisableShader();
        shadows.End(framebuffer, width, height);
    }

    /// <summary>The renderers' depth, copies of one mesh in one instanced call.</summary>
    private void DrawCasters(in Frustum box, Matrix4x4 lightViewProjection)
    {
        _depthInstanced.Bind();
        _depthInstanced.Set("viewProjection", lightViewProjection);
        _depth.Bind();
        for (var i = 0; i < _opaque.Count;)
        {
            var mesh = _opaque[i].Mesh!;
            var count = 0;
            for (; i < _opaque.Count && ReferenceEquals(_opaque[i].Mesh, mesh); i++)
            {
                var r = _opaque[i];
                if (!r.CastShadows) continue;
                var world = r.Transform.LocalToWorld;
                if (box.MayContain(mesh, world)) AddToBatch(ref count, world);
            }
            if (count > 1 && _drawer.CanInstance(mesh))
            {
                _depthInstanced.Bind();
                _drawer.DrawDepthInstanced(mesh, _batch.AsSpan(0, count));
                _depth.Bind();
            }
            else
            {
                for (var k = 0; k < count; k++) _drawer.DrawDepth(_depth, mesh, _batch[k], lightViewProjection);
            }
        }
    }

    /// <summary>Changes when a shadow-casting renderer in the sun's box moves, changes its mesh,
    /// comes or goes: the sum of their versions, with their count, only ever changes then.</summary>
    private long CasterVersion(in Frustum box)
    {
        long version = 0, count = 0;
        foreach (var r in _opaque)
        {
            if (!r.CastShadows || !box.MayContain(r.Mesh!, r.Transform.LocalToWorld)) continue;
            version += r.Transform.Version + (long)r.Mesh!.Version * 7919 + RuntimeHelpers.GetHashCode(r);
            count++;
        }
        return version * 31 + count;
    }

    /// <summary>The same for the drawers that cast; long.MinValue when one cannot tell.</summary>
    private static long DrawerVersion(Engine engine, IReadOnlyList<ISceneDrawer> drawers)
    {
        long version = 0;
        foreach (var drawer in drawers)
        {
            if (drawer is not IShadowCaster caster) continue;
            if (caster.CasterVersion(engine) is not { } v) return long.MinValue;
            version = version * 31 + v;
        }
        return version;
    }

    private void RenderCamera(Engine engine, ShadowMap shadows, Camera camera, IReadOnlyList<ISceneDrawer> drawers, in FrameLighting light, bool shadowsOn, int width, int height)
    {
        var vp = camera.Viewport;
        var rect = new Rectangle(MathF.Round(vp.X * width), MathF.Round(vp.Y * height), MathF.Round(vp.Z * width), MathF.Round(vp.W * height));
        if (rect.Width < 1 || rect.Height < 1) return;
        var aspect = rect.Width / rect.Height;
        var t = camera.Transform;
        var view = ViewMath.View(t.Position, t.Rotation);
        // Out-of-range camera settings would make the projection singular; keep them drawable.
        var near = MathF.Max(camera.NearClip, 0.01f);
        var far = MathF.Max(MathF.Min(camera.FarClip, light.DrawDistance), near + 0.1f);
        var projection = camera.Orthographic
            ? ViewMath.Orthographic(MathF.Max(camera.OrthographicSize, 0.01f), aspect, near, far)
            : ViewMath.Perspective(Math.Clamp(camera.FieldOfView, 1f, 179f), aspect, near, far);
        var viewProjection = view * projection;

        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);
        Raylib.ClearBackground(ToRaylib(camera.Orthographic ? camera.Background : light.Settings.SkyHorizon));

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)rect.X, height - (int)rect.Y - (int)rect.Height, (int)rect.Width, (int)rect.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(0); // mirrored view: engine front faces wind clockwise on screen

        var shadowTexture = shadowsOn ? shadows.DepthTexture : 0;
        light.Apply(_litInstanced, t.Position, shadowTexture, shadows.ViewProjection, shadows.TexelSize);
        light.Apply(_lit, t.Position, shadowTexture, shadows.ViewProjection, shadows.TexelSize);
        _drawer.BeginCamera(viewProjection);
        var frustum = new Frustum(viewProjection);
        var context = new SceneDrawContext(engine, camera, view, projection, t.Position, _lit.Shader, _drawer, _textures)
        {
            ShadowTexture = shadowTexture,
            LightViewProjection = shadows.ViewProjection,
            ShadowTexel = shadows.TexelSize,
            Lighting = light,
        };
        // Opaque first, then the sky where nothing covers it, then what blends over both.
        DrawOpaque(camera, frustum);
        Rlgl.DisableShader();
        RunDrawers(context, drawers, opaque: true);
        if (!camera.Orthographic) _sky.Draw(rect, height, view, projection, t.Position, light, engine.Scenes.ActiveScene.Name);
        _drawer.Forget();
        DrawRenderers(camera, frustum, SortedBackToFront(t.Position));
        Rlgl.DisableShader();
        RunDrawers(context, drawers, opaque: false);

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

    /// <summary>Opaque renderers, each run of one mesh with one look in a single instanced call;
    /// mirrored copies (their winding is turned) are drawn one by one.</summary>
    private void DrawOpaque(Camera camera, in Frustum frustum)
    {
        for (var i = 0; i < _opaque.Count;)
        {
            var first = _opaque[i];
            var count = 0;
            for (; i < _opaque.Count && SameBatch(first, _opaque[i]); i++)
            {
                var r = _opaque[i];
                if ((camera.CullingMask & (1 << (r.GameObject.Layer & 31))) == 0) continue;
                var world = r.Transform.LocalToWorld;
                if (!frustum.MayContain(r.Mesh!, world)) continue;
                if (world.GetDeterminant() < 0) _drawer.Draw(r.Mesh!, r.Material, world, r.ReceiveShadows);
                else AddToBatch(ref count, world);
            }
            if (count > 1 && _drawer.CanInstance(first.Mesh!))
                _drawer.DrawInstanced(first.Mesh!, first.Material, _batch.AsSpan(0, count), first.ReceiveShadows);
            else
                for (var k = 0; k < count; k++) _drawer.Draw(first.Mesh!, first.Material, _batch[k], first.ReceiveShadows);
        }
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

    private void RunDrawers(SceneDrawContext ctx, IReadOnlyList<ISceneDrawer> drawers, bool opaque)
    {
        foreach (var drawer in drawers)
        {
            if (drawer.DrawsOpaque != opaque) continue;
            // A drawer may write the lit shader's material values itself.
            _drawer.Forget();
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
        _shadows?.Dispose();
        _lit.Dispose();
        _depth.Dispose();
        _litInstanced.Dispose();
        _depthInstanced.Dispose();
        _skyShader.Dispose();
    }
}
