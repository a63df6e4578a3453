using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenes.SnowEnv;

/// <summary>The off-road mode's gameplay scene: a snowy site with the played level's drive course,
/// dig site (earth mound, excavator and truck) or machine site, the level set-up, the level flow
/// and its panels.</summary>
public sealed class SnowEnvScene : ISceneBuilder
{
    public string Name => SceneTable.OffRoad;

    public void Build()
    {
        // A level whose job is not written out yet would leave the player with nothing to drive.
        if (!OffRoadLevels.IsBuilt(PlayedLevel.Index))
        {
            new PlaceholderScene(Name).Build();
            return;
        }

        SnowEnvScenery.Build();
        var level = PlayedLevel.Index;

        // A level without a start of its own starts where the first course does.
        var played = WorkLevel.Of(ModeType.OFF_ROAD, OffRoadLevels.Work, CourseBuilder.StartPoint(OffRoadLevels.Courses[0]));
        var machine = OffRoadLevels.MachineFor(level);
        var (setup, truck, excavator, variants) = played.BuildMachines(OffRoadLevels.LevelCount);
        if (machine is not null && played.Player is { } machinePlayer)
        {
            setup.Levels = PlayedLevel.Slots(OffRoadLevels.LevelCount, MachineSite.StartRecord(machine, machinePlayer));
        }

        // Dig slot 4 is the quarry mound of level 2 (also seen on the drive there), slot 5 level 22's;
        // slots 2 and 3 are the loader's gravel bank and the roller's snowy car park.
        var quarry = OffRoadLevels.Work.DigJobFor(22)!;
        List<Terrain?> terrains = [null, null, null, null, DigEarth.Build(quarry, "Quarry Earth"), DigEarth.Build(quarry, "Quarry Earth 22")];
        var layout = played.BuildLayout();
        if (machine is not null)
        {
            layout ??= Inactive($"Site {level}");
            MachineSite.PlaceGround(machine, ModeType.OFF_ROAD, terrains, layout);
        }

        var work = DigAndLoad.Equip(setup, ModeType.OFF_ROAD, excavator, truck, terrains);
        setup.GameObject.AddComponent<LevelManger>().ActiveLevels = PlayedLevel.Slots(OffRoadLevels.LevelCount, layout);
        if (machine is not null)
        {
            var built = MachineSite.Build(machine, setup, layout!, StoredKeys.Read(StoredKeys.isPro) == 1, work.Terrain);
            variants.objBasic = [.. variants.objBasic, .. built.BasicKit];
            variants.objPro = [.. variants.objPro, .. built.ProKit];
        }

        var manager = GameplayFlow.Build(setup, OffRoadLevels.Missions, OffRoadLevels.TimeLimits, OffRoadLevels.FailureHint, workControls: DigAndLoad.Controls(setup, work));
        if (machine is null || !MachineSite.AddAutopilot(machine, manager))
        {
            played.AddAutopilot(manager, setup, work);
        }

        if (StoneWorkLevels.For(level) is { } works)
        {
            StoneWorksSite.Build(works, setup, manager, variants);
        }
    }

    private static GameObject Inactive(string name)
    {
        var group = new GameObject(name);
        group.SetActive(false);
        return group;
    }
}
