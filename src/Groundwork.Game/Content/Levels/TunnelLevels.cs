/*
 * Lists the tunnel mode's levels as fixed ground coordinates and finds one by its number. Each
 * entry chains its places in the order they are played: the worker's start, the walk to the
 * vehicle, then the drive whose last point becomes the level's Goal. Level 1 has no drive, so its
 * Goal falls back to the charge spot, and an escape path follows. Points are (x, z) pairs, with
 * yaw 0 facing +z into the mountain and 180 facing out.
 */
using System.Numerics;

namespace Groundwork.Game.Content.Levels;

/// <summary>The tunnel mode's ten levels on the snowy mountainside: the yard before the portal
/// (z below 0), the bore (x within 5 of the middle, z from 0 to the face at 78).</summary>
public static class TunnelLevels
{
    /// <summary>
    /// Matches the ten entries of All, numbered 0 to 9, but is not computed from them; change both
    /// together.
    /// </summary>
    public const int LevelCount = 10;

    /// <summary>What the failure panel of the tunnel site tells the player to try next time.</summary>
    public const string FailureHint = "Work the face steadily, keep the haul road clear and watch the clock.";

    /// <summary>Where the bore ends at the rock face, metres into the mountain.</summary>
    public const float FaceDepth = 78f;

    /// <summary>
    /// Measured to each side of x = 0, so the bore is 10 wide. Points with z above 0 must stay
    /// inside it: the widest in the table is x = 3.5 in level 4's walk, which leaves 1.5 to the
    /// wall.
    /// </summary>
    public const float BoreHalfWidth = 5f;

    /// <summary>
    /// In each level with a drive, the first drive point repeats VehicleAt, so moving a vehicle
    /// means editing both. Level 0, for example, stands the truck at (4, -40), starts the road
    /// there and ends it at (2, 44), which is its Goal. Level 1's walk stops at z 55, two short of
    /// the charge at 57, and its escape runs back out to z -12. Level 6's boulder at (0, 40) is
    /// also a point on its road, so it lies directly in the way. Only level 9 overrides
    /// AllowedLosses, lowering the default 2 to 1.
    /// </summary>
    public static readonly TunnelLevel[] All =
    [
        new(0, "Walk (W/S, A/D) to the truck, climb in and drive it into the tunnel to the glowing bay.", 45, new(-14, -34), 60)
        {
            VehicleAt = new(4, -40), VehicleYaw = 0,
            LoaderAt = new(24, -30), LoaderYaw = -100,
            Walk = [new(-6, -36), new(1.2f, -38.5f)],
            Drive = [new(4, -40), new(3, -10), new(2, 20), new(2, 44)],
        },
        new(1, "Take the charge to the red spot, place it (B) and run out of the blast area!", 80, new(-6, -26), 20)
        {
            VehicleAt = new(10, -44), VehicleYaw = 0,
            LoaderAt = new(-32, -22), LoaderYaw = 90,
            Walk = [new(-1, -12), new(0, 20), new(0, 55)],
            ChargeSpot = new(0, 57),
            Escape = [new(0, 30), new(-1, 0), new(-3, -12)],
        },
        new(2, "Walk to the truck and take it down the haul road to the spoil tip.", 55, new(6, -8), 200)
        {
            VehicleAt = new(-8, -30), VehicleYaw = 180,
            LoaderAt = new(30, -30), LoaderYaw = -90,
            Walk = [new(0, -16), new(-5, -26), new(-5.8f, -28.5f)],
            Drive = [new(-8, -30), new(-10, -60), new(-30, -80), new(-52, -84)],
        },
        new(3, "Walk to the dumper, climb in and drive it up the bore to the loading bay at the rock face.", 50, new(-14, -36), 120)
        {
            VehicleAt = new(-6, -46), VehicleYaw = 0,
            LoaderAt = new(-32, -22), LoaderYaw = 45,
            Walk = [new(-9, -42)],
            Drive = [new(-6, -46), new(-3, -20), new(1, 10), new(1, 64)],
        },
        new(4, "The dumper at the face is full of spoil. Walk in, climb aboard and tip it on the heap by the portal without spilling it.", 80, new(0, -4), 0)
        {
            VehicleAt = new(2, 52), VehicleYaw = 180,
            LoaderAt = new(-32, -22), LoaderYaw = 45,
            Walk = [new(0, 10), new(3.5f, 48)],
            Drive = [new(2, 52), new(2, 3), new(8, -12), new(14, -22)],
        },
        new(5, "Walk to the digger and drive it into the bore, up to the rock face.", 65, new(-10, -30), 90)
        {
            VehicleAt = new(8, -42), VehicleYaw = 0,
            LoaderAt = new(-32, -22), LoaderYaw = 90,
            Walk = [new(2, -34), new(5.5f, -40)],
            Drive = [new(8, -42), new(4, -15), new(1, 10), new(1, 62)],
        },
        new(6, "A boulder blocks the bore. Take the digger in and hold its breaker against the boulder until it splits, then drive on to the face.", 170, new(6, -30), 250)
        {
            VehicleAt = new(-8, -40), VehicleYaw = 0,
            LoaderAt = new(30, -30), LoaderYaw = -120,
            Walk = [new(-2, -34), new(-10, -38)],
            Drive = [new(-8, -40), new(-3, -12), new(0, 20), new(0, 40), new(0, 64)],
            Boulder = new(0, 40),
        },
        new(7, "The digger is done at the face. Walk in to it and park it in the yard by the huts.", 90, new(0, 2), 0)
        {
            VehicleAt = new(1, 58), VehicleYaw = 180,
            LoaderAt = new(-32, -22), LoaderYaw = 90,
            Walk = [new(0, 20), new(3, 54)],
            Drive = [new(1, 58), new(0, 5), new(6, -30), new(16, -52), new(18, -60)],
        },
        new(8, "The dumper stands at the spoil tip. Walk down to it and drive it all the way up the bore to the face.", 75, new(-26, -66), 200)
        {
            VehicleAt = new(-46, -82), VehicleYaw = 70,
            LoaderAt = new(30, -30), LoaderYaw = -90,
            Walk = [new(-38, -74), new(-46, -81)],
            Drive = [new(-46, -82), new(-30, -78), new(-10, -58), new(0, -30), new(1, 10), new(1, 64)],
        },
        new(9, "Last load of the day: drive the full dumper from the face down to the spoil tip. Spill no more than one rock!", 95, new(0, -2), 0)
        {
            VehicleAt = new(1, 62), VehicleYaw = 180,
            LoaderAt = new(30, -30), LoaderYaw = -60,
            Walk = [new(0, 20), new(2.5f, 58)],
            Drive = [new(1, 62), new(1, 10), new(0, -30), new(-10, -60), new(-30, -80), new(-52, -84)],
            AllowedLosses = 1,
        },
    ];

    /// <summary>
    /// Matches on the entry's own Level, not its array position, and yields null instead of
    /// throwing for a number such as -1 or 10. Callers therefore have to check the result before
    /// using it.
    /// </summary>
    public static TunnelLevel? For(int level) => Array.Find(All, l => l.Level == level);
}
