using System.Runtime.InteropServices;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// Waits for the GPU to finish the frame's drawing before the buffers are swapped, polling the
/// devices about once a millisecond meanwhile. On a slow renderer (software GL) that wait is most
/// of the frame; inside the swap it would pass with no poll, and a click within it would be lost.
/// Uses the GL sync objects Raylib's loader already resolved; without them it does nothing.
/// </summary>
internal static unsafe class FrameFence
{
    private const uint SyncGpuCommandsComplete = 0x9117;
    private const uint SyncFlushCommandsBit = 0x1;
    private const int TimeoutExpired = 0x911B;

    private const ulong SliceNanoseconds = 1_000_000;

    // A frame that takes longer than this is not waited for any more; the swap finishes it.
    private const int MostSlices = 250;

    private static delegate* unmanaged<uint, uint, nint> _fenceSync;
    private static delegate* unmanaged<nint, uint, ulong, int> _clientWaitSync;
    private static delegate* unmanaged<nint, void> _deleteSync;
    private static bool _looked;

    public static void WaitPolling(Action poll)
    {
        if (!_looked) Resolve();
        if (_fenceSync == null) return;
        var fence = _fenceSync(SyncGpuCommandsComplete, 0);
        if (fence == 0) return;
        // The first wait sends the queued commands on their way; each returns as soon as the GPU is done.
        var flags = SyncFlushCommandsBit;
        for (var slice = 0; slice < MostSlices && _clientWaitSync(fence, flags, SliceNanoseconds) == TimeoutExpired; slice++)
        {
            flags = 0;
            poll();
        }
        _deleteSync(fence);
    }

    private static void Resolve()
    {
        _looked = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var raylib)) return;
        // Raylib's GL loader keeps each entry point in an exported variable named glad_<function>.
        var fence = Entry(raylib, "glad_glFenceSync");
        var wait = Entry(raylib, "glad_glClientWaitSync");
        var delete = Entry(raylib, "glad_glDeleteSync");
        if (fence == 0 || wait == 0 || delete == 0) return;
        _clientWaitSync = (delegate* unmanaged<nint, uint, ulong, int>)wait;
        _deleteSync = (delegate* unmanaged<nint, void>)delete;
        _fenceSync = (delegate* unmanaged<uint, uint, nint>)fence;
    }

    private static nint Entry(nint library, string variable) =>
        NativeLibrary.TryGetExport(library, variable, out var address) ? *(nint*)address : 0;
}
