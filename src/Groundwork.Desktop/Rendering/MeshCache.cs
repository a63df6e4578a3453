using Mesh = Groundwork.Platform.Rendering.Mesh;

namespace Groundwork.Desktop.Rendering;

/// <summary>GPU copies of the meshes being drawn. A copy unused for a while (its scene is gone)
/// is released; a mesh that comes back is simply uploaded again.</summary>
internal sealed class MeshCache : IDisposable
{
    private const int ReleaseAfterFrames = 300;

    private readonly Dictionary<Mesh, (GpuMesh Gpu, long LastFrame)> _meshes = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public int Count => _meshes.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            entry.Gpu.Refresh(mesh);
            _meshes[mesh] = (entry.Gpu, _frame);
            return entry.Gpu;
        }
        var gpu = GpuMesh.Upload(mesh);
        _meshes[mesh] = (gpu, _frame);
        return gpu;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        foreach (var (mesh, entry) in _meshes.ToArray())
        {
            if (_frame - entry.LastFrame < ReleaseAfterFrames) continue;
            entry.Gpu.Dispose();
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) entry.Gpu.Dispose();
        _meshes.Clear();
    }
}
