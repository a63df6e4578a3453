using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Models;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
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

    public static void Build(StoneWork work, ExcavatorManager setup, GameManager1 flow, ProManager variants)
    {
        var site = new GameObject($"Stone Works {work.Level}");
        Floor(work, site.Transform);
        var stones = new List<(Collider, float)>();
        for (var i = 0; i < work.CutStones.Length; i++)
        {
            var spot = work.CutStones[i];
            var stone = CutStoneModel.Build($"Stone {i + 1}", Ground(spot.At), spot.Heading, spot.Size, (work.Level * 10) + i);
            stone.Transform.SetParent(site.Transform, worldPositionStays: true);
            var collider = stone.GetComponent<Collider>()!;
            GoalArrow.Over(collider, spot.Size.Y + 1.4f).Transform.SetParent(site.Transform, worldPositionStays: true);
            stones.Add((collider, spot.Heading));
        }

        for (var i = 0; i < work.Obstacles.Length; i++)
        {
            new Block($"Granite Block {i + 1}", Ground(work.Obstacles[i]) + new Vector3(0, ObstacleSize.Y / 2, 0), ObstacleSize, Palette.RockFace)
            {
                Solid = true,
            }.Build(site.Transform);
        }

        var start = new GameObject("Cutter Start");
        start.Transform.Position = Ground(work.Start) + new Vector3(0, 0.2f, 0);
        start.Transform.EulerAngles = new Vector3(0, work.StartYaw, 0);
        var cutter = StoneCutterModel.Build(start.Transform.Position, work.StartYaw);
        setup.cutter = cutter.Vehicle.GameObject;
        setup.Levels = PlayedLevel.Slots(OffRoadLevels.LevelCount, new ExcavatorManager.Positions { UsingCutterPosition = true, CutterPosition = start.Transform });
        variants.objBasic = [.. variants.objBasic, cutter.BasicKit];
        variants.objPro = [.. variants.objPro, cutter.ProKit];

        var autopilot = flow.GameObject.AddComponent<CutterAutopilot>();
        autopilot.startButton = flow.messagePanel?.GetComponentInChildren<Button>(includeInactive: true);
        autopilot.stones = stones;
    }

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
            new Block(side < 0 ? "Snow Wall L" : "Snow Wall R", centre + new Vector3(side * ((size.X / 2) + 0.8f), WallHeight / 2, 0),
                new Vector3(1.6f, WallHeight, size.Y + 3.2f), Palette.Snow) { Solid = true, Texture = "snow" }.Build(site);
            new Block(side < 0 ? "Snow Wall Start" : "Snow Wall End", centre + new Vector3(0, WallHeight / 2, side * ((size.Y / 2) + 0.8f)),
                new Vector3(size.X, WallHeight, 1.6f), Palette.Snow) { Solid = true, Texture = "snow" }.Build(site);
        }
    }

    private static Vector3 Ground(Vector2 at) => new(at.X, 0, at.Y);
}
