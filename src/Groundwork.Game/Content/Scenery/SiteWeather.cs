using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Content.Scenery;

/// <summary>
/// The light and air a scene opens with: how far the fog starts and closes in, the ambient light,
/// the sky and where the low winter sun stands. Every scene states its own and calls
/// <see cref="Apply"/> first; the renderer's defaults fill what it leaves out.
/// </summary>
public sealed record SiteWeather(float FogStart, float FogEnd, Color Ambient, float SunPitch, float SunYaw)
{
    public Color? SkyTop { get; init; }

    public Color? SkyHorizon { get; init; }

    /// <summary>Sets the scene's fog, ambient light and sky, and puts up the sun.</summary>
    public Light Apply()
    {
        var settings = RenderSettings.Current;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
        settings.Ambient = Ambient;
        if (SkyTop is { } top)
        {
            settings.SkyTop = top;
        }

        if (SkyHorizon is { } horizon)
        {
            settings.SkyHorizon = horizon;
        }

        return SceneBasics.Sun(SunPitch, SunYaw);
    }
}
