using System.Runtime.InteropServices;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// The OpenGL entry points Raylib does not wrap the way we need: indexed drawing with 32-bit
/// indices (Raylib's element draw is 16-bit only), for meshes of more than 65535 vertices, and
/// the framebuffer's sample count and the rasteriser's name, to know whether multisampling works,
/// and the compare mode of the shadow map's depth texture.
/// </summary>
internal static unsafe class GlNative
{
    private const int Triangles = 0x0004;
    private const int UnsignedInt = 0x1405;

    private const int Samples = 0x80A9;

    private static delegate* unmanaged<int, int, int, nint, void> _drawElements;
    private static delegate* unmanaged<int, int*, void> _getIntegerv;
    private static delegate* unmanaged<int, byte*> _getString;
    private static delegate* unmanaged<uint, int, int*, void> _getUniformiv;
    private static delegate* unmanaged<int, uint, void> _bindTexture;
    private static delegate* unmanaged<int, int, int, void> _texParameteri;

    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;

    private const int Renderer = 0x1F01;
    private static bool _looked;

    public static bool Available
    {
        get
        {
            if (!_looked) Resolve();
            return _drawElements != null;
        }
    }

    /// <summary>Draws <paramref name="count"/> 32-bit indices of the bound vertex array.</summary>
    public static void DrawTriangles32(int count)
    {
        if (!Available) return;
        _drawElements(Triangles, count, UnsignedInt, 0);
    }

    /// <summary>Multisample count of the bound framebuffer (0 when it has none or we cannot ask).</summary>
    public static int SampleCount()
    {
        if (!_looked) Resolve();
        if (_getIntegerv == null) return 0;
        var samples = 0;
        _getIntegerv(Samples, &samples);
        return samples;
    }

    /// <summary>The value of an int (or sampler) uniform of a program, or -1 when we cannot ask.</summary>
    public static int UniformInt(uint program, int location)
    {
        if (!_looked) Resolve();
        if (_getUniformiv == null || location < 0) return -1;
        var value = -1;
        _getUniformiv(program, location, &value);
        return value;
    }

    /// <summary>Makes a depth texture answer shadow lookups itself: each read compares the
    /// depth it is given with the four nearest texels and blends the answers, so one read is a
    /// soft 2 x 2 filter. False when the entry points are missing (reads stay plain depth).</summary>
    public static bool CompareDepth(uint texture)
    {
        if (!_looked) Resolve();
        if (_bindTexture == null || _texParameteri == null) return false;
        _bindTexture(Texture2D, texture);
        _texParameteri(Texture2D, CompareMode, CompareRefToTexture);
        _texParameteri(Texture2D, CompareFunc, LessOrEqual);
        _texParameteri(Texture2D, MinFilter, Linear);
        _texParameteri(Texture2D, MagFilter, Linear);
        _bindTexture(Texture2D, 0);
        return true;
    }

    /// <summary>The name of the rasteriser ("llvmpipe (LLVM 15.0.6, 256 bits)", a GPU's name), or "".</summary>
    public static string RendererName()
    {
        if (!_looked) Resolve();
        if (_getString == null) return "";
        var text = _getString(Renderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    private static void Resolve()
    {
        _looked = true;
        string[] candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in candidates)
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "glDrawElements", out var fn)) continue;
            _drawElements = (delegate* unmanaged<int, int, int, nint, void>)fn;
            if (NativeLibrary.TryGetExport(lib, "glGetIntegerv", out var get)) _getIntegerv = (delegate* unmanaged<int, int*, void>)get;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var str)) _getString = (delegate* unmanaged<int, byte*>)str;
            if (NativeLibrary.TryGetExport(lib, "glGetUniformiv", out var uni)) _getUniformiv = (delegate* unmanaged<uint, int, int*, void>)uni;
            if (NativeLibrary.TryGetExport(lib, "glBindTexture", out var bind)) _bindTexture = (delegate* unmanaged<int, uint, void>)bind;
            if (NativeLibrary.TryGetExport(lib, "glTexParameteri", out var param)) _texParameteri = (delegate* unmanaged<int, int, int, void>)param;

            return;
        }
    }
}
