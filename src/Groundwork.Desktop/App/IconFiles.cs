using System.Buffers.Binary;
using System.Text;
using Raylib_cs;

namespace Groundwork.Desktop.App;

/// <summary>
/// The icon files of the release packages, made from <see cref="WindowIcon"/>: a 256-pixel PNG (the
/// Linux menu), a Windows .ico and a macOS .icns, each holding PNG images at the sizes its system
/// asks for. Written by the hidden --write-icons DIR; the files in packaging/icons are its output.
/// </summary>
internal static class IconFiles
{
    public const string PngName = "groundwork.png";
    public const string IcoName = "groundwork.ico";
    public const string IcnsName = "groundwork.icns";

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    // The icns types that hold PNG data, by size.
    private static readonly (string Type, int Size)[] IcnsTypes = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>Writes the three files into <paramref name="folder"/> and returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var files = new (string Name, byte[] Bytes)[] { (PngName, Png(256)), (IcoName, Ico()), (IcnsName, Icns()) };
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(folder, name), bytes);
        return [.. files.Select(f => Path.Combine(folder, f.Name))];
    }

    /// <summary>The icon at <paramref name="size"/> pixels, PNG-encoded by raylib (no window needed).</summary>
    public static unsafe byte[] Png(int size)
    {
        var pixels = WindowIcon.Pixels(size);
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var length = 0;
            var type = Encoding.ASCII.GetBytes(".png\0");
            fixed (byte* t = type)
            {
                var encoded = Raylib.ExportImageToMemory(image, (sbyte*)t, &length);
                if (encoded is null || length <= 0) throw new InvalidOperationException("raylib could not encode the icon as PNG.");
                try
                {
                    return new ReadOnlySpan<byte>(encoded, length).ToArray();
                }
                finally
                {
                    Raylib.MemFree(encoded);
                }
            }
        }
    }

    /// <summary>An .ico of PNG images (read by Windows Vista and later): a directory entry per size, then the images.</summary>
    public static byte[] Ico()
    {
        var images = IcoSizes.Select(Png).ToArray();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // an icon
        w.Write((ushort)images.Length);
        var offset = 6 + 16 * images.Length;
        for (var i = 0; i < images.Length; i++)
        {
            var size = IcoSizes[i];
            w.Write((byte)(size >= 256 ? 0 : size)); // 0 stands for 256
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits a pixel
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images) w.Write(image);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>An .icns: the "icns" magic and total length, then one typed, length-prefixed PNG per size (big-endian).</summary>
    public static byte[] Icns()
    {
        var entries = IcnsTypes.Select(t => (t.Type, Data: Png(t.Size))).ToArray();
        var total = 8 + entries.Sum(e => 8 + e.Data.Length);
        var bytes = new byte[total];
        Encoding.ASCII.GetBytes("icns").CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        var at = 8;
        foreach (var (type, data) in entries)
        {
            Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + data.Length);
            data.CopyTo(bytes, at + 8);
            at += 8 + data.Length;
        }

        return bytes;
    }
}
