using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Core;

namespace Groundwork.Desktop.App;

/// <summary>What the window hands to the drawers and hooks it creates.</summary>
public sealed class DesktopContext
{
    internal DesktopContext(Engine engine, LaunchOptions options, GameFonts fonts, TextureLibrary textures, InputFeeder input)
    {
        Engine = engine;
        Options = options;
        Fonts = fonts;
        Textures = textures;
        Input = input;
    }

    public Engine Engine { get; }
    public LaunchOptions Options { get; }
    public GameFonts Fonts { get; }
    public TextureLibrary Textures { get; }

    /// <summary>What the devices did since the last frame, for the window's own keys.</summary>
    internal InputFeeder Input { get; }
}
