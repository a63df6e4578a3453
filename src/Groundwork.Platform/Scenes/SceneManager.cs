using Groundwork.Platform.Core;

namespace Groundwork.Platform.Scenes;

/// <summary>Scene loading in the shape game code expects.</summary>
public static class SceneManager
{
    private static SceneLoader Loader => Engine.Require().Scenes;

    /// <summary>Switches to the scene called <paramref name="name"/> at the end of this frame.</summary>
    public static void LoadScene(string name) => Loader.Load(name);
    /// <summary>Switches to the scene at <paramref name="buildIndex"/> at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => Loader.Load(buildIndex);
    /// <summary>Starts loading the scene called <paramref name="name"/> over the coming frames.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => Loader.LoadAsync(name);
    /// <summary>Starts loading the scene at <paramref name="buildIndex"/> over the coming frames.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Loader.LoadAsync(buildIndex);
    /// <summary>The scene now running.</summary>
    public static Scene GetActiveScene() => Loader.ActiveScene;
    /// <summary>How many scenes the build holds.</summary>
    public static int SceneCountInBuildSettings => Loader.Build.Count;
}
