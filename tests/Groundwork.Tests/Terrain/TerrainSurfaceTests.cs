/*
 * Checks that edits to terrain data reach the render surface built over it, and that no more than
 * the edited part is marked for refresh. Each test creates the surface first and writes
 * afterwards, so what is seen comes from the surface following its data. Heights are followed
 * through chunk mesh versions and dirty ranges, layer weights through the splat texture's dirty
 * rectangle.
 */
using System.Numerics;
using Groundwork.Platform.Terrain;

namespace Groundwork.Tests.Terrain;

public sealed class TerrainSurfaceTests
{
    /// <summary>
    /// At the default resolution the samples are 1 m apart, so sample indices double as metres.
    /// </summary>
    private static TerrainData Field(int resolution = 129) => new(resolution, new Vector3(128, 20, 128), 64);

    [Fact]
    public void A_patch_write_moves_exactly_the_vertices_of_the_patch_and_marks_only_their_rows()
    {
        var data = Field();
        var surface = new TerrainSurface(data);
        var versions = surface.Chunks.Select(c => c.Mesh.Version).ToArray();
        var patch = new float[5, 7];
        for (var r = 0; r < 5; r++) for (var c = 0; c < 7; c++) patch[r, c] = 0.5f;
        data.SetHeights(30, 60, patch); // crosses the tile border at column 32 and row 64

        foreach (var chunk in surface.Chunks)
        {
            // The patch covers columns 30 to 36 and rows 60 to 64; the test widens it by one
            // sample on each side, so a chunk that only borders it must change version too.
            var touched = chunk.X0 <= 37 && chunk.X0 + chunk.CellsX >= 29 && chunk.Z0 <= 65 && chunk.Z0 + chunk.CellsZ >= 59;
            Assert.Equal(touched, chunk.Mesh.Version != versions[Array.IndexOf(surface.Chunks, chunk)]);
            for (var z = 0; z <= chunk.CellsZ; z++)
            {
                for (var x = 0; x <= chunk.CellsX; x++)
                {
                    var v = chunk.Mesh.Vertices[z * (chunk.CellsX + 1) + x];
                    Assert.Equal(data.GetHeight(chunk.X0 + x, chunk.Z0 + z), v.Y, 5);
                    Assert.Equal((chunk.X0 + x) * 1f, v.X, 4);
                }
            }
        }
        var inside = surface.Chunks.Single(c => c.X0 == 32 && c.Z0 == 64);
        Assert.Equal(10f, inside.Mesh.Vertices[0].Y, 4);
        Assert.True(inside.Mesh.BoundsMax.Y >= 10f);
        Assert.NotNull(inside.Mesh.DirtyVertexRange);
        // A row here has 33 vertices, so at most three rows' worth may be dirty.
        Assert.True(inside.Mesh.DirtyVertexRange!.Value.Count <= 3 * 33);
    }

    [Fact]
    public void The_splat_texture_refreshes_only_the_written_texels()
    {
        var data = Field(33);
        var surface = new TerrainSurface(data);
        Assert.True(surface.Splat.TakeDirty().IsEmpty);
        var block = new float[2, 3, 4];
        for (var r = 0; r < 2; r++) for (var c = 0; c < 3; c++) block[r, c, 2] = 1f;
        data.SetAlphamaps(10, 20, block);
        Assert.Equal(new RectInt(10, 20, 3, 2), surface.Splat.TakeDirty());
        // Four bytes per texel, 64 texels per row: (20 * 64 + 10) * 4 = 5160. Layer 2 was written
        // as 1, so the third byte is 255.
        var i = (20 * 64 + 10) * 4;
        Assert.Equal(new byte[] { 0, 0, 255, 0 }, surface.Splat.Pixels[i..(i + 4)]);
        Assert.Equal(255, surface.Splat.Pixels[0]); // snow everywhere else
    }
}
