using Groundwork.Game.Content.Scenes;
using Groundwork.Game.Content.Scenes.Dev.WidgetGallery;
using Groundwork.Game.Model;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Content;

/// <summary>The game's scenes in build order. Positions are relied on by the menus and level flow.</summary>
public static class GameBuild
{
    public static IReadOnlyList<string> SceneOrder => SceneTable.BuildOrder;

    /// <summary>Scenes that are not part of play but can be opened with --scene.</summary>
    public static readonly List<ISceneBuilder> ExtraScenes = [new Scenes.Dev.TestDrive.TestDriveScene(), new WidgetGalleryScene(), new Scenes.Dev.LookBook.LookBookScene()];

    public static BuildSettings Create()
    {
        var build = new BuildSettings();
        foreach (var name in SceneOrder) build.Add(Builders.TryGetValue(name, out var b) ? b() : new PlaceholderScene(name));
        foreach (var extra in ExtraScenes) build.Add(extra);
        return build;
    }

    /// <summary>Real scene builders by name; a scene missing here is shown as a placeholder.</summary>
    private static readonly Dictionary<string, Func<ISceneBuilder>> Builders = new()
    {
        [SceneTable.Start] = () => new Scenes.Start.StartScene(),
        [SceneTable.MainMenu] = () => new Scenes.MainMenu.MainMenuScene(),
        [SceneTable.OffRoad] = () => new Scenes.SnowEnv.SnowEnvScene(),
        [SceneTable.Selection] = () => new Scenes.Selection.SelectionScene(),
        [SceneTable.City] = () => new Scenes.CityNew.CityNewScene(),
        [SceneTable.Lifter] = () => new Scenes.LifterEnv.LifterEnvScene(),
        [SceneTable.Tunnel] = () => new Scenes.SnowTunnel.SnowTunnelScene(),
        [SceneTable.Story] = () => new Scenes.StoryNew.StoryNewScene(),
        [SceneTable.Road] = () => new Scenes.RoadEnv.RoadEnvScene(),
    };
}
