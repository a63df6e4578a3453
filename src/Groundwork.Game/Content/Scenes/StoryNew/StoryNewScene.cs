/*
 * Builds a story level around either a forklift job or a machine job, looked up by the played
 * index. The valley, camera and set-up object come first, then the job's layout and ground, the
 * vehicle, the cut-scene and the level flow; the autopilot or forklift equipment comes last
 * because it needs the flow's manager. The fork and machine lookups may each return null, and
 * where both could apply the fork is preferred. The set-up object carries the level set-up, the
 * digging and the level list together.
 */
using System.Numerics;
using Groundwork.Game.Cameras;
using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Autopilots;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Terrain;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Content.Scenes.StoryNew;

/// <summary>The story mode's gameplay scene: the snowy valley with its village and work site, the
/// played level's loader or roller job, its intro cut-scene, the level set-up and the level flow.</summary>
public sealed class StoryNewScene : ISceneBuilder
{
    public string Name => SceneTable.Story;

    public void Build(SceneRequest request)
    {
        // A level whose job is not written out yet would leave the player with nothing to drive.
        var played = PlayedLevel.From(request);
        if (!StoryLevels.IsBuilt(played.Index))
        {
            new PlaceholderScene(Name).Build(request);
            return;
        }

        StoryValley.Build();
        var level = played.Index;
        var machine = StoryLevels.MachineFor(level);
        var row = LevelSetupTable.For(ModeType.STORY, level);
        var fork = StoryForkLevels.For(level);
        // The fork's start wins, then the machine's, then the origin. A machine's start is a flat
        // point, so its Y becomes world Z: (12, 30) gives (12, 0.35, 30).
        var start = fork?.Start.At ?? (machine is null ? new Vector3(0, 0.35f, 0) : new Vector3(machine.Start.X, 0.35f, machine.Start.Y));

        var camera = SceneBasics.MainCamera(start + new Vector3(0, 5, -9), start);
        camera.GameObject.AddComponent<DrivingCamera>().TPSPitchAngle = 24f;
        var orbit = camera.GameObject.AddComponent<ShowcaseOrbit>();

        var setupObject = new GameObject("Level Setup") { Tag = ExcavatorManager.ManagerTag };
        var setup = setupObject.AddComponent<ExcavatorManager>();
        setup.currentMode = ModeType.STORY;
        setup.RCCCmara = camera.GameObject;
        var variants = new GameObject("Pro Manager").AddComponent<Frontend.ProManager>();
        var forks = fork is null ? null : ForkliftSite.Place(played, fork, setup, null, variants, StoryLevels.LevelCount);

        // Slots 0, 3 and 5 are the gravel bank of levels 1 and 7 and the village square's snow.
        var terrains = new List<Terrain?>(Enumerable.Repeat<Terrain?>(null, 6));
        // The layout is the fork's stage, a built course, or an empty inactive object. That last
        // case means the level list and the machine site still receive a real object when the job
        // has no course.
        var layout = forks?.Stage.Root ?? (machine?.Course is { } course ? CourseBuilder.Build(course) : Inactive($"Job {level}"));
        // The ground is placed before the digging component is given the terrain list, and the
        // same list goes to both. Slots nobody fills stay null.
        if (machine is not null)
        {
            MachineSite.PlaceGround(machine, ModeType.STORY, terrains, layout);
        }

        var digging = setupObject.AddComponent<RaiseLowerTerrain>();
        digging.currentMode = ModeType.STORY;
        digging.SmoothArea = 0;
        digging.Terrain = terrains;
        setupObject.AddComponent<LevelManger>().ActiveLevels = played.Slots(StoryLevels.LevelCount, layout);

        // The machine is built only when the set-up table has a row too, since the start record
        // takes its player vehicle from that row.
        if (machine is not null && row is not null)
        {
            var built = MachineSite.Build(machine, setup, layout, played.Pro, digging);
            variants.objBasic = built.BasicKit;
            variants.objPro = built.ProKit;
            orbit.Target = built.Vehicle.Transform;
            setup.Levels = played.Slots(StoryLevels.LevelCount, MachineSite.StartRecord(machine, row.Player));
        }

        if (forks is not null)
        {
            orbit.Target = forks.Forklift.Vehicle.Transform;
        }

        IntroCutScene.Build(setup, row, StoryLevels.CutScenes);

        // The skip control is made inside the flow's workControls callback, which supplies the
        // canvas, and is carried out through this variable. HandOver also needs the manager the
        // flow returns, so it has to come after; skip is still null if the callback did not run.
        IntroSkip? skip = null;
        var manager = GameplayFlow.Build(played, setup, StoryLevels.Missions, StoryLevels.TimeLimits, StoryLevels.FailureHint, isStory: true,
            workControls: canvas => skip = IntroCutScene.Skip(canvas, setup, row));
        IntroCutScene.HandOver(skip, manager, setup);

        // Only one branch runs, so a level with a fork gets the forklift's equipment and not the
        // machine's autopilot.
        if (forks is not null)
        {
            ForkliftSite.Equip(forks, setup, manager, joystickByLevel: false);
        }
        else if (machine is not null)
        {
            MachineSite.AddAutopilot(machine, manager);
        }
    }

    private static GameObject Inactive(string name)
    {
        var group = new GameObject(name);
        group.SetActive(false);
        return group;
    }
}
