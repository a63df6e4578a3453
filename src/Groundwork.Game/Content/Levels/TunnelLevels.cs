using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>The tunnel mode's ten levels on the snowy mountainside: the yard before the portal
/// (z below 0), the bore (x within 5 of the middle, z from 0 to the face at 78).</summary>
public static class TunnelLevels
{
    public const int LevelCount = 10;

    /// <summary>What the failure panel of the tunnel site tells the player to try next time.</summary>
    public const string FailureHint = "Work the face steadily, keep the haul road clear and watch the clock.";

    /// <summary>Where the bore ends at the rock face, metres into the mountain.</summary>
    public const float FaceDepth = 78f;

    public const float BoreHalfWidth = 5f;

    public static readonly TunnelLevel[] All =
    [
        new(0, "Walk (W/S, A/D) to the truck, climb in and drive it into the tunnel to the glowing bay.", 45, new(-14, -34), 60)
        {
            VehicleAt = new(4, -40), VehicleYaw = 0,
            Walk = [new(-6, -36), new(1.2f, -38.5f)],
            Drive = [new(4, -40), new(3, -10), new(2, 20), new(2, 44)],
        },
        new(1, "Take the charge to the red spot, place it (B) and run out of the blast area!", 80, new(-6, -26), 20)
        {
            VehicleAt = new(10, -44), VehicleYaw = 0,
            Walk = [new(-1, -12), new(0, 20), new(0, 55)],
            ChargeSpot = new(0, 57),
            Escape = [new(0, 30), new(-1, 0), new(-3, -12)],
        },
        new(2, "Walk to the truck and take it down the haul road to the spoil tip.", 55, new(6, -8), 200)
        {
            VehicleAt = new(-8, -30), VehicleYaw = 180,
            Walk = [new(0, -16), new(-5, -26), new(-5.8f, -28.5f)],
            Drive = [new(-8, -30), new(-10, -60), new(-30, -80), new(-52, -84)],
        },
    ];

    public static TunnelLevel? For(int level) => Array.Find(All, l => l.Level == level);
}
