using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Cameras;

/// <summary>A camera rig that follows a target: the rig turns about its vertical axis and its pivot
/// (the parent of the rig's camera) tilts. The follow step runs with the physics step.</summary>
public abstract class PivotBasedCameraRig : Component
{
    public const string PlayerTag = "Player";

    public Transform? m_Target;

    protected Transform? m_Cam;
    protected Transform? m_Pivot;

    protected override void Awake()
    {
        m_Cam = GetComponentInChildren<Camera>(includeInactive: true)?.Transform;
        m_Pivot = m_Cam?.Parent ?? Transform;
    }

    protected override void FixedUpdate()
    {
        if (m_Target is null || !m_Target.GameObject.ActiveInHierarchy)
        {
            m_Target = GameObject.FindWithTag(PlayerTag)?.Transform;
        }

        FollowTarget(Time.DeltaTime);
    }

    protected abstract void FollowTarget(float deltaTime);
}
