using System.Numerics;
using Groundwork.Desktop.Tests.Support;
using Groundwork.Game.Content.Scenery;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Desktop.Tests.Rendering;

/// <summary>Plain snow, as the chase camera sees it in every outdoor level, must not read as one
/// flat colour: drifts, ripples and grain have to show in the light.</summary>
public sealed class SnowSurfaceTests(RenderHarness harness) : IClassFixture<RenderHarness>
{
    [WindowFact]
    public void A_patch_of_plain_snow_shows_surface_detail()
    {
        harness.Scene(() =>
        {
            SceneBasics.SnowField(400);
            SceneBasics.Sun();
            var camera = SceneBasics.MainCamera(new Vector3(0, 3.2f, -8), new Vector3(0, 0.5f, 6));
            camera.FarClip = 500;
        });

        var shot = harness.Capture();

        // The lower half of the frame, where the chase view shows the snow nearest the machine.
        var (mean, spread) = LuminanceOf(shot, 40, RenderHarness.Height / 2 + 10, RenderHarness.Width - 40, RenderHarness.Height - 5);
        Assert.InRange(mean, 150, 250);
        Assert.True(spread >= 6, $"the snow is nearly flat: luminance spread {spread:0.0} of 255 (mean {mean:0})");
    }

    internal static (double Mean, double Spread) LuminanceOf(ImageStats shot, int x0, int y0, int x1, int y1)
    {
        var values = new List<double>();
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = shot.At(x, y);
                values.Add(0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B);
            }
        }

        var mean = values.Average();
        return (mean, Math.Sqrt(values.Average(v => (v - mean) * (v - mean))));
    }
}
