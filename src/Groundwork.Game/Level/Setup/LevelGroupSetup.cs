using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Setup;

/// <summary>The set-up of a level carried by its own level group: when the group is switched on,
/// the scene's set-up places and hands over the group's vehicles with the group's row.</summary>
public class LevelGroupSetup : Component
{
    public ExcavatorManager? setup;
    public LevelSetup? row;
    public ExcavatorManager.Positions? startPoints;

    protected override void Start()
    {
        if (setup is not null && row is not null && startPoints is not null)
        {
            setup.SetUpLevel(row, startPoints);
        }
    }
}
