namespace Groundwork.Platform.Core;

/// <summary>Something a routine can wait on before it resumes.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called when the routine yields it.</summary>
    internal virtual void Begin(Clock clock) { }

    /// <summary>True when the routine may resume.</summary>
    internal abstract bool IsComplete(Clock clock);
}
