namespace Groundwork.Game.Model;

/// <summary>The game modes; the stored mode ("ModeSelection") is one of these values.</summary>
public enum ModeType
{
    OFF_ROAD = 0,
    CITY = 1,
    TUNNEL_CONSTRUCTION = 2,
    STORY = 3,
    FOLK_LIFTER = 4,
    ROAD_CONSTRUCTION = 5,
}
