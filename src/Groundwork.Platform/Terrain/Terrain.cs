using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Terrain;

/// <summary>
/// A terrain in the scene: its data placed with its minimum corner at the object's position (no
/// rotation or scale). Hiding the object hides the terrain and takes its collider away;
/// <see cref="DrawTerrain"/> hides only the picture.
/// </summary>
public sealed class Terrain : Component
{
    private TerrainSurface? _surface;
    private TerrainData? _data;

    /// <summary>The heights and ground layers the terrain shows and collides with; replacing it rebuilds the render
    /// surface.</summary>
    public TerrainData? TerrainData
    {
        get => _data;
        set { if (_data == value) return; _surface?.Dispose(); _surface = null; _data = value; }
    }

    /// <summary>Whether the terrain is drawn; a hidden terrain still collides.</summary>
    /// <value>Default is true.</value>
    public bool DrawTerrain { get; set; } = true;

    /// <summary>The first active terrain of the scene.</summary>
    public static Terrain? ActiveTerrain => GameObject.FindObjectOfType<Terrain>();

    /// <summary>The active terrains of <paramref name="engine"/>'s scene, walked without a copy.</summary>
    public static ActiveComponents<Terrain> ActiveIn(Engine engine) => engine.ActiveComponentsOf<Terrain>();

    /// <summary>The terrain's minimum corner in world space (its object's position).</summary>
    public Vector3 GetPosition() => Transform.Position;

    /// <summary>Surface height at a world point, in metres above the terrain's own position.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        if (_data is null) return 0;
        var local = worldPosition - Transform.Position;
        return _data.GetInterpolatedHeight(local.X / _data.Size.X, local.Z / _data.Size.Z);
    }

    /// <summary>World point of the surface under (x, z), clamped to the terrain's edge.</summary>
    public Vector3 SurfacePoint(float worldX, float worldZ)
    {
        var p = new Vector3(worldX, 0, worldZ);
        return new Vector3(worldX, Transform.Position.Y + SampleHeight(p), worldZ);
    }

    /// <summary>The render meshes and splat texture, kept in step with the data patch by patch.</summary>
    public TerrainSurface? Surface => _data is null ? null : _surface ??= new TerrainSurface(_data);

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        _surface?.Dispose();
        _surface = null;
    }
}
