using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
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
        var (setup, truck, excavator, _) = played.BuildMachines(CityLevels.LevelCount);

        // The site's earth is dig slot 5 of the city's first levels.
        List<Terrain?> terrains = [null, null, null, null, null, DigEarth.Build(CityLevels.SiteEarth, "Site Earth")];
        var work = DigAndLoad.Equip(setup, ModeType.CITY, excavator, truck, terrains);
        setup.GameObject.AddComponent<LevelManger>().ActiveLevels = PlayedLevel.Slots(CityLevels.LevelCount, played.BuildLayout());

        var manager = GameplayFlow.Build(setup, CityLevels.Missions, CityLevels.TimeLimits, CityLevels.FailureHint, isCity: true, workControls: DigAndLoad.Controls(setup, work));
        played.AddAutopilot(manager, setup, work);
    }
}
