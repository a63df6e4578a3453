using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Frontend;

/// <summary>Turns its picture about its own z axis: the spinner of waiting screens.</summary>
public class imagerotate : Component
{
    public float speed;

    protected override void Update() => Transform.Rotate(new Vector3(0, 0, speed * Time.DeltaTime));
}
