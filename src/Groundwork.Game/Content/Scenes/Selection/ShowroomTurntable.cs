using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>Turns the showroom platform, and the vehicle standing on it, slowly round.</summary>
internal sealed class ShowroomTurntable : Component
{
    public float degreesPerSecond = 14f;

    protected override void Update() => Transform.Rotate(new Vector3(0, degreesPerSecond * Time.DeltaTime, 0));
}
