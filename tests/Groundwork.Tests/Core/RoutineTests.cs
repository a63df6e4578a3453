/*
 * Tests delayed calls and coroutines against simulated time. The constructor starts an empty scene
 * and adds a Timer component, whose fields record what has fired. The tests then start a wait,
 * move the host on by a number of real seconds and read those fields. Scaled waits and Invoke
 * follow Time.TimeScale, while real-time waits do not.
 */
using System.Collections;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new(new BuildSettings().Add("Empty", () => { }));
    private readonly Timer _timer;

    public RoutineTests()
    {
        _host.StartScene("Empty");
        _timer = new GameObject("Timer").AddComponent<Timer>();
        // One frame passes, so the timer has been through its start before a test uses it.
        _host.Frames(1);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 2f, true)]
    [InlineData(0f, 10f, false)]
    [InlineData(0.001f, 10f, false)]
    public void Delayed_calls_and_scaled_waits_follow_the_time_scale(float scale, float realSeconds, bool fired)
    {
        // At scale 1, two real seconds exceed the 1.5 second delay. At 0.001, ten real seconds are
        // only 0.01 scaled seconds, so the call is still pending.
        Time.TimeScale = scale;
        _timer.Invoke(nameof(Timer.Ring), 1.5f);
        _timer.StartCoroutine(_timer.WaitScaled(1.5f));
        _host.Seconds(realSeconds);
        Assert.Equal(fired, _timer.Rings == 1);
        Assert.Equal(fired, _timer.ScaledDone);
        Assert.Equal(!fired, _timer.IsInvoking(nameof(Timer.Ring)));
    }

    [Fact]
    public void At_one_thousandth_a_wait_takes_a_thousand_times_longer()
    {
        Time.TimeScale = 0.001f;
        // 0.002 scaled seconds at a scale of 0.001 take 2 real seconds: not yet over at 1.9, over
        // at 2.1.
        _timer.StartCoroutine(_timer.WaitScaled(0.002f));
        _host.Seconds(1.9f);
        Assert.False(_timer.ScaledDone);
        _host.Seconds(0.2f);
        Assert.True(_timer.ScaledDone);
    }

    [Fact]
    public void Real_time_waits_ignore_the_pause()
    {
        Time.TimeScale = 0;
        _timer.StartCoroutine(_timer.WaitReal(1f));
        _host.Seconds(0.9f);
        Assert.False(_timer.RealDone);
        _host.Seconds(0.2f);
        Assert.True(_timer.RealDone);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent()
    {
        _timer.StartCoroutine(_timer.Outer());
        // The inner routine waits one second, so it is still waiting at 0.5 and finished by 1.5.
        _host.Seconds(0.5f);
        Assert.Equal(["outer start", "inner"], _timer.Steps);
        _host.Seconds(1f);
        Assert.Equal(["outer start", "inner", "inner done", "outer done"], _timer.Steps);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_and_destroying_cancels_calls()
    {
        _timer.StartCoroutine(_timer.WaitScaled(0.5f));
        _timer.GameObject.SetActive(false);
        // Switching the object back on does not resume the routine, so the wait stays unfinished
        // even after a full second.
        _timer.GameObject.SetActive(true);
        _host.Seconds(1f);
        Assert.False(_timer.ScaledDone);

        _timer.Invoke(nameof(Timer.Ring), 0.5f);
        GameObject.Destroy(_timer.GameObject);
        _host.Seconds(1f);
        Assert.Equal(0, _timer.Rings);
    }

    [Fact]
    public void Repeating_calls_run_until_cancelled()
    {
        _timer.InvokeRepeating(nameof(Timer.Ring), 0.1f, 0.25f);
        _host.Seconds(1.05f);
        // Rings fall at 0.1, 0.35, 0.6 and 0.85 seconds. The fifth would come at 1.1, just after
        // the 1.05 that have passed.
        Assert.Equal(4, _timer.Rings);
        _timer.CancelInvoke();
        _host.Seconds(1f);
        Assert.Equal(4, _timer.Rings);
    }

    public sealed class Timer : Component
    {
        public int Rings;
        public bool ScaledDone, RealDone;
        public readonly List<string> Steps = [];

        public void Ring() => Rings++;

        public IEnumerator WaitScaled(float s) { yield return new WaitForSeconds(s); ScaledDone = true; }
        public IEnumerator WaitReal(float s) { yield return new WaitForSecondsRealtime(s); RealDone = true; }

        public IEnumerator Outer()
        {
            Steps.Add("outer start");
            // Yielding another enumerator runs it to its end before this routine goes on, so
            // "outer done" comes last.
            yield return Inner();
            Steps.Add("outer done");
        }

        private IEnumerator Inner()
        {
            Steps.Add("inner");
            yield return new WaitForSeconds(1f);
            Steps.Add("inner done");
        }
    }
}
