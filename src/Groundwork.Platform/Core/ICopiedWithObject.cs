namespace Groundwork.Platform.Core;

/// <summary>
/// A value held by a component (an event with its listeners, say) that an instantiated copy must
/// not share: the copy gets its own, with references into the copied tree redirected.
/// </summary>
public interface ICopiedWithObject
{
    /// <summary>A copy of this value; <paramref name="remap"/> turns a template reference into its copy's.</summary>
    object CopyFor(Func<object?, object?> remap);
}
