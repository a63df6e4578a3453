using System.ComponentModel.DataAnnotations;
using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Desktop.App;

/// <summary>The "window" section of the settings file: where the window was and how big, and
/// whether it was full screen, when the game last closed. Zero width means never stored.</summary>
public sealed class WindowSettings
{
    public const string SectionName = "window";

    // As large as the command line allows: a window the GPU can hardly fill makes every start unusable.
    [Range(0, WindowSize.LargestWidth)]
    public int Width { get; set; }

    [Range(0, WindowSize.LargestHeight)]
    public int Height { get; set; }

    [Range(-32768, 32768)]
    public int X { get; set; }

    [Range(-32768, 32768)]
    public int Y { get; set; }

    /// <summary>Whether a position was stored (a window is never placed at a remembered 0, 0 by accident).</summary>
    public bool Placed { get; set; }

    public bool FullScreen { get; set; }

    public static WindowSettings For(Engine engine) => SettingsFile.For(engine).Section<WindowSettings>(SectionName);

    /// <summary>Whether the stored window, <paramref name="margin"/> pixels of it at least, lies on one of the screens.</summary>
    public bool IsOnScreen(IEnumerable<(int X, int Y, int Width, int Height)> screens, int margin = 64) =>
        screens.Any(s => X + Width - margin > s.X && X + margin < s.X + s.Width && Y + margin > s.Y - margin && Y + margin < s.Y + s.Height);
}
