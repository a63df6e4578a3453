using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Content.Scenes.CityNew;

/// <summary>
/// The city mode's gameplay scene: the snowy city block with its building site, the played level's
/// course or dig job, the level set-up, the level flow and its panels. A city level that is not
/// built yet shows the site still being got ready, with the way back to the menu.
/// </summary>
public sealed class CityNewScene : ISceneBuilder
{
    public string Name => SceneTable.City;

    public void Build()
    {
        if (!CityLevels.IsBuilt(PlayedLevel.Index))
        {
            new PlaceholderScene(Name).Build();
            return;
        }

        CityBlock.Build();
        var played = WorkLevel.Of(ModeType.CITY, CityLevels.Work, CourseBuilder.StartPoint(CityLevels.Courses[0]));
        var (setup, truck, excavator, variants) = played.BuildMachines(CityLevels.LevelCount);
        var machine = CityLevels.MachineFor(PlayedLevel.Index);
        if (machine is not null && played.Player is { } machinePlayer)
        {
            setup.Levels = PlayedLevel.Slots(CityLevels.LevelCount, MachineSite.StartRecord(machine, machinePlayer));
        }

        // The site's earth is dig slot 5 of the city's first levels.
        List<Terrain?> terrains = [null, null, null, null, null, DigEarth.Build(CityLevels.SiteEarth, "Site Earth")];
        var layout = played.BuildLayout();
        if (machine is not null)
        {
            layout ??= Inactive($"Street Job {PlayedLevel.Index}");
            MachineSite.PlaceGround(machine, ModeType.CITY, terrains, layout);
        }

        var work = DigAndLoad.Equip(setup, ModeType.CITY, excavator, truck, terrains);
        setup.GameObject.AddComponent<LevelManger>().ActiveLevels = PlayedLevel.Slots(CityLevels.LevelCount, layout);
        if (machine is not null)
        {
            var built = MachineSite.Build(machine, setup, layout!, StoredKeys.Read(StoredKeys.isPro) == 1, work.Terrain);
            variants.objBasic = [.. variants.objBasic, .. built.BasicKit];
            variants.objPro = [.. variants.objPro, .. built.ProKit];
        }

        var row = LevelSetupTable.For(ModeType.CITY, PlayedLevel.Index);
        IntroCutScene.Build(setup, row, CityLevels.CutScenes);
        var controls = DigAndLoad.Controls(setup, work);
        IntroSkip? skip = null;
        var manager = GameplayFlow.Build(setup, CityLevels.Missions, CityLevels.TimeLimits, CityLevels.FailureHint, isCity: true,
            workControls: canvas =>
            {
                controls(canvas);
                skip = IntroCutScene.Skip(canvas, setup, row);
            });
        IntroCutScene.HandOver(skip, manager, setup);
        if (machine is null || !MachineSite.AddAutopilot(machine, manager))
        {
            played.AddAutopilot(manager, setup, work);
        }
    }

    private static GameObject Inactive(string name)
    {
        var group = new GameObject(name);
        group.SetActive(false);
        return group;
    }
}
