using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;

namespace Groundwork.Game.Cameras;

/// <summary>Shakes the player's view when its blast goes off, and turns it to look back at the blast.</summary>
public class BlastShake : Component
{
    public float seconds = 1.4f;
    public float amplitude = 0.7f;

    /// <summary>How long the view looks back at the blast (the worker's dodge).</summary>
    public float lookBackSeconds = 4f;

    protected override void OnEnable()
    {
        if (Camera.Main?.GetComponent<ThirdPersonCamera>() is { } view)
        {
            view.Shake(seconds, amplitude);
            view.LookBack(Transform.Position, lookBackSeconds);
        }
    }
}
