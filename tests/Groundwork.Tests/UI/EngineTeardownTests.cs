/*
 * Checks that disposing one engine runs its components' OnDisable while a second engine, started
 * later, stays the running one. The component adds one to a static counter when enabled and takes
 * one off when disabled.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.UI;

public sealed class EngineTeardownTests
{
    private static int _subscribed;

    private sealed class HooksAProcessEvent : Component
    {
        protected override void OnEnable() => _subscribed++;
        protected override void OnDisable() => _subscribed--;
    }

    [Fact]
    public void Disposing_an_engine_lets_its_components_unhook_and_leaves_another_engine_current()
    {
        _subscribed = 0;
        var first = new HeadlessHost(new BuildSettings().Add("A", () => new GameObject("Hooked").AddComponent<HooksAProcessEvent>())).StartScene("A");
        Assert.Equal(1, _subscribed);
        // Started before the first is disposed, so two engines are alive at the teardown.
        using var second = new HeadlessHost(new BuildSettings().Add("B", () => { })).StartScene("B");

        first.Dispose();

        Assert.Equal(0, _subscribed);
        Assert.Same(second.Engine, Engine.Running);
    }
}
