using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Desktop.Rendering;

/// <summary>What an overlay drawer gets each frame: the window size, the UI scale and the fonts.</summary>
public sealed class OverlayDrawContext
{
    /// <summary>The layout reference every UI rect is authored against.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    internal OverlayDrawContext(Engine engine, Vector2 screenSize, GameFonts fonts, TextureLibrary textures, float frameSeconds)
    {
        Engine = engine;
        ScreenSize = screenSize;
        Fonts = fonts;
        Textures = textures;
        FrameSeconds = frameSeconds;
    }

    public Engine Engine { get; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; }

    /// <summary>Pixels per reference unit: the reference layout fitted inside the window.</summary>
    public float UiScale => MathF.Min(ScreenSize.X / ReferenceSize.X, ScreenSize.Y / ReferenceSize.Y);

    public GameFonts Fonts { get; }
    public TextureLibrary Textures { get; }

    /// <summary>Real time the last frame took.</summary>
    public float FrameSeconds { get; }
}
