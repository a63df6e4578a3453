/*
 * Renders a small yard of ground, crate and sun through the shared harness, then inspects the
 * renderer's state rather than its pixels. One test reads sampler units back from the linked lit
 * shader; the other follows ShadowsRedrawn over three captures. Each test builds its own scene
 * first, because the harness and its window serve the whole class.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Tests.Support;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Camera = Groundwork.Platform.Rendering.Camera;
using Color = Groundwork.Platform.Rendering.Color;
using Material = Groundwork.Platform.Rendering.Material;

namespace Groundwork.Desktop.Tests.Rendering;

/// <summary>The sun's shadow pass in a real window: what it binds, and when it draws again.</summary>
public sealed class ShadowPassTests(RenderHarness harness) : IClassFixture<RenderHarness>
{
    private static void Yard(bool sunCastsShadows)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 10, -12);
        camera.AddComponent<Camera>().Transform.LookAt(Vector3.Zero);
        var sun = new GameObject("Sun");
        // The sun points straight down, so the up hint is Z; a Y hint would be parallel to the
        // view direction and fix no roll.
        sun.Transform.Rotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        sun.AddComponent<Light>().CastShadows = sunCastsShadows;
        var ground = new GameObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = MeshFactory.Plane(40, 40);
        ground.Material = new Material(Color.White);
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0, 2, 0);
        var box = crate.AddComponent<MeshRenderer>();
        box.Mesh = MeshFactory.Box(new Vector3(2, 2, 2));
        box.Material = new Material(Color.Gray);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shadow_sampler_keeps_a_unit_of_its_own_with_or_without_shadows(bool shadows)
    {
        harness.Scene(() => Yard(shadows));
        harness.Capture();

        var lit = harness.SceneRenderer.Lit;
        // A GLSL sampler that is never set reads unit 0, so the false case proves the unit is
        // assigned even when no light casts shadows.
        Assert.Equal(FrameLighting.ShadowUnit, GlNative.UniformInt(lit.Shader.Id, lit.Location("shadowMap")));
        Assert.NotEqual(FrameLighting.ShadowUnit, GlNative.UniformInt(lit.Shader.Id, lit.Location("texture0")));
    }

    [WindowFact]
    public void A_still_scene_keeps_its_shadow_map_until_a_caster_moves()
    {
        harness.Scene(() => Yard(sunCastsShadows: true));
        harness.Capture();
        Assert.True(harness.SceneRenderer.ShadowsRedrawn);

        harness.Capture();
        Assert.False(harness.SceneRenderer.ShadowsRedrawn);

        // Capture only renders and steps no engine time, so this one-metre move is the sole change
        // since the capture before.
        harness.Engine.Find("Crate")!.Transform.Position = new Vector3(1, 2, 0);
        harness.Capture();
        Assert.True(harness.SceneRenderer.ShadowsRedrawn);
    }
}
