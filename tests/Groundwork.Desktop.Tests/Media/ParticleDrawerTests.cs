/*
 * Draws one burst of particles in a window and compares brightness at chosen pixels. SceneWith
 * builds the camera and the effect and steps the engine once; the tests then capture the view with
 * a ParticleDrawer, and where needed without one for comparison. The two captures have no step
 * between them, so the drawer is the only difference.
 */
using System.Numerics;
using Groundwork.Desktop.Particles;
using Groundwork.Desktop.Tests.Support;
using Groundwork.Platform.Core;
using Groundwork.Platform.Particles;
using Camera = Groundwork.Platform.Rendering.Camera;
using Color = Groundwork.Platform.Rendering.Color;

namespace Groundwork.Desktop.Tests.Media;

/// <summary>Particles drawn in a real window over a dark background.</summary>
public sealed class ParticleDrawerTests(RenderHarness harness) : IClassFixture<RenderHarness>
{
    private const int W = RenderHarness.Width, H = RenderHarness.Height;

    private void SceneWith(ParticleBlend blend, Color colour, Vector3 at)
    {
        harness.Scene(() =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0, 0, -6);
            var camera = cam.AddComponent<Camera>();
            camera.Background = Color.Black;
            camera.Orthographic = true; // clears to the background instead of drawing the sky
            camera.OrthographicSize = 3;
            var go = new GameObject("Effect");
            go.Transform.Position = at;
            var ps = go.AddComponent<ParticleSystem>();
            ps.Blend = blend;
            // With no steady rate, the 40 particles of the burst at time 0 are all there are.
            ps.RateOverTime = 0;
            ps.Bursts = [new ParticleBurst(0, 40)];
            ps.StartSpeed = new FloatRange(0.1f);
            ps.StartLifetime = new FloatRange(5f);
            ps.StartSize = new FloatRange(1.2f);
            ps.ShapeRadius = 0.3f;
            ps.ColorOverLifetime = new ColorGradient((0, colour));
            // A fixed seed keeps the random placement the same from run to run.
            ps.RandomSeed = 3;
        });
        // The burst needs a step to come out; at 1/60 s the 5 s lifetimes have hardly begun.
        harness.Engine.Step(1f / 60f);
    }

    [WindowFact]
    public void Sparks_light_up_the_middle_of_the_view_and_nothing_else()
    {
        SceneWith(ParticleBlend.Additive, new Color(1, 0.7f, 0.2f), Vector3.Zero);
        var without = harness.Capture();
        var with = harness.Capture(new ParticleDrawer());

        Assert.True(with.Brightness(W / 2, H / 2) > without.Brightness(W / 2, H / 2) + 150, "the centre should glow");
        Assert.Equal(without.Brightness(4, 4), with.Brightness(4, 4));
        // Round sprites: the glow fades towards its rim instead of ending in a hard square edge.
        Assert.True(with.Brightness(W / 2, H / 2) > with.Brightness(W / 2 + 45, H / 2));
    }

    [WindowFact]
    public void Dust_behind_the_camera_is_not_drawn()
    {
        // The camera stands at z = -6 and looks along +z, so z = -10 is 4 units behind it.
        SceneWith(ParticleBlend.Alpha, new Color(0.8f, 0.7f, 0.5f), new Vector3(0, 0, -10));
        var with = harness.Capture(new ParticleDrawer());
        Assert.True(with.Brightness(W / 2, H / 2) < 30);
    }
}
