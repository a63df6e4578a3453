using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>Swings the menu camera slowly to and fro round the site, over the arc where the
/// machines stand in front of the building rather than behind it.</summary>
public sealed class MenuCameraSwing : Component
{
    public Transform? target;

    /// <summary>Middle of the arc and half its width, degrees round the target (0 looks from +Z).</summary>
    public float centreAngle = -150f;
    public float halfArc = 30f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float period = 70f;
    public float distance = 25f;
    public float height = 8.5f;

    private float elapsed;

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }

        // Every visit opens on the middle of the arc.
        elapsed += Time.DeltaTime;
        var phase = elapsed * MathF.Tau / period;
        var angle = (centreAngle + (halfArc * MathF.Sin(phase))) * MathF.PI / 180f;
        var centre = target.Position;
        Transform.Position = centre + new Vector3(MathF.Sin(angle) * distance, height, MathF.Cos(angle) * distance);
        Transform.LookAt(centre + (Vector3.UnitY * 1.2f));
    }
}
