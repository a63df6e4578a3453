using System.Numerics;

namespace Groundwork.Platform.Rendering;

/// <summary>
/// Triangle mesh data. Renderers upload it once and again only when <see cref="Version"/>
/// changes; <see cref="DirtyVertexRange"/> narrows what must be sent.
/// </summary>
public sealed class Mesh
{
    /// <summary>A mesh named <paramref name="name"/>: one normal, texture coordinate (and colour, when given) per
    /// vertex in <paramref name="vertices"/>, and three indices per triangle, counter-clockwise seen from the front.
    /// Throws when the counts do not match.</summary>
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

    /// <summary>The name the renderer and logs know the mesh by.</summary>
    public string Name { get; }
    /// <summary>Vertex positions in the mesh's own space; write into it, then call <see cref="MarkChanged"/>.</summary>
    public Vector3[] Vertices { get; }
    /// <summary>Unit normal per vertex.</summary>
    public Vector3[] Normals { get; }
    /// <summary>Texture coordinate per vertex.</summary>
    public Vector2[] Uvs { get; }
    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; }
    /// <summary>Colour per vertex multiplied into the material, or null for white.</summary>
    public Color[]? Colors { get; }
    /// <summary>Lower corner of the box around the vertices, as last computed.</summary>
    public Vector3 BoundsMin { get; private set; }
    /// <summary>Upper corner of the box around the vertices, as last computed.</summary>
    public Vector3 BoundsMax { get; private set; }
    /// <summary>Bumped on each change, so the renderer uploads again.</summary>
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

    /// <summary>Recomputes <see cref="BoundsMin"/> and <see cref="BoundsMax"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (Vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>How many triangles the mesh holds.</summary>
    public int TriangleCount => Indices.Length / 3;
}
