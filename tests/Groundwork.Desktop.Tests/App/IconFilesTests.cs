/*
 * Compares the checked-in icon files byte for byte with what IconFiles generates now, then walks
 * the generated ICO and ICNS containers by hand. The walk reads sizes and offsets straight from
 * the bytes, so a wrong length or byte order shows up as a missing PNG signature or a wrong list
 * of entries.
 */
using System.Buffers.Binary;
using Groundwork.Desktop.App;

namespace Groundwork.Desktop.Tests.App;

/// <summary>The icon files the release packages carry are the icon the window draws, in the
/// containers each system reads.</summary>
public sealed class IconFilesTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private static string Packaged(string name)
    {
        // Tests run from a build output folder, so this climbs to the folder holding the solution;
        // past the root, Parent is null and the assertion fails.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Groundwork.sln"))) folder = folder.Parent;
        Assert.NotNull(folder);
        return Path.Combine(folder.FullName, "packaging", "icons", name);
    }

    [Fact]
    public void The_packaged_icons_are_made_from_the_drawn_icon()
    {
        // On a change of the drawing: dotnet run --project src/Groundwork.Desktop -- --write-icons packaging/icons
        Assert.True(IconFiles.Png(256).AsSpan().SequenceEqual(File.ReadAllBytes(Packaged(IconFiles.PngName))), "groundwork.png is stale");
        Assert.True(IconFiles.Ico().AsSpan().SequenceEqual(File.ReadAllBytes(Packaged(IconFiles.IcoName))), "groundwork.ico is stale");
        Assert.True(IconFiles.Icns().AsSpan().SequenceEqual(File.ReadAllBytes(Packaged(IconFiles.IcnsName))), "groundwork.icns is stale");
    }

    [Fact]
    public void The_ico_and_icns_point_at_a_png_for_each_size()
    {
        var ico = IconFiles.Ico();
        // Two little-endian 16-bit fields: reserved 0, then type 1 for an icon.
        Assert.Equal([0, 0, 1, 0], ico[..4]);
        int count = BitConverter.ToUInt16(ico, 4);
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The directory follows the 6-byte header in 16-byte entries, so the second starts at
            // 22.
            var entry = 6 + 16 * i;
            // The width has a single byte, so 256 is stored as 0.
            sizes.Add(ico[entry] == 0 ? 256 : ico[entry]);
            var length = BitConverter.ToInt32(ico, entry + 8);
            var offset = BitConverter.ToInt32(ico, entry + 12);
            Assert.True(offset + length <= ico.Length);
            Assert.Equal(PngSignature, ico[offset..(offset + 8)]);
        }

        Assert.Equal([16, 24, 32, 48, 64, 256], sizes);

        var icns = IconFiles.Icns();
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // ICNS numbers are big-endian, and a chunk's length includes its own 8-byte header, so
        // adding it lands on the next chunk.
        for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            Assert.Equal(PngSignature, icns[(at + 8)..(at + 16)]);
        }

        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], types);
    }
}
