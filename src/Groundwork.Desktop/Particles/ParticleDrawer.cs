/*
 * Draws particles as camera-facing textured quads through Raylib's low-level batch. Each Draw3D
 * call gathers the systems this camera can see, sorts them far to near, switches depth writes and
 * culling off, draws system by system, then restores both. The two lists are scratch space
 * refilled on each use, so a call must finish before the next begins. The sprite texture is
 * uploaded on the first draw that has a visible system and kept until Dispose.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Particles;
using Raylib_cs;

namespace Groundwork.Desktop.Particles;

/// <summary>
/// Draws every live particle as a soft round quad facing the camera, after the scene's meshes:
/// depth-tested against them but not writing depth, alpha systems back to front, sparks added
/// as light.
/// </summary>
internal sealed class ParticleDrawer : ISceneDrawer, IDisposable
{
    private readonly List<(float Distance, int Index)> _order = [];
    private readonly List<ParticleSystem> _systems = [];
    private Texture2D? _sprite;

    public void Draw3D(SceneDrawContext ctx)
    {
        var simulation = ctx.Engine.GetSystem<ParticleSimulation>();
        if (simulation is null) return;
        CollectVisible(simulation, ctx);
        if (_systems.Count == 0) return;

        _sprite ??= SoftSprite.Upload();
        var camera = ctx.Camera.Transform;
        var (right, up) = (camera.Right, camera.Up);
        // Geometry already queued must be drawn while depth writes and culling are still on,
        // because the batch uses whatever state holds when it is flushed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var system in _systems)
        {
            Raylib.BeginBlendMode(system.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(_sprite.Value.Id);
            DrawSystem(system, ctx.CameraPosition, right, up);
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        // Flushes the quads before the state is restored; otherwise they could be drawn with depth
        // writes on and hide particles behind them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void CollectVisible(ParticleSimulation simulation, SceneDrawContext ctx)
    {
        _systems.Clear();
        foreach (var s in simulation.Systems)
        {
            // The layer selects one bit of the camera's mask: layer 3 tests the value 8.
            if (s.IsAlive && s.IsActiveAndEnabled && (ctx.Camera.CullingMask & (1 << (s.GameObject.Layer & 31))) != 0)
                _systems.Add(s);
        }
        // Far systems first, so nearer smoke covers farther dust.
        var eye = ctx.CameraPosition;
        // Systems are ordered by their transform's position alone, so particles of two overlapping
        // systems are not interleaved.
        _systems.Sort((a, b) => Vector3.DistanceSquared(eye, b.Transform.Position).CompareTo(Vector3.DistanceSquared(eye, a.Transform.Position)));
    }

    private void DrawSystem(ParticleSystem system, Vector3 eye, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        var local = system.SimulationSpace == SimulationSpace.Local;
        var toWorld = local ? system.Transform.LocalToWorld : Matrix4x4.Identity;

        _order.Clear();
        for (var i = 0; i < particles.Length; i++)
        {
            var position = local ? Vector3.Transform(particles[i].Position, toWorld) : particles[i].Position;
            _order.Add((Vector3.DistanceSquared(eye, position), i));
        }
        // Blending alpha depends on order, so the farthest go first; added light sums the same in
        // any order and skips the sort.
        if (system.Blend == ParticleBlend.Alpha) _order.Sort((a, b) => b.Distance.CompareTo(a.Distance));

        foreach (var (_, i) in _order)
        {
            ref readonly var p = ref particles[i];
            if (p.Color.A <= 0.003f || p.Size <= 0) continue;
            var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            Quad(centre, p.Size * 0.5f, p.Rotation, right, up, SceneRenderer.ToRaylib(p.Color));
        }
    }

    private static void Quad(Vector3 centre, float half, float rotationDegrees, Vector3 right, Vector3 up, Color color)
    {
        var (sin, cos) = MathF.SinCos(rotationDegrees * MathF.PI / 180f);
        // Turns the camera's axes within the screen plane: at 90 degrees r becomes up and u
        // becomes minus right, a counter-clockwise quarter turn as the camera sees it.
        var r = (right * cos + up * sin) * half;
        var u = (up * cos - right * sin) * half;
        // Makes room for four vertices beforehand, so a full batch is flushed between quads and
        // not inside one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(centre - r - u, 0, 1);
        Vertex(centre + r - u, 1, 1);
        Vertex(centre + r + u, 1, 0);
        Vertex(centre - r + u, 0, 0);
        Rlgl.End();
    }

    private static void Vertex(Vector3 v, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }

    public void Dispose()
    {
        if (_sprite is { } sprite) Raylib.UnloadTexture(sprite);
        _sprite = null;
    }
}
