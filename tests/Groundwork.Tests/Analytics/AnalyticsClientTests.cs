/*
 * Drives a real AnalyticsClient against a temporary data folder and, where posting matters, a
 * FakeCollector on the loopback address. Logged events go first to analytics/events.jsonl and are
 * posted from there by a background sender, so Flush speaks for the disk and PendingCount for what
 * the collector has not yet accepted. Tests that depend on retry timing pass a PauseClock and let
 * the sender's pauses end one by one; the others wait on a condition with Wait.Until. Clients are
 * disposed before their folder.
 */
using System.Text.Json;
using Groundwork.Platform.Analytics;
using Groundwork.Tests.Storage;

namespace Groundwork.Tests.Analytics;

public class AnalyticsClientTests
{
    /// <summary>
    /// Short retry pauses and a one-second request timeout keep failing posts quick. With an empty
    /// address the client only writes its log and SendsToCollector is false.
    /// </summary>
    private static AnalyticsSettings Fast(string collector = "") => new()
    {
        CollectorAddress = collector,
        BatchSize = 4,
        RetryMinSeconds = 0.05,
        RetryMaxSeconds = 0.2,
        RequestTimeoutSeconds = 1,
    };

    [Fact]
    public void Every_event_becomes_one_json_line_in_the_data_folder()
    {
        using var data = new TempFolder();
        // The inner block disposes the client before the log is read, so the lines below are what
        // a finished run leaves behind.
        using (var client = new AnalyticsClient(data.Path, Fast()))
        {
            client.LogEvent("Offroad_LevelStarted:3");
            client.LogEvent("Coins", new Dictionary<string, object?> { ["amount"] = 120 });
            Assert.True(client.Flush(TimeSpan.FromSeconds(5)));
            Assert.False(client.SendsToCollector);
        }

        var lines = File.ReadAllLines(Path.Combine(data.Path, "analytics", "events.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("Offroad_LevelStarted:3", first.RootElement.GetProperty("name").GetString());
        Assert.True(first.RootElement.TryGetProperty("time", out _));
        // The session value is generated, so it is only required to be non-empty and, further
        // down, equal on both lines of the same client.
        var session = first.RootElement.GetProperty("session").GetString();
        Assert.False(string.IsNullOrEmpty(session));
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(session, second.RootElement.GetProperty("session").GetString());
        Assert.Equal(120, second.RootElement.GetProperty("params").GetProperty("amount").GetInt32());
    }

    [Fact]
    public void A_collector_that_is_down_loses_no_event_and_gets_them_all_once_it_is_up()
    {
        using var data = new TempFolder();
        using var collector = new FakeCollector(FakeCollector.Mode.Down);
        var clock = new PauseClock();
        using var client = new AnalyticsClient(data.Path, Fast(collector.Address), time: clock);

        for (var i = 0; i < 10; i++)
            client.LogEvent("E" + i);
        Assert.True(client.Flush(TimeSpan.FromSeconds(5)));
        // Each pause that ends leads to one more try. The first failure records pause one, and
        // passing two pauses gives tries two and three, hence three pauses and three failed posts.
        Assert.True(clock.PassPause() && clock.PassPause(), "the sender keeps trying");
        Assert.True(Wait.Until(() => clock.Pauses.Count == 3), "the third try failed too");
        Assert.Equal(3, client.FailedPosts);
        Assert.Empty(collector.Names);
        // All ten are on disk since the flush, but still pending because no post was accepted.
        Assert.Equal(10, client.PendingCount());

        collector.Current = FakeCollector.Mode.Up;
        // Logged while the sender is still in its third pause, so the new event has to queue
        // behind the ten older ones.
        client.LogEvent("E10");
        Assert.True(clock.PassPause());
        Assert.True(Wait.Until(() => client.PendingCount() == 0), "everything is sent once the collector is back");
        // Exact equality checks order and also that no event was accepted twice.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => "E" + i), collector.Names);
    }

    [Fact]
    public void The_pause_after_each_failed_post_doubles_up_to_the_longest()
    {
        using var data = new TempFolder();
        using var collector = new FakeCollector(FakeCollector.Mode.Down);
        var clock = new PauseClock();
        var settings = new AnalyticsSettings
        {
            CollectorAddress = collector.Address,
            BatchSize = 4,
            RetryMinSeconds = 1,
            RetryMaxSeconds = 8,
            RequestTimeoutSeconds = 1,
        };
        using var client = new AnalyticsClient(data.Path, settings, time: clock);

        client.LogEvent("E");
        // Five passed pauses make six posts in all, the first one needing no pause before it. The
        // sixth pause is recorded but never passed.
        for (var i = 0; i < 5; i++)
            Assert.True(clock.PassPause());
        Assert.True(Wait.Until(() => clock.Pauses.Count == 6));

        // Each pause follows a failed post; counted by the sender, since a post slow to arrive
        // under load may reach the collector after its timeout.
        Assert.Equal([1, 2, 4, 8, 8, 8], clock.Pauses.Select(p => p.TotalSeconds));
        Assert.Equal(6, client.FailedPosts);
    }

    [Fact]
    public void Events_kept_while_nobody_listens_are_sent_by_the_next_run()
    {
        using var data = new TempFolder();
        // Nothing listens on this port, so the first client's posts fail while its events stay in
        // the folder.
        var port = FakeCollector.FreePort();
        var address = $"http://127.0.0.1:{port}/collect/";
        using (var first = new AnalyticsClient(data.Path, Fast(address)))
        {
            first.LogEvent("A");
            first.LogEvent("B");
            Assert.True(first.Flush(TimeSpan.FromSeconds(5)));
            // Waits for a failed post, so that the first run has really tried and not merely
            // stopped early.
            Assert.True(Wait.Until(() => first.FailedPosts >= 1));
        }

        using var collector = new FakeCollector(FakeCollector.Mode.Up);
        // Same folder, different address: what is left to send belongs to the data folder, not to
        // the collector that was down.
        using var second = new AnalyticsClient(data.Path, Fast(collector.Address));
        second.LogEvent("C");
        Assert.True(Wait.Until(() => collector.Names.Count == 3));
        Assert.Equal(["A", "B", "C"], collector.Names);
    }

    [Fact]
    public void Nothing_is_posted_while_the_network_is_unreachable()
    {
        using var data = new TempFolder();
        using var collector = new FakeCollector(FakeCollector.Mode.Up);
        var online = false;
        var clock = new PauseClock();
        // The sender calls this delegate from its own thread while the test changes the variable,
        // hence the Volatile read and write.
        using var client = new AnalyticsClient(data.Path, Fast(collector.Address), () => Volatile.Read(ref online), time: clock);

        client.LogEvent("Offline1");
        Assert.True(client.Flush(TimeSpan.FromSeconds(5)));
        Assert.True(clock.PassPause(), "the sender looks again after its pause");
        Assert.True(Wait.Until(() => clock.Pauses.Count == 2), "and finds the network still down");
        // Posts counts every request that arrives, even a refused one, so zero means that no
        // attempt was made at all.
        Assert.Equal(0, collector.Posts);
        Assert.Equal(1, client.PendingCount());

        Volatile.Write(ref online, true);
        Assert.True(clock.PassPause());
        Assert.True(Wait.Until(() => client.PendingCount() == 0));
        Assert.Equal(["Offline1"], collector.Names);
    }

    [Fact]
    public void A_hanging_collector_does_not_hold_up_logging()
    {
        using var data = new TempFolder();
        using var collector = new FakeCollector(FakeCollector.Mode.Hang);
        using var client = new AnalyticsClient(data.Path, Fast(collector.Address));

        client.LogEvent("First");
        // The collector counts a request before it starts to hang, so a count of one means the
        // post is now being held.
        Assert.True(Wait.Until(() => collector.Posts == 1), "a post is stuck in the collector");
        for (var i = 0; i < 20; i++)
            client.LogEvent("While" + i);
        Assert.True(client.Flush(TimeSpan.FromSeconds(5)), "events reach the disk while the post hangs");
        // "First" plus the twenty logged during the hang.
        Assert.Equal(21, File.ReadAllLines(client.EventLogPath).Length);

        collector.Current = FakeCollector.Mode.Up;
        Assert.True(Wait.Until(() => client.PendingCount() == 0, 8000));
        // Distinct is needed because the held post may be accepted after the client has timed out
        // and queued it again, so its event can arrive twice.
        Assert.Equal(21, collector.Names.Distinct().Count());
    }

    [Fact]
    public void A_line_cut_by_a_crash_is_skipped_and_the_rest_is_sent()
    {
        using var data = new TempFolder();
        var folder = Path.Combine(data.Path, "analytics");
        Directory.CreateDirectory(folder);
        var good = new AnalyticsEvent(DateTimeOffset.UtcNow, "old", "Before", null).ToJsonLine();
        // The second line stops in mid-value and has no line end. "After" must still start on a
        // line of its own, or it would be lost together with the broken one.
        File.WriteAllText(Path.Combine(folder, "events.jsonl"), good + "\n{\"time\":\"20");

        using var collector = new FakeCollector(FakeCollector.Mode.Up);
        using var client = new AnalyticsClient(data.Path, Fast(collector.Address));
        client.LogEvent("After");
        Assert.True(Wait.Until(() => collector.Names.Count == 2));
        Assert.Equal(["Before", "After"], collector.Names);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_large_log_is_moved_aside_at_start_only_when_nothing_is_left_to_send(bool unsentForCollector, bool rotated)
    {
        using var data = new TempFolder();
        var folder = Path.Combine(data.Path, "analytics");
        Directory.CreateDirectory(folder);
        var line = new AnalyticsEvent(DateTimeOffset.UtcNow, "old", "Old", null).ToJsonLine();
        // Forty lines are well above the limit of 0.001 megabytes set below, about a thousand
        // bytes.
        File.WriteAllText(Path.Combine(folder, "events.jsonl"), string.Concat(Enumerable.Repeat(line + "\n", 40)));

        // The free port has no listener, so in that row the forty old lines count as unsent and
        // the log must stay.
        var settings = Fast(unsentForCollector ? $"http://127.0.0.1:{FakeCollector.FreePort()}/collect/" : "");
        settings.MaxLogMegabytes = 0.001;
        using (var client = new AnalyticsClient(data.Path, settings))
        {
            client.LogEvent("New");
            Assert.True(client.Flush(TimeSpan.FromSeconds(5)));
        }

        var lines = File.ReadAllLines(Path.Combine(folder, "events.jsonl"));
        // A moved log leaves only "New"; otherwise it is the 40 old lines plus 1.
        Assert.Equal(rotated ? 1 : 41, lines.Length);
        Assert.Equal(rotated, File.Exists(Path.Combine(folder, "events.previous.jsonl")));
    }

    /// <summary>
    /// An empty address is valid and means local logging only. The ftp row is a well-formed
    /// address, so the scheme is checked as well as the syntax.
    /// </summary>
    [Theory]
    [InlineData("", DependencyStatus.Available)]
    [InlineData("https://collector.example/events", DependencyStatus.Available)]
    [InlineData("ftp://collector.example/events", DependencyStatus.UnavailableInvalid)]
    [InlineData("not an address", DependencyStatus.UnavailableInvalid)]
    public async Task The_dependency_check_reports_the_collector_setting(string address, DependencyStatus expected)
    {
        using var data = new TempFolder();
        using var client = new AnalyticsClient(data.Path, new AnalyticsSettings { CollectorAddress = address });
        Assert.Equal(expected, await client.CheckAndFixDependenciesAsync());
        Assert.Equal(expected == DependencyStatus.Available && address.Length > 0, client.SendsToCollector);
    }

    [Fact]
    public async Task The_dependency_check_reports_an_event_log_that_cannot_be_written()
    {
        using var data = new TempFolder();
        // A file with the folder's name makes it impossible to create the folder, on any platform
        // and without changing permissions.
        File.WriteAllText(Path.Combine(data.Path, "analytics"), "a file where the folder should be");
        using var client = new AnalyticsClient(data.Path, Fast());
        Assert.Equal(DependencyStatus.UnavailablePermission, await client.CheckAndFixDependenciesAsync());
        client.LogEvent("Still fine"); // never throws at the caller
    }

    [Fact]
    public async Task The_dependency_check_creates_a_missing_data_folder()
    {
        using var data = new TempFolder();
        var nested = Path.Combine(data.Path, "not", "yet");
        using var client = new AnalyticsClient(nested, Fast());
        Assert.Equal(DependencyStatus.Available, await client.CheckAndFixDependenciesAsync());
        Assert.True(Directory.Exists(Path.Combine(nested, "analytics")));
    }
}
