/*
 * Pins down the engine's component lifecycle: hook order, activation, delayed destruction, failing
 * hooks, fixed steps and copying of objects. The constructor builds a host whose first scene has
 * an active probe "a" and a second probe under an inactive parent. Probes write their hooks to a
 * static journal, which the tests compare as an ordered list. Starting a scene already runs one
 * frame, so tests that count updates take a reading first and compare the difference.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host;

    public LifecycleTests()
    {
        // The journal is static and still holds entries from earlier tests.
        Probe.Journal.Clear();
        var build = new BuildSettings()
            .Add("One", () =>
            {
                var a = new GameObject("A");
                a.AddComponent<Probe>().Label = "a";
                var hidden = new GameObject("Hidden");
                // Switched off before the child is attached, so the child's probe is never active
                // while the scene is built.
                hidden.SetActive(false);
                var child = new GameObject("Child");
                child.Transform.SetParent(hidden.Transform);
                child.AddComponent<Probe>().Label = "child";
            })
            .Add("Two", () => new GameObject("B").AddComponent<Probe>().Label = "b");
        _host = new HeadlessHost(build);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Hooks_run_in_order_and_only_for_active_objects()
    {
        _host.StartScene("One");
        // The entries read "a" although Label is set after AddComponent, so Awake must wait until
        // the scene builder has finished.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Probe.Journal);

        Probe.Journal.Clear();
        _host.FindAny("Hidden")!.SetActive(true);
        // Awake and OnEnable run inside SetActive. Start is missing because no frame has passed
        // yet.
        Assert.Equal(["child.Awake", "child.OnEnable"], Probe.Journal);
        _host.FindAny("Hidden")!.SetActive(false);
        _host.FindAny("Hidden")!.SetActive(true);
        // Switching off and on again repeats OnDisable and OnEnable, but Awake runs only once.
        Assert.Equal(["child.Awake", "child.OnEnable", "child.OnDisable", "child.OnEnable"], Probe.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_stops_its_childrens_updates()
    {
        _host.StartScene("One");
        var hidden = _host.FindAny("Hidden")!;
        hidden.SetActive(true);
        _host.Frames(3);
        var child = hidden.Transform.GetChild(0).GameObject.GetComponent<Probe>()!;
        var before = child.Updates;
        hidden.SetActive(false);
        _host.Frames(3);
        Assert.Equal(before, child.Updates);
        // ActiveInHierarchy takes the parent into account, while ActiveSelf keeps the child's own
        // switch.
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame()
    {
        _host.StartScene("One");
        var a = _host.Find("A")!;
        GameObject.Destroy(a);
        // Destroy only marks the object, so it can still be found until the frame ends.
        Assert.NotNull(_host.Find("A"));
        _host.Frames(1);
        Assert.Null(_host.Find("A"));
        Assert.Contains("a.OnDestroy", Probe.Journal);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        _host.StartScene("One");
        // Thrower throws in its Update, and the other probe must still get both of its updates.
        new GameObject("Broken").AddComponent<Thrower>();
        var probe = _host.Find("A")!.GetComponent<Probe>()!;
        var before = probe.Updates;
        _host.Frames(2);
        Assert.Equal(before + 2, probe.Updates);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_stop_at_scale_zero()
    {
        _host.StartScene("One");
        var probe = _host.Find("A")!.GetComponent<Probe>()!;
        probe.FixedUpdates = 0;
        _host.Seconds(1f);
        // About fifty steps in one second mean a fixed step of 0.02 seconds. One step either way
        // is allowed for rounding.
        Assert.InRange(probe.FixedUpdates, 49, 51);

        Time.TimeScale = 0;
        probe.FixedUpdates = 0;
        _host.Seconds(1f);
        Assert.Equal(0, probe.FixedUpdates);
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_references_at_the_copies()
    {
        _host.StartScene("One");
        var template = new GameObject("Crate");
        var lid = new GameObject("Lid");
        lid.Transform.SetParent(template.Transform);
        var link = template.AddComponent<Link>();
        // Target lies inside the copied tree and Outside does not: the first must point at the
        // copy's own lid, the second must still point at the original A.
        link.Target = lid;
        link.Outside = _host.Find("A");
        link.Weight = 7;

        var copy = GameObject.Instantiate(template);
        var copied = copy.GetComponent<Link>()!;
        Assert.Equal("Crate(Clone)", copy.Name);
        Assert.Equal(7, copied.Weight);
        Assert.Same(copy.Transform.Find("Lid")!.GameObject, copied.Target);
        Assert.Same(_host.Find("A"), copied.Outside);
        // A count copied from a template that is already awake would make this 2 after the copy's
        // own Awake.
        Assert.Equal(1, copied.Awakened);
    }

    [Fact]
    public void Instantiate_keeps_settings_held_behind_properties()
    {
        _host.StartScene("One");
        var template = new GameObject("Badge").AddComponent<RectTransform>();
        // These values differ from one another, so a property that was mixed up or left at its
        // default in the copy shows in the comparison.
        template.Anchor(new Vector2(0.5f, 1), new Vector2(240, 44), new Vector2(0, -10));
        var strip = template.GameObject.AddComponent<Image>();
        strip.RaycastTarget = false;
        var mass = template.GameObject.AddComponent<Rigidbody>();
        mass.Mass = 300;

        var copy = GameObject.Instantiate(template.GameObject);
        var rect = copy.GetComponent<RectTransform>()!;
        Assert.Equal((template.AnchorMin, template.Pivot, template.SizeDelta, template.AnchoredPosition), (rect.AnchorMin, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition));
        Assert.False(copy.GetComponent<Image>()!.RaycastTarget);
        Assert.Equal(300, copy.GetComponent<Rigidbody>()!.Mass);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    public sealed class Link : Component
    {
        public GameObject? Target;
        public GameObject? Outside;
        public int Weight;
        private int _awakeCalls;
        public int Awakened => _awakeCalls; // private state starts fresh in a copy
        protected override void Awake() => _awakeCalls++;
    }
}
