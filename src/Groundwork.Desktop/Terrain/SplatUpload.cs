using Groundwork.Platform.Terrain;
using Raylib_cs;

namespace Groundwork.Desktop.Terrain;

/// <summary>A writable texture (the splat map) on the GPU; after the first upload only the changed rectangle is sent.</summary>
internal sealed unsafe class SplatUpload : IDisposable
{
    private readonly PixelTexture _source;
    private byte[] _scratch = [];

    public SplatUpload(PixelTexture source)
    {
        _source = source;
        fixed (byte* p = source.Pixels)
            Id = Rlgl.LoadTexture(p, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(Id, 0x2802, 0x812F); // clamp to edge on S
        Rlgl.TextureParameters(Id, 0x2803, 0x812F); // and T
        Rlgl.TextureParameters(Id, 0x2800, 0x2601); // linear magnification
        Rlgl.TextureParameters(Id, 0x2801, 0x2601); // linear minification
        source.TakeDirty();
    }

    public uint Id { get; }

    public void Refresh()
    {
        var r = _source.TakeDirty();
        if (r.IsEmpty) return;
        var bytes = r.Width * r.Height * 4;
        if (_scratch.Length < bytes) _scratch = new byte[bytes];
        for (var row = 0; row < r.Height; row++)
            Array.Copy(_source.Pixels, ((r.Y + row) * _source.Width + r.X) * 4, _scratch, row * r.Width * 4, r.Width * 4);
        fixed (byte* p = _scratch) Rlgl.UpdateTexture(Id, r.X, r.Y, r.Width, r.Height, PixelFormat.UncompressedR8G8B8A8, p);
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
