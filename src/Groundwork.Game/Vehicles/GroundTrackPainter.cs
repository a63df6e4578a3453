using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Vehicles;

/// <summary>Shows where a blade or a drum has worked the ground: while the tool digs, the ground
/// under this point takes the colour of what lies beneath (asphalt under cleared snow, earth
/// under scraped gravel).</summary>
public class GroundTrackPainter : Component
{
    public enum TrackTool { LoaderBlade, SnowRoller }

    public const int DirtLayer = 1;
    public const int AsphaltLayer = 3;

    public TrackTool tool;
    public float width = 2.4f;

    /// <summary>Seconds between stamps; the track is drawn as overlapping discs.</summary>
    public float interval = 0.08f;

    private float wait;

    protected override void Update()
    {
        var digs = tool == TrackTool.SnowRoller
            ? GlobalScripts.SnowRollerDiggerInGround && TerrainSlotTable.SnowRollerDigs(Terrain?.currentMode ?? ModeType.CITY, GlobalScripts.CurrLevelIndex)
            : GlobalScripts.LoaderbucketinGround && TerrainSlotTable.LoaderDigs(Terrain?.currentMode ?? ModeType.CITY, GlobalScripts.CurrLevelIndex);
        wait -= Time.DeltaTime;
        if (!digs || wait > 0 || Terrain is not { myTerrain: not null } terrain)
        {
            return;
        }

        wait = interval;
        terrain.TextureDeformation(Transform.Position, width, tool == TrackTool.SnowRoller ? AsphaltLayer : DirtLayer);
    }

    private static RaiseLowerTerrain? Terrain => RaiseLowerTerrain.instance;
}
