using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Level.Goals;

/// <summary>A wrong area, a drop or a hazard: the mission fails as soon as a vehicle or the
/// on-foot character enters it.</summary>
public class GameOverScript : Component
{
    /// <summary>What the player should do instead, for a failure in the first seconds of play.</summary>
    public string advice = "";

    protected override void OnTriggerEnter(Collider other)
    {
        // Practice lets the player try the way again instead of failing.
        if (GoalQualifiers.FailsMission(other.GameObject) && !PracticeSettings.IsOn(Engine))
        {
            FailureAdvice.Note(Engine, advice);
            GameDialogs.instance?.Dia_Failed();
        }
    }
}
