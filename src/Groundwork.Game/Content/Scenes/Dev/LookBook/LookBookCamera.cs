using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.Dev.LookBook;

/// <summary>Goes round each stand in turn, as if the machine on it stood on a turntable.</summary>
public sealed class LookBookCamera : Component
{
    /// <summary>Seconds the camera spends on each machine.</summary>
    public const float Dwell = 4f;

    public Transform[] stands = [];
    public float distance = 11f;
    public float height = 4.5f;

    protected override void LateUpdate()
    {
        if (stands.Length == 0) return;
        // Frame time as the window counts it, so a screenshot --at S finds machine S / Dwell
        // even when a loaded machine slows the game's own clock.
        var elapsed = (float)Time.RealtimeSinceStartup;
        var index = Math.Min((int)(elapsed / Dwell), stands.Length - 1);
        // From the front quarter round to the rear quarter while on one machine.
        var turn = (elapsed - (index * Dwell)) / Dwell;
        var angle = (-150f + (turn * 120f)) * MathF.PI / 180f;
        var centre = stands[index].Position;
        Transform.Position = centre + new Vector3(MathF.Sin(angle) * distance, height, MathF.Cos(angle) * distance);
        Transform.LookAt(centre);
    }
}
