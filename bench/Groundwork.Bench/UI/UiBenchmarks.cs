using System.Numerics;
using BenchmarkDotNet.Attributes;
using Groundwork.Game.Content.Scenes.Dev.WidgetGallery;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Bench.UI;

/// <summary>What the UI costs a frame: layouts, pointer routing and hit tests over the widget gallery, the busiest screen.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private HeadlessHost? _host;
    private int _frame;

    [GlobalSetup]
    public void SetUp()
    {
        var engine = new Engine(new BuildSettings().Add(new WidgetGalleryScene()));
        GameRuntime.Configure(engine, new RuntimeOptions { Headless = true, DataDirectory = Path.Combine(Path.GetTempPath(), "groundwork-bench") });
        _host = new HeadlessHost(engine).StartScene(WidgetGalleryScene.SceneName);
    }

    [GlobalCleanup]
    public void TearDown() => _host?.Dispose();

    /// <summary>One frame of the gallery with the pointer sweeping across it.</summary>
    [Benchmark]
    public void GalleryFrame()
    {
        _frame++;
        _host!.Engine.Input.PointerPosition = new Vector2(_frame * 37 % 1920, _frame * 23 % 1080);
        _host.Frames(1);
    }

    /// <summary>One hit test: the topmost control under a point.</summary>
    [Benchmark]
    public Graphic? HitTest() => UiTree.Raycast(_host!.Engine, new Vector2(960, 900));
}
