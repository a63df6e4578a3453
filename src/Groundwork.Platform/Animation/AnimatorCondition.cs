/*
 * Reads one named parameter and tests it by mode; a transition can fire only when all its
 * conditions hold.
 */
namespace Groundwork.Platform.Animation;

/// <summary>One test of a transition: a parameter against a threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    internal bool Holds(AnimatorParameters parameters)
    {
        // A name never set reads 0, so IfNot holds for it.
        var value = parameters.Value(Parameter);
        // Equality is exact, without tolerance; an undefined mode blocks its transition.
        return Mode switch
        {
            ConditionMode.If => value != 0,
            ConditionMode.IfNot => value == 0,
            ConditionMode.Greater => value > Threshold,
            ConditionMode.Less => value < Threshold,
            ConditionMode.Equals => value == Threshold,
            ConditionMode.NotEqual => value != Threshold,
            _ => false,
        };
    }
}
