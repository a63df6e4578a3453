using System.Runtime.InteropServices;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// The one OpenGL entry point Raylib does not wrap the way we need: indexed drawing with 32-bit
/// indices (Raylib's element draw is 16-bit only), for meshes of more than 65535 vertices.
/// </summary>
internal static unsafe class GlNative
{
    private const int Triangles = 0x0004;
    private const int UnsignedInt = 0x1405;

    private static delegate* unmanaged<int, int, int, nint, void> _drawElements;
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
            return;
        }
    }
}
