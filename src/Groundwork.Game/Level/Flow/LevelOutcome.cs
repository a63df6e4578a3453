namespace Groundwork.Game.Level.Flow;

/// <summary>How a level ended: the first result dialog of the scene decides it.</summary>
public enum LevelOutcome
{
    Success,
    Failed,
    TimeUp,
}
