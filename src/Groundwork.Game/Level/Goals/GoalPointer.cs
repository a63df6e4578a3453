using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Level.Goals;

/// <summary>An arrow that floats over the player's vehicle and points at the current goal: the first
/// of <see cref="goals"/> that is shown (the drop zone while a load is on the forks, the next stage's
/// zone, the pallet to fetch). It hides itself when the goal is close or there is none.</summary>
public sealed class GoalPointer : Component
{
    public List<GameObject> goals = [];
    public Transform? follow;

    /// <summary>The pointer's own mesh, turned towards the goal; hidden with no goal in sight.</summary>
    public GameObject? chevron;

    public float height = 4.4f;

    /// <summary>Closer than this the goal's own marker says enough.</summary>
    public float hideWithin = 5f;

    /// <summary>The goal being pointed at, or null.</summary>
    public GameObject? Current { get; private set; }

    protected override void LateUpdate()
    {
        if (follow is null || chevron is null)
        {
            return;
        }

        Current = goals.FirstOrDefault(g => g is { IsDestroyed: false, ActiveInHierarchy: true });
        var from = follow.Position;
        var to = Current?.Transform.Position ?? from;
        var flat = (to - from) with { Y = 0 };
        var show = Current is not null && flat.Length() > hideWithin;
        if (chevron.ActiveSelf != show)
        {
            chevron.SetActive(show);
        }

        if (!show)
        {
            return;
        }

        Transform.Position = from + new Vector3(0, height, 0);
        Transform.EulerAngles = new Vector3(0, SimMath.Atan2(flat.X, flat.Z) * 180f / MathF.PI, 0);
    }
}
