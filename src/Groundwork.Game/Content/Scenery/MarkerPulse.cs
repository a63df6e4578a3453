/*
 * Start records each renderer's emission, and Update rewrites it every frame as that record times
 * a sine level.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>Makes a drop-zone marker's glow breathe.</summary>
public sealed class MarkerPulse : Component
{
    private MeshRenderer[] renderers = [];
    private Color[] glow = [];

    protected override void Start()
    {
        renderers = GetComponentsInChildren<MeshRenderer>();
        glow = renderers.Select(r => r.Material.Emission).ToArray();
    }

    protected override void Update()
    {
        // Swings between 0.1 and 1, so the glow never goes fully dark. Scaling the stored colour
        // keeps the dimming from building up.
        var level = 0.55f + (0.45f * SimMath.Sin(Time.TimeSinceStart * 4f));
        for (var i = 0; i < renderers.Length; i++)
        {
            var c = glow[i];
            renderers[i].Material.Emission = c with { R = c.R * level, G = c.G * level, B = c.B * level };
        }
    }
}
