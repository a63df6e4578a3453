namespace Groundwork.Platform.Physics;

/// <summary>Whether a query sees trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    /// <summary>Never see triggers.</summary>
    Ignore,
    /// <summary>Always see triggers.</summary>
    Collide,
}
