/*
 * Turns a StoneWork record into a playable site. Build lays the floor, cut stones and obstacles,
 * then has Machine create the digger or cutter and fill in the set-up manager. Boulders and chutes
 * come after that because they need the digger's breaker. Each stone to be worked joins one list
 * of targets, which goes to the autopilot at the end. SnowEnvScene calls Build once the work scene
 * has supplied the managers, and the scenery calls Clears earlier to keep cones off the works.
 */
using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.SnowEnv;

/// <summary>Lays out a stone-works level of the snow site: the quarry floor or the walled haul road,
/// the stones with their markers, the blocks in the way, the machine and its autopilot.</summary>
public static class StoneWorksSite
{
    private const float WallHeight = 1.6f;
    private static readonly Vector3 ObstacleSize = new(4.2f, 2.4f, 2.6f);

    /// <summary>Whether the played level's works leave room at <paramref name="at"/> for scenery.</summary>
    public static bool Clears(int level, Vector2 at) =>
        StoneWorkLevels.For(level) is not { } work
        || MathF.Abs(at.X - work.FloorCentre.X) > (work.FloorSize.X / 2) + 4
        || MathF.Abs(at.Y - work.FloorCentre.Y) > (work.FloorSize.Y / 2) + 4;

    public static void Build(PlayedLevel played, StoneWork work, ExcavatorManager setup, GameManager1 flow, ProManager variants)
    {
        var site = new GameObject($"Stone Works {work.Level}");
        Floor(work, site.Transform);
        // Filled in a fixed order, cut stones, then boulders, then chute dams, each in the order
        // of the level's data. The autopilot receives the list in that order.
        var stones = new List<StoneTarget>();
        for (var i = 0; i < work.CutStones.Length; i++)
        {
            var spot = work.CutStones[i];
            var stone = CutStoneModel.Build($"Stone {i + 1}", Ground(spot.At), spot.Heading, spot.Size, (work.Level * 10) + i);
            stone.Transform.SetParent(site.Transform, worldPositionStays: true);
            var collider = stone.GetComponent<Collider>()!;
            GoalArrow.Over(collider, spot.Size.Y + 1.4f).Transform.SetParent(site.Transform, worldPositionStays: true);
            // ClearVia is optional: when the level gives one it becomes a ground point, otherwise
            // the target carries null.
            stones.Add(new StoneTarget(collider, spot.Heading, spot.ClearVia is { } via ? Ground(via) : null));
        }

        for (var i = 0; i < work.Obstacles.Length; i++)
        {
            // Blocks are placed by their centre, so lifting by half the height, 1.2, rests the
            // base on the ground.
            new Block($"Granite Block {i + 1}", Ground(work.Obstacles[i]) + new Vector3(0, ObstacleSize.Y / 2, 0), ObstacleSize, Palette.RockFace)
            {
                Solid = true,
            }.Build(site.Transform);
        }

        // Has to exist before Machine runs, which reads its position to build the vehicle and
        // stores the transform itself as the level's start position.
        var start = new GameObject("Machine Start");
        start.Transform.Position = Ground(work.Start) + new Vector3(0, 0.2f, 0);
        start.Transform.EulerAngles = new Vector3(0, work.StartYaw, 0);
        var (vehicle, breaker, kits) = Machine(played, work, setup, start.Transform);
        // Appends to the kits already listed, so those the work scene put there remain alongside
        // this machine's.
        variants.objBasic = [.. variants.objBasic, kits.Basic];
        variants.objPro = [.. variants.objPro, kits.Pro];

        for (var i = 0; i < work.Breakables.Length; i++)
        {
            var spot = work.Breakables[i];
            // The breaker is there only when the set-up table gives this level a digger. A level
            // with boulders or chutes must therefore have that entry, because for a cutter Machine
            // returns null here.
            var stone = BreakableStoneModel.Build($"Boulder {i + 1}", Ground(spot.At), spot.Heading, spot.Size, (work.Level * 10) + 50 + i, breaker!);
            stone.Transform.SetParent(site.Transform, worldPositionStays: true);
            var collider = stone.GetComponent<Collider>()!;
            GoalArrow.Over(collider, spot.Size.Y + 1.4f).Transform.SetParent(site.Transform, worldPositionStays: true);
            stones.Add(new StoneTarget(collider, spot.Heading));
        }

        for (var i = 0; i < work.Chutes.Length; i++)
        {
            var (dam, heading) = StoneChuteBuilder.Build(work.Chutes[i], i, site.Transform, breaker!);
            var collider = dam.GetComponent<Collider>()!;
            // The dam is 2 high, so 3.4 keeps the same 1.4 gap over the stone as the other arrows.
            // A change to the dam's height in StoneChuteBuilder has to be carried over here.
            GoalArrow.Over(collider, 3.4f).Transform.SetParent(site.Transform, worldPositionStays: true);
            stones.Add(new StoneTarget(collider, heading));
        }

        var autopilot = flow.GameObject.AddComponent<StoneToolAutopilot>();
        // The message panel may be hidden at this point, so inactive children are searched too.
        // Without a panel the start button stays null.
        autopilot.startButton = flow.messagePanel?.GetComponentInChildren<Button>(includeInactive: true);
        autopilot.stones = stones;
    }

