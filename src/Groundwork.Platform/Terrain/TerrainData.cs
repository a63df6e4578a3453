using System.Numerics;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.Terrain;

/// <summary>
/// A square height field of normalised heights (0..1, times <see cref="Size"/>.Y in metres) and a
/// splat map of layer weights with its own resolution. Arrays are indexed [row, column] with rows
/// along Z and columns along X. Patch writes raise change events so the mesh and collider
/// refresh only what changed.
/// </summary>
public sealed class TerrainData
{
    private readonly float[] _heights;
    private readonly float[] _alphas;

    /// <summary>A flat field (all heights 0, the first layer everywhere) of <paramref name="heightmapResolution"/>
    /// samples a side (at least 2), <paramref name="size"/> metres across (X, Z) and high (Y), with a splat map of
    /// <paramref name="alphamapResolution"/> texels a side over <paramref name="layers"/> (<see cref="DefaultLayers"/>
    /// when null).</summary>
    public TerrainData(int heightmapResolution, Vector3 size, int alphamapResolution, IReadOnlyList<TerrainLayer>? layers = null)
    {
        if (heightmapResolution < 2) throw new ArgumentOutOfRangeException(nameof(heightmapResolution));
        if (alphamapResolution < 1) throw new ArgumentOutOfRangeException(nameof(alphamapResolution));
        HeightmapResolution = heightmapResolution;
        Size = size;
        Layers = layers ?? DefaultLayers;
        AlphamapWidth = AlphamapHeight = alphamapResolution;
        _heights = new float[heightmapResolution * heightmapResolution];
        _alphas = new float[alphamapResolution * alphamapResolution * AlphamapLayers];
        for (var i = 0; i < _alphas.Length; i += AlphamapLayers) _alphas[i] = 1f;
    }

    /// <summary>Snow, dirt, gravel and asphalt, in that order.</summary>
    public static readonly IReadOnlyList<TerrainLayer> DefaultLayers =
    [
        new("snow", 7f, Color.White),
        new("dirt", 5f, new Color(0.82f, 0.7f, 0.58f)),
        new("gravel", 3.5f, new Color(0.78f, 0.76f, 0.74f)),
        new("asphalt", 6f, new Color(0.42f, 0.43f, 0.46f)),
    ];

    /// <summary>Samples along each side of the height field.</summary>
    public int HeightmapResolution { get; }
    /// <summary>Metres the field covers along X and Z, and the height in metres a normalised height of 1 stands
    /// for.</summary>
    public Vector3 Size { get; }
    /// <summary>The ground layers, in the order of the splat map's weights.</summary>
    public IReadOnlyList<TerrainLayer> Layers { get; }
    /// <summary>Texels of the splat map along X.</summary>
    public int AlphamapWidth { get; }
    /// <summary>Texels of the splat map along Z.</summary>
    public int AlphamapHeight { get; }
    /// <summary>Weights per splat texel: one per layer.</summary>
    public int AlphamapLayers => Layers.Count;

    /// <summary>Metres between neighbouring samples along X and Z.</summary>
    public Vector2 CellSize => new(Size.X / (HeightmapResolution - 1), Size.Z / (HeightmapResolution - 1));

    /// <summary>Samples written, as a rectangle of columns (X) and rows (Z).</summary>
    public event Action<RectInt>? HeightsChanged;

    /// <summary>Texels written, as a rectangle of columns and rows.</summary>
    public event Action<RectInt>? AlphamapsChanged;

    /// <summary>Bumped on every write; renderers and colliders compare it.</summary>
    public int Version { get; private set; }

    internal ReadOnlySpan<float> RawHeights => _heights;
    internal ReadOnlySpan<float> RawAlphamaps => _alphas;

    /// <summary>The normalised height (0..1) of sample column <paramref name="x"/>, row <paramref name="y"/>, clamped
    /// to the field's edge.</summary>
    public float GetHeightNormalized(int x, int y) =>
        _heights[Math.Clamp(y, 0, HeightmapResolution - 1) * HeightmapResolution + Math.Clamp(x, 0, HeightmapResolution - 1)];

    /// <summary>Height of one sample in metres above the terrain's origin.</summary>
    public float GetHeight(int x, int y) => GetHeightNormalized(x, y) * Size.Y;

    /// <summary>Reads a block of normalised heights; the block must lie inside the field.</summary>
    public float[,] GetHeights(int xBase, int yBase, int width, int height)
    {
        CheckBlock(xBase, yBase, width, height, HeightmapResolution, HeightmapResolution);
        var block = new float[height, width];
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
                block[r, c] = _heights[(yBase + r) * HeightmapResolution + xBase + c];
        }

