/*
 * Checks particle emission, lifetime, motion, limits and presets by stepping a headless host
 * through game time. The tests get their scene from Emitter, adjust the system in a callback, and
 * then compare its particles with values worked out from rate, lifetime or physics.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Particles;

namespace Groundwork.Tests.Media;

public sealed class ParticleTests
{
    /// <summary>
    /// Supplies a baseline of 20 particles a second living 0.5 seconds. The callback runs after
    /// these defaults and can override them, and the active state is applied last, so a system can
    /// be fully configured yet hidden.
    /// </summary>
    private static HeadlessHost Emitter(Action<ParticleSystem> setUp, bool active = true) => MediaScene.Start(() =>
    {
        var go = new GameObject("Emitter");
        var ps = go.AddComponent<ParticleSystem>();
        ps.RandomSeed = 42;
        ps.RateOverTime = 20;
        ps.StartLifetime = new FloatRange(0.5f);
        setUp(ps);
        go.SetActive(active);
    });

    [Fact]
    public void Particles_come_at_the_rate_and_are_gone_after_their_lifetime()
    {
        using var host = Emitter(_ => { });
        var ps = host.Find<ParticleSystem>("Emitter");
        host.Seconds(0.25f);
        Assert.InRange(ps.ParticleCount, 4, 6); // 20 a second for a quarter second

        host.Seconds(1f);
        Assert.InRange(ps.ParticleCount, 9, 11); // steady state: rate x lifetime

        ps.Stop();
        Assert.False(ps.IsPlaying);
        // Slightly longer than the 0.5 second lifetime, so that even a particle born just before
        // Stop has expired.
        host.Seconds(0.55f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_burst_that_plays_once_ends_the_system()
    {
        using var host = Emitter(ps =>
        {
            ps.Looping = false;
            ps.Duration = 0.2f;
            ps.RateOverTime = 0;
            // With the rate at 0, the 25 particles of this burst at time 0 are the whole output.
            ps.Bursts = [new ParticleBurst(0, 25)];
        });
        var ps = host.Find<ParticleSystem>("Emitter");
        host.Frames(1);
        Assert.Equal(25, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        // Outlasts both the 0.2 second duration and the 0.5 second lifetime, so the system has
        // nothing left to emit or to show.
        host.Seconds(0.6f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Showing_the_object_plays_the_effect_and_gravity_pulls_particles_down()
    {
        using var host = Emitter(ps =>
        {
            // No starting speed and no radius leave gravity as the sole cause of displacement.
            ps.StartSpeed = new FloatRange(0);
            ps.ShapeRadius = 0;
            ps.GravityModifier = 1;
            ps.StartLifetime = new FloatRange(2f);
        }, active: false);
        var ps = host.Find<ParticleSystem>("Emitter");
        host.Seconds(0.5f);
        Assert.Equal(0, ps.ParticleCount);

        ps.GameObject.SetActive(true);
        host.Seconds(1f);
        Assert.True(ps.IsPlaying);
        var oldest = ps.Particles.ToArray().MaxBy(p => p.Age);
        // The oldest particle was born about when the object was shown, so it has fallen for
        // nearly 1 second: 0.5 * 9.81 * 1 = 4.9 units. The limits allow from 80 to 110 percent of
        // that.
        Assert.InRange(oldest.Position.Y, -0.5f * 9.81f * 1.1f, -0.5f * 9.81f * 0.8f);
    }

    [Fact]
    public void Speed_stays_inside_the_cone_and_colour_fades_over_life()
    {
        using var host = Emitter(ps =>
        {
            ps.StartSpeed = new FloatRange(5);
            ps.ConeAngle = 20;
            ps.Direction = Vector3.UnitX;
            ps.ColorOverLifetime = ColorGradient.FadeOut(Platform.Rendering.Color.White);
        });
        var ps = host.Find<ParticleSystem>("Emitter");
        host.Seconds(0.45f);
        foreach (var p in ps.Particles)
        {
            // The dot product of two unit vectors is the cosine of the angle between them,
            // converted here to degrees. The extra half degree below absorbs rounding.
            var angle = MathF.Acos(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX)) * 180 / MathF.PI;
            Assert.True(angle <= 20.5f, $"{angle} degrees off the axis");
            Assert.Equal(5f, p.Velocity.Length(), 2);
        }
        var oldest = ps.Particles.ToArray().MaxBy(p => p.Age);
        // A particle born at 0.05 s is now 0.4 s old, 80 percent of its life. That is a third of
        // the way through the fade, for an alpha of about 0.67.
        Assert.InRange(oldest.Color.A, 0.4f, 0.8f); // fading over the last 30 % of its life
    }

    [Fact]
    public void Max_particles_caps_the_count_and_time_scale_0_freezes_them()
    {
        // Half a second at this rate would give 250 particles, and none expires within 5 seconds,
        // so a count of 30 can come from the cap alone.
        using var host = Emitter(ps => { ps.RateOverTime = 500; ps.MaxParticles = 30; ps.StartLifetime = new FloatRange(5); });
        var ps = host.Find<ParticleSystem>("Emitter");
        host.Seconds(0.5f);
        Assert.Equal(30, ps.ParticleCount);

        Time.TimeScale = 0;
        var before = ps.Particles[0].Position;
        host.Seconds(1f);
        Assert.Equal(before, ps.Particles[0].Position);
    }

    [Theory]
    [InlineData("Sparks")]
    [InlineData("Dust")]
    [InlineData("SnowSpray")]
    [InlineData("Mud")]
    [InlineData("Blast")]
    public void Every_preset_emits(string preset)
    {
        // The preset is found by name through reflection, so renaming one of these methods breaks
        // the test at run time and not at compile time.
        using var host = Emitter(ps => typeof(ParticlePresets).GetMethod(preset)!.Invoke(null, [ps]));
        var ps = host.Find<ParticleSystem>("Emitter");
        host.Seconds(0.5f);
        Assert.True(ps.ParticleCount > 0);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Size > 0 && p.Color.A >= 0));
    }
}
