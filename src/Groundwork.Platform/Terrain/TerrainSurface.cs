namespace Groundwork.Platform.Terrain;

/// <summary>
/// Render data of a terrain: tiles of mesh and the splat texture. It follows the data's change
/// events and rewrites only the samples and texels of the patch that changed.
/// </summary>
public sealed class TerrainSurface : IDisposable
{
    /// <summary>Cells per side of a render tile.</summary>
    public const int ChunkCells = 32;

    private readonly TerrainData _data;
    private readonly int _chunksPerSide;

    /// <summary>Builds the tiles and the splat texture of <paramref name="data"/> and follows its changes until
    /// disposed.</summary>
    public TerrainSurface(TerrainData data)
    {
        _data = data;
        var cells = data.HeightmapResolution - 1;
        _chunksPerSide = (cells + ChunkCells - 1) / ChunkCells;
        Chunks = new TerrainChunk[_chunksPerSide * _chunksPerSide];
        for (var cz = 0; cz < _chunksPerSide; cz++)
        {
            for (var cx = 0; cx < _chunksPerSide; cx++)
            {
                var x0 = cx * ChunkCells;
                var z0 = cz * ChunkCells;
                Chunks[cz * _chunksPerSide + cx] = TerrainChunk.Build(data, x0, z0, Math.Min(ChunkCells, cells - x0), Math.Min(ChunkCells, cells - z0));
            }
        }

        Splat = new SplatTexture(data);
        data.HeightsChanged += OnHeightsChanged;
        data.AlphamapsChanged += OnAlphamapsChanged;
    }

    /// <summary>The render tiles, row by row.</summary>
    public TerrainChunk[] Chunks { get; }
    /// <summary>The splat weights as a texture the terrain shader blends layers with.</summary>
    public SplatTexture Splat { get; }
    /// <summary>The data this surface shows.</summary>
    public TerrainData Data => _data;

    /// <summary>Refreshes the tiles a patch of samples touches; normals reach one sample further.</summary>
    public void OnHeightsChanged(RectInt samples)
    {
        var r = samples.Grow(1).ClipTo(_data.HeightmapResolution, _data.HeightmapResolution);
        if (r.IsEmpty) return;
        var cells = _data.HeightmapResolution - 1;
        var cx0 = Math.Max(0, (r.X - 1) / ChunkCells);
        var cz0 = Math.Max(0, (r.Y - 1) / ChunkCells);
        var cx1 = Math.Min(_chunksPerSide - 1, Math.Min(r.XMax - 1, cells - 1) / ChunkCells);
        var cz1 = Math.Min(_chunksPerSide - 1, Math.Min(r.YMax - 1, cells - 1) / ChunkCells);
        for (var cz = cz0; cz <= cz1; cz++)
        {
            for (var cx = cx0; cx <= cx1; cx++)
                Chunks[cz * _chunksPerSide + cx].Refresh(_data, r);
        }
    }

    /// <summary>Rewrites the splat texels of <paramref name="texels"/>.</summary>
    public void OnAlphamapsChanged(RectInt texels) => Splat.Refresh(_data, texels);

    /// <summary>Rewrites every tile and texel (what a change without patches would cost).</summary>
    public void RefreshAll()
    {
        OnHeightsChanged(new RectInt(0, 0, _data.HeightmapResolution, _data.HeightmapResolution));
        Splat.Refresh(_data, new RectInt(0, 0, _data.AlphamapWidth, _data.AlphamapHeight));
    }

    /// <summary>Stops following the data's changes.</summary>
    public void Dispose()
    {
        _data.HeightsChanged -= OnHeightsChanged;
        _data.AlphamapsChanged -= OnAlphamapsChanged;
    }
}
