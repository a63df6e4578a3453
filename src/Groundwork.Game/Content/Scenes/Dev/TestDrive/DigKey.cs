using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Game.Content.Scenes.Dev.TestDrive;

/// <summary>Test-drive tool: holding G digs a pit under this marker through the terrain component's area dig.</summary>
public sealed class DigKey : Component
{
    public Key key = Key.G;
    public int size = 6;
    public int smooth;

    protected override void Update()
    {
        var held = Input.GetKey(key) || GameObject.FindObjectOfType<TestDriveAutopilot>() is { Digging: true };
        if (!held || RaiseLowerTerrain.instance is not { myTerrain: { } terrain } digger) return;
        digger.raiselowerTerrainArea(Transform.Position - terrain.Transform.Position, size, size, smooth, RaiseLowerTerrain.DigStep * 4f);
        // The dug ground shows its earth.
        digger.TextureDeformation(Transform.Position, size * 1.6f, 1);
    }
}
