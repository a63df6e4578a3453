using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Models;

/// <summary>A boulder the breaker's drill breaks: solid granite that, once drilled, bursts in a
/// cloud of grit while its faces fly apart. Each vehicle variant has its own burst.</summary>
public static class BreakableStoneModel
{
    public static Stones Build(string name, Vector3 ground, float heading, Vector3 size, int seed, DiggerHandler breaker)
    {
        Part basicBurst = null!, proBurst = null!;
        var stone = new Rock(name, ground + new Vector3(0, size.Y * 0.35f, 0), size, Palette.Granite, seed)
        {
            Turn = new Vector3(0, heading, 0),
            Children = { (basicBurst = Burst("Break Burst", size, seed, Color.White)), (proBurst = Burst("Break Burst Pro", size, seed, Palette.Spark)) },
            With = go =>
            {
                var box = go.AddComponent<BoxCollider>();
                box.Size = new Vector3(size.X * 0.95f, size.Y * 0.85f, size.Z * 0.95f);
                box.Center = new Vector3(0, size.Y * 0.075f, 0);
                go.AddComponent<Stones>();
            },
        }.Build().GetComponent<Stones>()!;
        stone.diggerHandler = [breaker, breaker];
        stone.particles = [basicBurst.Object.GetComponent<ParticleSystem>(), proBurst.Object.GetComponent<ParticleSystem>()];
        return stone;
    }

    /// <summary>The burst: grit thrown out, a copy of the boulder that shatters face by face, and
    /// both gone once spent.</summary>
    private static Part Burst(string name, Vector3 size, int seed, Color grit) => new(name)
    {
        Hidden = true,
        Children = { new Rock("Shatter", Vector3.Zero, size, Palette.Granite, seed) { With = go => go.AddComponent<ExplodeMesh>() } },
        With = go =>
        {
            var ps = ParticlePresets.Dust(go.AddComponent<ParticleSystem>());
            ps.PlayOnAwake = false;
            ps.Looping = false;
            ps.Duration = 0.4f;
            ps.Bursts = [new ParticleBurst(0, 70)];
            ps.StartSpeed = new(2f, 6f);
            ps.ConeAngle = 80;
            ps.StartColor = grit;
            go.AddComponent<DestroyParticles>();
        },
    };
}
