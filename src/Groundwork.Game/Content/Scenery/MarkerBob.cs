using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;

namespace Groundwork.Game.Content.Scenery;

/// <summary>Bobs and turns a guidance arrow so it catches the eye.</summary>
public sealed class MarkerBob : Component
{
    private Vector3 home;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.LocalPosition = home + new Vector3(0, SimMath.Sin(Time.TimeSinceStart * 3f) * 0.25f, 0);
        Transform.LocalEulerAngles = new Vector3(0, Time.TimeSinceStart * 90f % 360f, 0);
    }
}
