using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Rendering;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>
/// Keeps the window in step with the player's graphics options: vsync, the frame cap and the edge
/// smoothing follow a change at once; multisampling is asked of the window when it opens.
/// </summary>
internal sealed class GraphicsOptions : IDisposable
{
    private readonly bool _uncapped;
    private readonly Action<int> _setFrameCap;
    private (bool VSync, int Cap)? _timing;
    private AntiAliasing? _smoothingFor;

    public GraphicsOptions(bool uncapped, Action<int> setFrameCap)
    {
        _uncapped = uncapped;
        _setFrameCap = setFrameCap;
    }

    /// <summary>The edge-smoothing pass in use, or null when the window's multisampling (or nothing) smooths.</summary>
    public EdgeSmoothing? Smoothing { get; private set; }

    /// <summary>How edges are smoothed now, for the frame-time readout.</summary>
    public string Mode { get; private set; } = "";

    /// <summary>The window flags to open the window with.</summary>
    public static ConfigFlags WindowFlags(GraphicsSettings settings, bool uncapped)
    {
        var msaa = settings.AntiAliasing switch
        {
            AntiAliasing.Auto => EdgeSmoothing.MultisamplingWorthAsking(),
            AntiAliasing.Msaa => true,
            _ => false,
        };
        return ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0) | (!uncapped && settings.VSync ? ConfigFlags.VSyncHint : 0);
    }

    /// <summary>Applies what changed since the last frame.</summary>
    public void Apply(GraphicsSettings settings)
    {
        var timing = (VSync: !_uncapped && settings.VSync, Cap: _uncapped ? 0 : settings.FrameCap);
        if (_timing != timing)
        {
            if (timing.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _setFrameCap(timing.Cap);
            if (_timing is not null) Log.Info($"Frame pacing: vsync {(timing.VSync ? "on" : "off")}, cap {(timing.Cap == 0 ? "none" : $"{timing.Cap} fps")}.");
            _timing = timing;
        }

        if (_smoothingFor != settings.AntiAliasing)
        {
            Smoothing?.Dispose();
            var mode = "";
            // Multisampling chosen but not given (a software rasteriser) falls back as Auto does.
            Smoothing = settings.AntiAliasing switch
            {
                AntiAliasing.Off => null,
                AntiAliasing.Fxaa => EdgeSmoothing.Create(),
                _ => EdgeSmoothing.ForThisWindow(out mode),
            };
            Mode = settings.AntiAliasing switch
            {
                AntiAliasing.Off => "off",
                AntiAliasing.Fxaa => "FXAA",
                _ => mode,
            };
            Log.Info($"Anti-aliasing: {Mode}.");
            _smoothingFor = settings.AntiAliasing;
        }
    }

    public void Dispose() => Smoothing?.Dispose();
}
