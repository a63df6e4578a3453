using Groundwork.Game.Ads;
using Groundwork.Game.Content.Scenes.Shared;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Content.Scenes.Start;

/// <summary>
/// Build position 0: the first scene of every run. It holds the objects that live for the whole
/// run (the ad managers, the analytics start-up check, the sound manager) and the progress hints
/// reset of each launch. Its screen is still the plain site until the start screen is built.
/// </summary>
public sealed class StartScene : ISceneBuilder
{
    public string Name => SceneTable.Start;

    public void Build()
    {
        new PlaceholderScene(Name).Build();
        AdRuntime.CreateStartSceneObjects();
        SoundManagerObject.Create();
        new GameObject("Progress Manager").AddComponent<ProgressManager>();
    }
}
