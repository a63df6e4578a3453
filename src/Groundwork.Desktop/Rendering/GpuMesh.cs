/*
 * Copies a mesh's arrays into GPU buffers tied together by one vertex array, then draws them
 * singly or as instances. The constructor fixes the vertex count, index count and index width;
 * later updates overwrite the same buffers in place. MeshCache calls Refresh before handing an
 * existing copy out, so a draw sees the mesh's current version. The instance buffer is created by
 * the first instanced draw and grows from there. All of this needs a live OpenGL context, Dispose
 * included.
 */
using System.Numerics;
using Raylib_cs;
using Color = Groundwork.Platform.Rendering.Color;
using Mesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Rendering;

/// <summary>
/// A mesh's vertex array on the GPU: positions, texture coordinates, normals and colours in
/// separate buffers, indices 16-bit when they fit and 32-bit otherwise. Kept in step with the
/// mesh's version, sending only the changed vertex range when the mesh names one.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int PositionSlot = 0, UvSlot = 1, NormalSlot = 2, ColorSlot = 3;

    private readonly uint _vao;
    private readonly uint _positions, _uvs, _normals, _colors, _indices;
    /// <summary>
    /// Decided once from the vertex count: 65535 vertices have a highest index of 65534 and stay
    /// 16-bit, while 65536 vertices go to 32-bit.
    /// </summary>
    private readonly bool _wideIndices;
    private readonly int _vertexCount;
    private uint _instances;
    /// <summary>
    /// Counted in matrices, not bytes; 0 until the first instanced draw.
    /// </summary>
    private int _instanceCapacity;

    private GpuMesh(Mesh mesh)
    {
        _vertexCount = mesh.Vertices.Length;
        IndexCount = mesh.Indices.Length;
        _wideIndices = _vertexCount > ushort.MaxValue;
        Version = mesh.Version;

        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        // Byte sizes come from the vertex count (three floats are 12 bytes), so the UV and normal
        // arrays must be at least as long as the vertex array, or the native copy reads past their
        // end.
        fixed (Vector3* p = mesh.Vertices) _positions = Attribute(p, _vertexCount * 12, PositionSlot, 3);
        fixed (Vector2* p = mesh.Uvs) _uvs = Attribute(p, _vertexCount * 8, UvSlot, 2);
        fixed (Vector3* p = mesh.Normals) _normals = Attribute(p, _vertexCount * 12, NormalSlot, 3);
        var colors = ColorsOf(mesh);
        fixed (Color* p = colors) _colors = Attribute(p, _vertexCount * 16, ColorSlot, 4);
        if (_wideIndices)
        {
            fixed (int* p = mesh.Indices) _indices = Rlgl.LoadVertexBufferElement(p, IndexCount * 4, true);
        }
        else
        {
            var shorts = ToShorts(mesh.Indices);
            fixed (ushort* p = shorts) _indices = Rlgl.LoadVertexBufferElement(p, IndexCount * 2, true);
        }
        Rlgl.DisableVertexArray();
        mesh.ClearDirty();
    }

    public int Version { get; private set; }
    public int IndexCount { get; }

    /// <summary>Whether many copies can go in one draw (Raylib's instanced draw takes 16-bit indices).</summary>
    public bool Instanceable => !_wideIndices && IndexCount > 0;

    /// <summary>Draws one copy per world matrix (row-vector System.Numerics matrices) with whatever
    /// instanced shader is bound; the matrices go to a buffer kept with the mesh.</summary>
    public void DrawInstanced(ReadOnlySpan<Matrix4x4> worlds)
    {
        if (worlds.IsEmpty || !Instanceable || !Rlgl.EnableVertexArray(_vao)) return;
        var bytes = worlds.Length * 64;
        fixed (Matrix4x4* p = worlds)
        {
            // Growth at least doubles: a capacity of 10 asked for 12 becomes 20, asked for 25
            // becomes 25. A new buffer has a new id, so the attributes must be pointed at it
            // again; otherwise the vertex array already remembers them.
            if (worlds.Length > _instanceCapacity)
            {
                if (_instances != 0) Rlgl.UnloadVertexBuffer(_instances);
                _instanceCapacity = Math.Max(worlds.Length, _instanceCapacity * 2);
                _instances = Rlgl.LoadVertexBuffer(null, _instanceCapacity * 64, true);
                // A matrix attribute fills four consecutive slots, one 16-byte row of the 64-byte
                // matrix in each. Divisor 1 advances them per copy instead of per vertex.
                for (uint column = 0; column < 4; column++)
                {
                    var slot = (uint)Shaders.InstancedLitShaderSource.InstanceSlot + column;
                    Rlgl.SetVertexAttribute(slot, 4, GlFloat, false, 64, (int)column * 16);
                    Rlgl.EnableVertexAttribute(slot);
                    Rlgl.SetVertexAttributeDivisor(slot, 1);
                }
            }
            Rlgl.UpdateVertexBuffer(_instances, p, bytes, 0);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, IndexCount, null, worlds.Length);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Whether this card can draw the mesh (32-bit indices need the native entry point).</summary>
    public bool Drawable => !_wideIndices || GlNative.Available;

    public static GpuMesh Upload(Mesh mesh) => new(mesh);

    /// <summary>Sends what changed since the last upload; the mesh's arrays keep their lengths.</summary>
    public void Refresh(Mesh mesh)
    {
        if (mesh.Version == Version) return;
        // No range means all vertices. The clamps keep the copy inside the buffers: with 100
        // vertices, a range of (90, 20) sends 10 from vertex 90.
        var (start, count) = mesh.DirtyVertexRange ?? (0, _vertexCount);
        start = Math.Clamp(start, 0, _vertexCount);
        count = Math.Clamp(count, 0, _vertexCount - start);
        if (count > 0)
        {
            fixed (Vector3* p = mesh.Vertices) Rlgl.UpdateVertexBuffer(_positions, p + start, count * 12, start * 12);
            fixed (Vector2* p = mesh.Uvs) Rlgl.UpdateVertexBuffer(_uvs, p + start, count * 8, start * 8);
            fixed (Vector3* p = mesh.Normals) Rlgl.UpdateVertexBuffer(_normals, p + start, count * 12, start * 12);
            if (mesh.Colors is { } colors)
                fixed (Color* p = colors) Rlgl.UpdateVertexBuffer(_colors, p + start, count * 16, start * 16);
        }
        // A named range covers vertices only, so indices are resent just when there is none. This
        // reads the range again, so ClearDirty has to come after it.
        if (mesh.DirtyVertexRange is null) RefreshIndices(mesh);
        Version = mesh.Version;
        mesh.ClearDirty();
    }

    /// <summary>Draws with whatever shader and uniforms are active.</summary>
    public void Draw()
    {
        if (!Rlgl.EnableVertexArray(_vao)) return;
        if (_wideIndices) GlNative.DrawTriangles32(IndexCount);
        else Rlgl.DrawVertexArrayElements(0, IndexCount, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// The element buffer binding belongs to the bound vertex array, so this mesh's own is bound
    /// first. The size sent is the original IndexCount.
    /// </summary>
    private void RefreshIndices(Mesh mesh)
    {
        Rlgl.EnableVertexArray(_vao);
        if (_wideIndices)
        {
            fixed (int* p = mesh.Indices) Rlgl.UpdateVertexBufferElements(_indices, p, IndexCount * 4, 0);
        }
        else
        {
            var shorts = ToShorts(mesh.Indices);
            fixed (ushort* p = shorts) Rlgl.UpdateVertexBufferElements(_indices, p, IndexCount * 2, 0);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Expects the vertex array to be bound: the new buffer is left bound by its load, and the
    /// attribute call records it there. Stride 0 means tightly packed values.
    /// </summary>
    private static uint Attribute(void* data, int bytes, uint slot, int components)
    {
        var buffer = Rlgl.LoadVertexBuffer(data, bytes, true);
        Rlgl.SetVertexAttribute(slot, components, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(slot);
        return buffer;
    }

    /// <summary>
    /// Falls back to opaque-size white data when colours are missing or their count differs from
    /// the vertices, so the colour slot always has one entry per vertex.
    /// </summary>
    private static Color[] ColorsOf(Mesh mesh)
    {
        if (mesh.Colors is { } c && c.Length == mesh.Vertices.Length) return c;
        var white = new Color[mesh.Vertices.Length];
        Array.Fill(white, Color.White);
        return white;
    }

    /// <summary>
    /// The cast keeps only the low 16 bits; callers reach it only for narrow meshes, where any
    /// index of an existing vertex fits.
    /// </summary>
    private static ushort[] ToShorts(int[] indices)
    {
        var shorts = new ushort[indices.Length];
        for (var i = 0; i < indices.Length; i++) shorts[i] = (ushort)indices[i];
        return shorts;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_positions);
        Rlgl.UnloadVertexBuffer(_uvs);
        Rlgl.UnloadVertexBuffer(_normals);
        Rlgl.UnloadVertexBuffer(_colors);
        Rlgl.UnloadVertexBuffer(_indices);
        if (_instances != 0) Rlgl.UnloadVertexBuffer(_instances);
        Rlgl.UnloadVertexArray(_vao);
    }
}
