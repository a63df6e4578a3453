using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Core;
using Material = Groundwork.Platform.Rendering.Material;
using PlatformTerrain = Groundwork.Platform.Terrain.Terrain;

namespace Groundwork.Desktop.Terrain;

/// <summary>Draws every active terrain's tiles inside each camera's pass.</summary>
internal sealed class TerrainDrawer : ISceneDrawer
{
    private readonly Material _ground = new(new Groundwork.Platform.Rendering.Color(0.95f, 0.97f, 1f), "snow") { Glossiness = 0.1f };

    public void Draw3D(SceneDrawContext ctx)
    {
        foreach (var terrain in GameObject.FindObjectsOfType<PlatformTerrain>())
        {
            if (!terrain.DrawTerrain || terrain.Surface is not { } surface) continue;
            var world = Matrix4x4.CreateTranslation(terrain.Transform.Position);
            foreach (var chunk in surface.Chunks) ctx.DrawMesh(chunk.Mesh, _ground, world);
        }
    }
}
