using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Level.Goals;

/// <summary>An object that stops colliding shortly after it appears and then removes itself.</summary>
public class HideObjs : Component
{
    public const float ColliderOffDelay = 1.5f;
    public const float DestroyDelay = 3f;

    protected override void OnEnable()
    {
        Invoke(nameof(ColliderOff), ColliderOffDelay);
        GameObject.Destroy(GameObject, DestroyDelay);
    }

    private void ColliderOff()
    {
        if (GetComponent<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }
    }
}
