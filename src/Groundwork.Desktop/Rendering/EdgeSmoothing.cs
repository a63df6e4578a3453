using System.Numerics;
using Groundwork.Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Anti-aliasing for windows without multisampling (virtual displays, some drivers): the 3D image
/// is drawn into a texture and copied to the window through an edge-smoothing shader. The UI is
/// drawn afterwards, straight to the window, so text stays sharp.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private readonly ShaderProgram _shader;
    private RenderTexture2D _target;

    private EdgeSmoothing(ShaderProgram shader) => _shader = shader;

    /// <summary>Smoothing for this window, or null when multisampling already smooths the edges.</summary>
    public static EdgeSmoothing? ForThisWindow(out string mode)
    {
        var samples = GlNative.SampleCount();
        var renderer = GlNative.RendererName();
        if (samples >= 2 && !IsSoftwareRasteriser(renderer))
        {
            mode = $"MSAA {samples}x";
            return null;
        }
        mode = $"FXAA ({(samples >= 2 ? "software rasteriser" : "no multisampling")})";
        return Create();
    }

    /// <summary>Whether to ask the window for multisampling at all. Software rasterisers do not
    /// smooth with it but still pay for it, so on a Linux machine without a GPU (no /dev/dri, or
    /// software GL forced) we go straight to the edge-smoothing pass: one or the other, never both.</summary>
    internal static bool MultisamplingWorthAsking()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return false;
        if (Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is { } driver && IsSoftwareRasteriser(driver)) return false;
        return Directory.Exists("/dev/dri");
    }

    internal static EdgeSmoothing Create() =>
        new(new ShaderProgram("edge smoothing", FxaaShaderSource.Vertex, FxaaShaderSource.Fragment));

    /// <summary>Software rasterisers on virtual displays report multisampled windows but draw
    /// their edges unsmoothed.</summary>
    internal static bool IsSoftwareRasteriser(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase);

    /// <summary>Starts drawing into the texture; returns its framebuffer.</summary>
    public uint Begin(int width, int height)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
        return _target.Id;
    }

    /// <summary>Copies the texture to the window through the smoothing shader.</summary>
    public void End(int width, int height)
    {
        Raylib.EndTextureMode();
        _shader.Bind();
        _shader.Set("texel", new Vector2(1f / width, 1f / height));
        Raylib.BeginShaderMode(_shader.Shader);
        // Render textures are stored bottom-up.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _shader.Dispose();
    }
}
