using Groundwork.Desktop.Ads;
using Groundwork.Desktop.Audio;
using Groundwork.Desktop.Particles;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.UI;
using Groundwork.Platform.Audio;

namespace Groundwork.Desktop.App;

/// <summary>
/// Everything the window draws or runs beside the scene's mesh renderers. Each subsystem adds
/// its line here: 3D drawers run inside every camera's pass, overlays after the 3D image in
/// their Order, hooks around each engine step.
/// </summary>
internal static class WindowSubsystems
{
    /// <summary>Opens the sound device for a windowed run; null plays silently.</summary>
    public static Func<IAudioBackend>? AudioBackend => RaylibAudioBackend.Open;

    public static List<ISceneDrawer> Scene(DesktopContext ctx) =>
    [
        new Terrain.TerrainDrawer(),
        new ParticleDrawer(), // transparent: after every opaque drawer
    ];

    public static List<IOverlayDrawer> LevelCovers(DesktopContext ctx) =>
    [
        new UiDrawer(),
    ];

    public static List<IFrameHook> Hooks(DesktopContext ctx) =>
    [
        new AdOverlayInput(ctx),
    ];
}
