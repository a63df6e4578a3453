using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Goals;

/// <summary>Relays a completed objective of the mission logic to the level flow controller.</summary>
public class ObjectiveHandler : Component
{
    public static ref ObjectiveHandler? instance => ref Run.instance;

    public int currentLevel;

    protected override void Awake() => instance = this;

    protected override void Start() => currentLevel = LevelContext.Level;

    public void EnemyKilled() => GameManager1.instance?.OnSuccessAfter();

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public ObjectiveHandler? instance;
    }
}
