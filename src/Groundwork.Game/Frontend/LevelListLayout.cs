using Groundwork.Game.Model;

namespace Groundwork.Game.Frontend;

/// <summary>How the selection screen lays out one mode's level list: the button scales and the
/// length the scroll to the current level is measured against.</summary>
public sealed record LevelListLayout(float ButtonScale, float CurrentScale, float ScrollTotal)
{
    private static readonly LevelListLayout Standard25 = new(1.2f, 1.3f, 25);
    private static readonly LevelListLayout Standard10 = new(1.2f, 1.3f, 10);

    public static LevelListLayout For(ModeType mode) => mode switch
    {
        ModeType.OFF_ROAD or ModeType.CITY => Standard25,
        ModeType.FOLK_LIFTER => new(1.2f, 1.3f, 28),
        // The road list is drawn smaller and scrolls as if it were a 25-level list.
        ModeType.ROAD_CONSTRUCTION => new(0.9f, 1.0f, 25),
        _ => Standard10,
    };
}
