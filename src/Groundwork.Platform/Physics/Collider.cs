using Groundwork.Platform.Core;

namespace Groundwork.Platform.Physics;

/// <summary>Base of every collider shape; a trigger reports overlaps instead of colliding.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
