using Groundwork.Game.Content.Levels;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Model;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Content.Scenes.SnowEnv;

/// <summary>The off-road mode's gameplay scene: a snowy site with the played level's drive course,
/// dig site (earth mound, excavator and truck) or machine site, the level set-up, the level flow
/// and its panels.</summary>
public sealed class SnowEnvScene : ISceneBuilder
{
    public string Name => SceneTable.OffRoad;

    public void Build(SceneRequest request)
    {
        // A level whose job is not written out yet would leave the player with nothing to drive.
        var played = PlayedLevel.From(request);
        if (!OffRoadLevels.IsBuilt(played.Index))
        {
            new PlaceholderScene(Name).Build(request);
            return;
        }

        SnowEnvScenery.Build(played.Index);
        var level = played.Index;
        var (setup, manager, variants) = new WorkScene(ModeType.OFF_ROAD, OffRoadLevels.Work, OffRoadLevels.LevelCount, OffRoadLevels.MachineFor)
        {
            Missions = OffRoadLevels.Missions,
            TimeLimits = OffRoadLevels.TimeLimits,
            FailureHint = OffRoadLevels.FailureHint,
            SiteGroup = "Site",
            ForkFor = OffRoadForkLevels.For,
        }.Build(played, () =>
        {
            // Dig slot 4 is the quarry mound of level 2 (also seen on the drive there), slot 5 level 22's;
            // slots 2 and 3 are the loader's gravel bank and the roller's snowy car park.
            var quarry = OffRoadLevels.Work.DigJobFor(22)!;
            return [null, null, null, null, DigEarth.Build(quarry, "Quarry Earth"), DigEarth.Build(quarry, "Quarry Earth 22")];
        });

        if (StoneWorkLevels.For(level) is { } works)
        {
            StoneWorksSite.Build(played, works, setup, manager, variants);
        }
    }
}
