using System.Numerics;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Content.Scenes;

/// <summary>
/// A scene whose real content has not been built yet: a lit snowy ground under a camera and a
/// few site props, so the scene can already be loaded, looked at and left.
/// </summary>
public sealed class PlaceholderScene(string name) : ISceneBuilder
{
    public string Name { get; } = name;

    public void Build()
    {
        SceneKit.MainCamera(new Vector3(0, 9, -18), new Vector3(0, 1, 0));
        SceneKit.Sun();
        SceneKit.Ground(200, new Color(0.93f, 0.95f, 0.98f));
        SceneKit.Block("Site Hut", new Vector3(-6, 1.25f, 4), new Vector3(5, 2.5f, 3), Color.FromHex("#E38B2C"));
        SceneKit.Block("Gravel Pile", new Vector3(5, 0.6f, 6), new Vector3(4, 1.2f, 4), Color.FromHex("#8A7F74"));
        SceneKit.Block("Barrier", new Vector3(0, 0.5f, 2), new Vector3(6, 1f, 0.4f), Color.FromHex("#F2C230"));
    }
}