        return block;
    }

    /// <summary>Reads a block of normalised heights into <paramref name="into"/>, row by row (<paramref
    /// name="width"/> to a row): <see cref="GetHeights"/> for a caller that keeps its own buffer. The block must
    /// lie inside the field and <paramref name="into"/> hold at least width × height values.</summary>
    public void ReadHeights(int xBase, int yBase, int width, int height, Span<float> into)
    {
        CheckBlock(xBase, yBase, width, height, HeightmapResolution, HeightmapResolution);
        ArgumentOutOfRangeException.ThrowIfLessThan(into.Length, width * height, nameof(into));
        for (var r = 0; r < height; r++)
            _heights.AsSpan((yBase + r) * HeightmapResolution + xBase, width).CopyTo(into.Slice(r * width, width));
    }

    /// <summary>Writes a block of normalised heights (clamped to 0..1); it must lie inside the field.</summary>
    public void SetHeights(int xBase, int yBase, float[,] heights)
    {
        int height = heights.GetLength(0), width = heights.GetLength(1);
        CheckBlock(xBase, yBase, width, height, HeightmapResolution, HeightmapResolution);
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
                _heights[(yBase + r) * HeightmapResolution + xBase + c] = Math.Clamp(heights[r, c], 0f, 1f);
        }

        Changed(xBase, yBase, width, height);
    }

    /// <summary>Writes a block of normalised heights (clamped to 0..1) given row by row, <paramref name="width"/>
    /// to a row, as <see cref="ReadHeights"/> reads them; it must lie inside the field.</summary>
    public void SetHeights(int xBase, int yBase, int width, int height, ReadOnlySpan<float> heights)
    {
        CheckBlock(xBase, yBase, width, height, HeightmapResolution, HeightmapResolution);
        ArgumentOutOfRangeException.ThrowIfLessThan(heights.Length, width * height, nameof(heights));
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
                _heights[(yBase + r) * HeightmapResolution + xBase + c] = Math.Clamp(heights[r * width + c], 0f, 1f);
        }

        Changed(xBase, yBase, width, height);
    }

    /// <summary>Writes a whole field of normalised heights (clamped to 0..1), as <c>SetHeights(0, 0, heights)</c>
    /// does, but tells of the change only for the smallest block that holds every sample that differed, and not at
    /// all when none did: putting a snapshot back refreshes the meshes and collider only where the ground was worked.
    /// <paramref name="heights"/> must cover the field.</summary>
    public void RestoreHeights(float[,] heights)
    {
        ArgumentNullException.ThrowIfNull(heights);
        var n = HeightmapResolution;
        if (heights.GetLength(0) != n || heights.GetLength(1) != n) throw new ArgumentException("The block does not cover the field.", nameof(heights));
        var changed = new Bounds2();
        for (var r = 0; r < n; r++)
        {
            for (var c = 0; c < n; c++)
            {
                var value = Math.Clamp(heights[r, c], 0f, 1f);
                ref var sample = ref _heights[r * n + c];
                if (sample.Equals(value)) continue;
                sample = value;
                changed.Add(c, r);
            }
        }

        if (changed.Rect is { } rect) Changed(rect.X, rect.Y, rect.Width, rect.Height);
    }

    /// <summary>Writes a whole splat map, as <c>SetAlphamaps(0, 0, map)</c> does, but tells of the change only for the
    /// smallest block that holds every texel that differed, and not at all when none did. <paramref name="map"/> must
    /// cover the map.</summary>
    public void RestoreAlphamaps(float[,,] map)
    {
        ArgumentNullException.ThrowIfNull(map);
        int width = AlphamapWidth, height = AlphamapHeight, layers = AlphamapLayers;
        if (map.GetLength(0) != height || map.GetLength(1) != width || map.GetLength(2) != layers)
            throw new ArgumentException("The block does not cover the map.", nameof(map));
        var changed = new Bounds2();
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                for (var k = 0; k < layers; k++)
                {
                    ref var texel = ref _alphas[(r * width + c) * layers + k];
                    if (texel.Equals(map[r, c, k])) continue;
                    texel = map[r, c, k];
                    changed.Add(c, r);
                }
            }
        }

        if (changed.Rect is not { } rect) return;
        Version++;
        AlphamapsChanged?.Invoke(rect);
    }

    // The bounds of the cells a restore changed.
    private struct Bounds2()
    {
        private int _minX = int.MaxValue, _minY = int.MaxValue, _maxX = int.MinValue, _maxY = int.MinValue;

        public void Add(int x, int y)
        {
            _minX = Math.Min(_minX, x);
            _minY = Math.Min(_minY, y);
            _maxX = Math.Max(_maxX, x);
            _maxY = Math.Max(_maxY, y);
        }

        public readonly RectInt? Rect => _maxX < _minX ? null : new RectInt(_minX, _minY, _maxX - _minX + 1, _maxY - _minY + 1);
    }

    private void Changed(int xBase, int yBase, int width, int height)
    {
        Version++;
        if (width > 0 && height > 0) HeightsChanged?.Invoke(new RectInt(xBase, yBase, width, height));
    }

    /// <summary>The weight of splat layer <paramref name="layer"/> at texel (<paramref name="x"/>, <paramref name="y"/>),
    /// which must lie inside the map: one value of <see cref="GetAlphamaps"/> without a block to hold it.</summary>
    public float GetAlphamap(int x, int y, int layer)
    {
        CheckBlock(x, y, 1, 1, AlphamapWidth, AlphamapHeight);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, AlphamapLayers);
        return _alphas[((y * AlphamapWidth) + x) * AlphamapLayers + layer];
    }

    /// <summary>Reads a block of splat weights [row, column, layer]; the block must lie inside the map.</summary>
    public float[,,] GetAlphamaps(int x, int y, int width, int height)
    {
        CheckBlock(x, y, width, height, AlphamapWidth, AlphamapHeight);
        var layers = AlphamapLayers;
        var block = new float[height, width, layers];
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                for (var k = 0; k < layers; k++)
                    block[r, c, k] = _alphas[((y + r) * AlphamapWidth + x + c) * layers + k];
            }
        }

        return block;
    }

    /// <summary>Writes a block of splat weights [row, column, layer] at column <paramref name="x"/>, row <paramref
    /// name="y"/>; it must lie inside the map and hold every layer. Weights are used as written (not
    /// normalised).</summary>
    public void SetAlphamaps(int x, int y, float[,,] map)
    {
        int height = map.GetLength(0), width = map.GetLength(1);
        if (map.GetLength(2) != AlphamapLayers) throw new ArgumentException("Layer count does not match.", nameof(map));
        CheckBlock(x, y, width, height, AlphamapWidth, AlphamapHeight);
        var layers = AlphamapLayers;
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                for (var k = 0; k < layers; k++)
                    _alphas[((y + r) * AlphamapWidth + x + c) * layers + k] = map[r, c, k];
            }
        }

        Version++;
        if (width > 0 && height > 0) AlphamapsChanged?.Invoke(new RectInt(x, y, width, height));
    }

    /// <summary>Surface height in metres at a point given in 0..1 of the terrain's size (clamped).</summary>
    public float GetInterpolatedHeight(float nx, float nz)
    {
        var n = HeightmapResolution - 1;
        var fx = Math.Clamp(nx, 0f, 1f) * n;
        var fz = Math.Clamp(nz, 0f, 1f) * n;
        var x = Math.Min((int)fx, n - 1);
        var z = Math.Min((int)fz, n - 1);
        return SampleCell(x, z, fx - x, fz - z) * Size.Y;
    }

    /// <summary>Unit surface normal at a point given in 0..1 of the terrain's size.</summary>
    public Vector3 GetInterpolatedNormal(float nx, float nz)
    {
        var n = HeightmapResolution - 1;
        var x = Math.Clamp((int)(Math.Clamp(nx, 0f, 1f) * n), 0, n - 1);
        var z = Math.Clamp((int)(Math.Clamp(nz, 0f, 1f) * n), 0, n - 1);
        var fx = nx * n - x;
        var fz = nz * n - z;
        return CellNormal(x, z, fz > fx);
    }

    /// <summary>
    /// Height (normalised) inside cell (x, z) at fractions (fx, fz), on the same two triangles the
    /// mesh and the collider use: the diagonal runs from (x, z) to (x + 1, z + 1).
    /// </summary>
    internal float SampleCell(int x, int z, float fx, float fz)
    {
        var res = HeightmapResolution;
        var h00 = _heights[z * res + x];
        var h10 = _heights[z * res + x + 1];
        var h01 = _heights[(z + 1) * res + x];
        var h11 = _heights[(z + 1) * res + x + 1];
        return fz > fx
            ? h00 + (h11 - h01) * fx + (h01 - h00) * fz
            : h00 + (h10 - h00) * fx + (h11 - h10) * fz;
    }

    /// <summary>Normal of one of the cell's triangles (upper when <paramref name="upper"/>).</summary>
    internal Vector3 CellNormal(int x, int z, bool upper)
    {
        var res = HeightmapResolution;
        var cell = CellSize;
        var h00 = _heights[z * res + x] * Size.Y;
        var h10 = _heights[z * res + x + 1] * Size.Y;
        var h01 = _heights[(z + 1) * res + x] * Size.Y;
        var h11 = _heights[(z + 1) * res + x + 1] * Size.Y;
        // Slopes along X and Z within the triangle give the normal (-dh/dx, 1, -dh/dz).
        var dx = upper ? (h11 - h01) / cell.X : (h10 - h00) / cell.X;
        var dz = upper ? (h01 - h00) / cell.Y : (h11 - h10) / cell.Y;
        return Vector3.Normalize(new Vector3(-dx, 1, -dz));
    }

    private static void CheckBlock(int x, int y, int w, int h, int maxW, int maxH)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > maxW || y + h > maxH)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block ({x}, {y}, {w} x {h}) is outside the {maxW} x {maxH} map.");
    }
}
