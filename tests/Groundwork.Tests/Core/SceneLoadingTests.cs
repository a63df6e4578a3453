using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Core;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = new(new BuildSettings()
        .Add("Menu", () => new GameObject("MenuThing"))
        .Add("Level", () => new GameObject("LevelThing")));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_async_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        _host.StartScene("Menu");
        var op = SceneManager.LoadSceneAsync("Level");
        op.AllowSceneActivation = false;
        _host.Seconds(3f);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Menu", _host.ActiveScene);

        op.AllowSceneActivation = true;
        _host.Frames(2);
        Assert.True(op.IsDone);
        Assert.Equal("Level", _host.ActiveScene);
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
        Assert.NotNull(_host.Find("LevelThing"));
        Assert.Null(_host.Find("MenuThing"));
    }

    [Fact]
    public void Objects_marked_to_survive_are_carried_over_and_the_rest_destroyed()
    {
        _host.StartScene("Menu");
        var keeper = new GameObject("Keeper");
        var child = new GameObject("KeeperChild");
        child.Transform.SetParent(keeper.Transform);
        GameObject.DontDestroyOnLoad(child);

        SceneManager.LoadScene(1);
        _host.Frames(1);
        Assert.Equal("Level", _host.ActiveScene);
        Assert.NotNull(_host.Find("Keeper"));
        Assert.NotNull(_host.Find("KeeperChild"));
        Assert.Null(_host.Find("MenuThing"));

        SceneManager.LoadScene("Level"); // reloading the same scene rebuilds it
        _host.Frames(1);
        Assert.Single(_host.Engine.Objects, o => o.Name == "LevelThing");
    }

    [Fact]
    public void An_unknown_scene_name_lists_the_scenes()
    {
        var ex = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Menu, Level", ex.Message);
    }
}
