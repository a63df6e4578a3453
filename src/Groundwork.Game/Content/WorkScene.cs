using System.Numerics;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content;

/// <summary>
/// What every scene of excavator, truck and machine levels builds after its scenery: the machines
/// and the level set-up, the played level's course or dig job, its machine site or forklift job
/// when it has one, the level flow with its panels and the autopilot. A scene names its mode's
/// level tables here.
/// </summary>
public sealed record WorkScene(ModeType Mode, WorkSites Work, int LevelCount, Func<int, MachineLevel?> MachineFor)
{
    public required string[] Missions { get; init; }
    public required int[] TimeLimits { get; init; }
    public required string FailureHint { get; init; }
    public bool IsCity { get; init; }

    /// <summary>The mode's intro cut-scene shots by cut-scene camera, or null for a mode without intros.</summary>
    public (Vector3[] Positions, Vector3[] LookAts)[]? CutScenes { get; init; }

    /// <summary>Name of the group a machine level's site is built in when the level has no course: "{name} {level}".</summary>
    public required string SiteGroup { get; init; }

    /// <summary>The mode's forklift job of a level, or null where the level has none.</summary>
    public Func<int, YardLevel?> ForkFor { get; init; } = _ => null;

    /// <summary>The scene's machines, set-up and level flow.</summary>
    public sealed record Built(ExcavatorManager Setup, GameManager1 Manager, Frontend.ProManager Variants);

    /// <summary>Builds the played level. <paramref name="terrains"/> makes the scene's dig slots
    /// (null where a slot has no earth) once the machines stand.</summary>
    public Built Build(PlayedLevel played, Func<List<Terrain?>> terrains)
    {
        var level = played.Index;

        // A level without a start of its own starts where the first course does.
        var site = WorkLevel.Of(Mode, played, Work, CourseBuilder.StartPoint(Work.Courses[0]));
        var machine = MachineFor(level);
        var (setup, truck, excavator, variants) = site.BuildMachines(LevelCount);
        var forks = ForkFor(level) is { } fork ? ForkliftSite.Place(played, fork, setup, truck, variants, LevelCount) : null;
        if (machine is not null && site.Player is { } machinePlayer)
        {
            setup.Levels = played.Slots(LevelCount, MachineSite.StartRecord(machine, machinePlayer));
        }

        var slots = terrains();
        var layout = forks?.Stage.Root ?? site.BuildLayout();
        if (machine is not null)
        {
            layout ??= Inactive($"{SiteGroup} {level}");
            MachineSite.PlaceGround(machine, Mode, slots, layout);
        }

        var work = DigAndLoad.Equip(setup, Mode, excavator, truck, slots);
        setup.GameObject.AddComponent<LevelManger>().ActiveLevels = played.Slots(LevelCount, layout);
        if (machine is not null)
        {
            var built = MachineSite.Build(machine, setup, layout!, played.Pro, work.Terrain);
            variants.objBasic = [.. variants.objBasic, .. built.BasicKit];
            variants.objPro = [.. variants.objPro, .. built.ProKit];
        }

        var manager = CutScenes is null
            ? GameplayFlow.Build(played, setup, Missions, TimeLimits, FailureHint, isCity: IsCity, workControls: DigAndLoad.Controls(setup, work))
            : FlowAfterIntro(played, setup, work, CutScenes);
        if (forks is not null)
        {
            ForkliftSite.Equip(forks, setup, manager, joystickByLevel: false);
        }
        else if (machine is null || !MachineSite.AddAutopilot(machine, manager))
        {
            site.AddAutopilot(manager, setup, work);
        }

        return new Built(setup, manager, variants);
    }

    // The cut-scene camera is built before the level flow, its SKIP button on the flow's canvas.
    private GameManager1 FlowAfterIntro(PlayedLevel played, ExcavatorManager setup, DigAndLoad.Site work, (Vector3[] Positions, Vector3[] LookAts)[] shots)
    {
        var row = LevelSetupTable.For(Mode, played.Index);
        IntroCutScene.Build(setup, row, shots);
        var controls = DigAndLoad.Controls(setup, work);
        IntroSkip? skip = null;
        var manager = GameplayFlow.Build(played, setup, Missions, TimeLimits, FailureHint, isCity: IsCity,
            workControls: canvas =>
            {
                controls(canvas);
                skip = IntroCutScene.Skip(canvas, setup, row);
            });
        IntroCutScene.HandOver(skip, manager, setup);
        return manager;
    }

    private static GameObject Inactive(string name)
    {
        var group = new GameObject(name);
        group.SetActive(false);
        return group;
    }
}
