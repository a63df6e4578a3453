using Groundwork.Platform.Core;

namespace Groundwork.Platform.Scenes;

/// <summary>Scene loading in the shape game code expects.</summary>
public static class SceneManager
{
    private static SceneLoader Loader => Engine.Require().Scenes;

    public static void LoadScene(string name) => Loader.Load(name);
    public static void LoadScene(int buildIndex) => Loader.Load(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => Loader.LoadAsync(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Loader.LoadAsync(buildIndex);
    public static Scene GetActiveScene() => Loader.ActiveScene;
    public static int SceneCountInBuildSettings => Loader.Build.Count;
}
