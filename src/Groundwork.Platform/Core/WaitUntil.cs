namespace Groundwork.Platform.Core;

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool IsComplete(Clock clock) => condition();
}
