using System.Numerics;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Terrain;
using PlatformTerrain = Groundwork.Platform.Terrain.Terrain;

namespace Groundwork.Bench.Terrain;

/// <summary>A 513 x 513 field with a snow roller's digger and crates resting where it works.</summary>
internal sealed class DigField : IDisposable
{
    private readonly HeadlessHost _host;
    private RaiseLowerTerrain? _digger;
    private int _call;

    public DigField()
    {
        _host = new HeadlessHost(new BuildSettings().Add("Field", Build));
        _host.StartScene("Field");
        _host.Seconds(1f);
        _ = Terrain.Surface; // the render mesh exists, as in a drawn scene
    }

    public PlatformTerrain Terrain { get; private set; } = null!;
    public TerrainCollider Collider { get; private set; } = null!;

    private void Build()
    {
        var data = new TerrainData(513, new Vector3(512, 40, 512), 512);
        var h = new float[513, 513];
        for (var z = 0; z < 513; z++)
        {
            for (var x = 0; x < 513; x++)
                h[z, x] = 0.4f + 0.05f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f);
        }

        data.SetHeights(0, 0, h);
        var go = new GameObject("Terrain") { Tag = "Terrain" };
        Terrain = go.AddComponent<PlatformTerrain>();
        Terrain.TerrainData = data;
        Collider = go.AddComponent<TerrainCollider>();
        _digger = go.AddComponent<RaiseLowerTerrain>();
        _digger.currentMode = ModeType.ROAD_CONSTRUCTION;
        _digger.myTerrain = Terrain;
        _digger.SmoothArea = 3;
        // Crates resting where the roller works, so the collider has live contact cells there.
        for (var i = 0; i < 6; i++)
        {
            var crate = new GameObject("Crate " + i);
            crate.Transform.Position = new Vector3(250 + i * 3, 19, 252 + (i % 2) * 4);
            crate.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
            crate.AddComponent<Rigidbody>().Mass = 50;
        }
    }

    /// <summary>One frame's snow dig (a 20 x 20 patch plus smoothing), moving along a little each call.</summary>
    public void DigPatch()
    {
        var step = (_call++ & 7) * 1.5f;
        _digger!.raiselowerTerrainArea(new Vector3(252 + step, 0, 254), 20, 20, 3, RaiseLowerTerrain.DigStep);
    }

    public void Dispose() => _host.Dispose();
}
