using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Model;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Content.Scenes.CityNew;

/// <summary>
/// The city mode's gameplay scene: the snowy city block with its building site, the played level's
/// course or dig job, the level set-up, the level flow and its panels. A city level that is not
/// built yet shows the site still being got ready, with the way back to the menu.
/// </summary>
public sealed class CityNewScene : ISceneBuilder
{
    public string Name => SceneTable.City;

    public void Build(SceneRequest request)
    {
        var played = PlayedLevel.From(request);
        if (!CityLevels.IsBuilt(played.Index))
        {
            new PlaceholderScene(Name).Build(request);
            return;
        }

        CityBlock.Build();

        // The site's earth is dig slot 5 of the city's first levels.
        new WorkScene(ModeType.CITY, CityLevels.Work, CityLevels.LevelCount, CityLevels.MachineFor)
        {
            Missions = CityLevels.Missions,
            TimeLimits = CityLevels.TimeLimits,
            FailureHint = CityLevels.FailureHint,
            IsCity = true,
            CutScenes = CityLevels.CutScenes,
            SiteGroup = "Street Job",
            ForkFor = CityForkLevels.For,
        }.Build(played, () => [null, null, null, null, null, DigEarth.Build(CityLevels.SiteEarth, "Site Earth")]);
    }
}
