using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenery;

/// <summary>
/// A mound of diggable earth rising out of the snow: a small terrain tagged "Terrain" whose edge
/// sits just under the snow field, so only the mound shows and a bucket can dig a pit into it.
/// It starts hidden; the terrain component shows the one its level digs.
/// </summary>
public static class DigEarth
{
    public const int Resolution = 65;
    public const int SplatResolution = 64;

    /// <summary>Metres of terrain below the snow: room for the pit.</summary>
    public const float Depth = 2f;

    // Tall enough that each dig step takes a few millimetres: a scoop leaves a pit you can see.
    private const float PatchHeight = 16f;
    private const float EdgeBelowSnow = 0.05f;

    public static Terrain Build(DigJob job, string name)
    {
        var side = (job.EarthRadius + 4f) * 2f;
        var terrain = new TerrainPatch(name, Resolution, new Vector3(side, PatchHeight, side), SplatResolution)
        {
            Height = (x, z) =>
            {
                var d = Vector2.Distance(new Vector2(x, z) / (Resolution - 1) * side, new Vector2(side / 2));
                return (Depth - EdgeBelowSnow + (job.EarthHeight * Dome(d / job.EarthRadius))) / PatchHeight;
            },
            Layers = (x, z, weights) =>
            {
                // Dirt on the mound, a little snow dusting its foot.
                var d = Vector2.Distance((new Vector2(x, z) + new Vector2(0.5f)) / SplatResolution * side, new Vector2(side / 2)) / job.EarthRadius;
                var snow = Math.Clamp((d - 0.8f) / 0.4f, 0, 1);
                weights[0] = snow;
                weights[1] = 1 - snow;
            },
        }.Build(new Vector3(job.Earth.X - (side / 2), -Depth, job.Earth.Y - (side / 2)));
        terrain.GameObject.SetActive(false);
        return terrain;
    }

    /// <summary>1 at the centre, falling smoothly to 0 at the rim (distance 1).</summary>
    private static float Dome(float d)
    {
        var t = Math.Clamp(1 - d, 0, 1);
        return t * t * (3 - (2 * t));
    }
}
