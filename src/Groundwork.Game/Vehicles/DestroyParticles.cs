using Groundwork.Platform.Core;

namespace Groundwork.Game.Vehicles;

/// <summary>Removes a spent effect once it has played.</summary>
public class DestroyParticles : Component
{
    public const float Lifetime = 1.5f;

    protected override void Start() => GameObject.Destroy(GameObject, Lifetime);
}
