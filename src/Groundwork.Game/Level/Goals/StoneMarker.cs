using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Level.Goals;

/// <summary>A bobbing arrow over a stone still to be cut or broken; it goes once the stone's
/// collider is off or the stone is gone, and with it its blip on the minimap.</summary>
public class StoneMarker : Component
{
    public Collider? stone;

    private Vector3 home;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        if (stone is null || stone.IsDestroyed || !stone.Enabled || !stone.GameObject.ActiveInHierarchy)
        {
            GameObject.SetActive(false);
            return;
        }

        Transform.LocalPosition = home + new Vector3(0, SimMath.Sin(Time.TimeSinceStart * 3f) * 0.3f, 0);
        Transform.LocalEulerAngles = new Vector3(0, Time.TimeSinceStart * 90f % 360f, 0);
    }
}