    /// <summary>The level's machine from the set-up table: the cutter, or the digger with its breaker.</summary>
    private static (GameObject Vehicle, DiggerHandler? Breaker, (GameObject Basic, GameObject Pro) Kits) Machine(PlayedLevel played, StoneWork work, ExcavatorManager setup, Transform start)
    {
        var at = start.Position;
        // A level with no entry in the table compares as not a digger and falls through to the
        // cutter.
        if (LevelSetupTable.For(ModeType.OFF_ROAD, work.Level)?.Player == SetupVehicle.digger)
        {
            var digger = DiggerModel.Build(at, work.StartYaw);
            setup.digger = digger.Vehicle.GameObject;
            // The flag and the position go together: the digger branch sets only the digger's pair
            // and the cutter branch only the cutter's.
            setup.Levels = played.Slots(OffRoadLevels.LevelCount, new ExcavatorManager.Positions { UsingDiggerPosition = true, DiggerPosition = start });
            return (digger.Vehicle.GameObject, digger.Breaker, (digger.BasicKit, digger.ProKit));
        }

        var cutter = StoneCutterModel.Build(at, work.StartYaw);
        CutProgressUi.Build(cutter.Saw);
        setup.cutter = cutter.Vehicle.GameObject;
        setup.Levels = played.Slots(OffRoadLevels.LevelCount, new ExcavatorManager.Positions { UsingCutterPosition = true, CutterPosition = start });
        return (cutter.Vehicle.GameObject, null, (cutter.BasicKit, cutter.ProKit));
    }

    /// <summary>
    /// Lays the gravel for any works, and walls only when the level is a road. FloorSize.X is the
    /// width and FloorSize.Y the length along Z, the same rectangle that Clears tests with a 4 m
    /// margin.
    /// </summary>
    private static void Floor(StoneWork work, Transform site)
    {
        var centre = Ground(work.FloorCentre);
        var size = work.FloorSize;
        new Block("Quarry Floor", centre + new Vector3(0, 0.03f, 0), new Vector3(size.X, 0.06f, size.Y), Palette.Gravel) { Texture = "gravel" }
            .Build(site);
        if (!work.Road)
        {
            return;
        }

        // Snow walls along the road and across its ends keep the cutter to its lane.
        foreach (var side in new[] { -1f, 1f })
        {
            // Walls are 1.6 thick and centred 0.8 outside the edge, so the inner face is flush
            // with the gravel: a floor 10 wide has walls from 5 to 6.6. The extra 3.2 of length
            // covers the thickness of both end walls and closes the corners.
            new Block(side < 0 ? "Snow Wall L" : "Snow Wall R", centre + new Vector3(side * ((size.X / 2) + 0.8f), WallHeight / 2, 0),
                new Vector3(1.6f, WallHeight, size.Y + 3.2f), Palette.Snow)
            { Solid = true, Texture = "snow" }.Build(site);
            new Block(side < 0 ? "Snow Wall Start" : "Snow Wall End", centre + new Vector3(0, WallHeight / 2, side * ((size.Y / 2) + 0.8f)),
                new Vector3(size.X, WallHeight, 1.6f), Palette.Snow)
            { Solid = true, Texture = "snow" }.Build(site);
        }
    }

    /// <summary>
    /// Level data is flat, with its Y running along the world's Z; the result is at height 0, and
    /// callers add their own lift.
    /// </summary>
    private static Vector3 Ground(Vector2 at) => new(at.X, 0, at.Y);
}
