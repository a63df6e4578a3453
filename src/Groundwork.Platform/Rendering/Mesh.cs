using System.Numerics;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// Triangle mesh data. Renderers upload it once and again only when <see cref="Version"/>
/// changes; <see cref="DirtyVertexRange"/> narrows what must be sent.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException("Normals and texture coordinates must match the vertices.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must form triangles.");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    public Color[]? Colors { get; }
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public int Version { get; private set; }

    /// <summary>First vertex and count changed since the last upload, or null for all of it.</summary>
    public (int Start, int Count)? DirtyVertexRange { get; private set; }

    /// <summary>Call after editing vertices; pass the range when only part changed.</summary>
    public void MarkChanged(int start = 0, int count = -1)
    {
        var range = count < 0 ? ((int, int)?)null : (start, count);
        if (DirtyVertexRange is { } prev && range is { } now && Version > 0)
        {
            var s = Math.Min(prev.Start, now.Item1);
            var e = Math.Max(prev.Start + prev.Count, now.Item1 + now.Item2);
            range = (s, e - s);
        }
        DirtyVertexRange = range;
        Version++;
        RecalculateBounds();
    }

    /// <summary>A copy with arrays of its own, for editing a shared mesh's shape.</summary>
    public Mesh Copy(string? name = null) =>
        new(name ?? Name, [.. Vertices], [.. Normals], [.. Uvs], [.. Indices], Colors is null ? null : [.. Colors]);

    /// <summary>The renderer has uploaded the changes.</summary>
    public void ClearDirty() => DirtyVertexRange = null;

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        BoundsMin = min;
        BoundsMax = max;
    }

    public int TriangleCount => Indices.Length / 3;
}
