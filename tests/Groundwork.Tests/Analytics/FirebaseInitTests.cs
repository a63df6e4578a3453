/*
 * Checks the dependency check that FirebaseInit starts with its scene: which results are logged as
 * an error, and that a cancelled check is not. Each test prepares the client before StartScene,
 * then waits for the Check task, which runs on the thread pool.
 */
using Groundwork.Game.Analytics;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Analytics;

public class FirebaseInitTests
{
    [Theory]
    [InlineData(DependencyStatus.Available, false)]
    [InlineData(DependencyStatus.UnavailablePermission, true)]
    public void The_start_up_check_reports_any_status_but_available(DependencyStatus status, bool reported)
    {
        using var host = new HeadlessHost(new BuildSettings().Add("Start", () => new GameObject("FirebaseInit").AddComponent<FirebaseInit>()));
        // Opened after the host, because the scope creates an engine of its own if none is
        // running.
        using var scope = new AnalyticsScope();
        scope.Client.Status = status;
        host.StartScene("Start");
        var check = GameObject.FindObjectOfType<FirebaseInit>()!.Check!;
        // The engine is stepped on this thread, so the test waits here for the check on the pool.
#pragma warning disable xUnit1031
        Assert.True(check.Wait(TimeSpan.FromSeconds(5)));
#pragma warning restore xUnit1031
        // The error line may be written after the task has finished, so it is waited for. For
        // Available the condition holds at once.
        Assert.True(Wait.Until(() => !reported || scope.Console.Contains("Could not resolve all Firebase dependencies: " + status, LogLevel.Error)));
        // Gives an unwanted line time to appear before its absence is checked.
        Thread.Sleep(20);
        Assert.Equal(reported, scope.Console.Contains("Could not resolve all Firebase dependencies", LogLevel.Error));

        FireBase_GA_EventCalls.LogEvent("Play Button Clicked!"); // events pass either way
        Assert.Equal(["Play Button Clicked!"], scope.Client.Names);
    }

    [Fact]
    public void A_check_overtaken_by_the_game_closing_is_no_dependency_error()
    {
        using var data = new Storage.TempFolder();
        using (var host = new HeadlessHost(new BuildSettings().Add("Start", () => new GameObject("FirebaseInit").AddComponent<FirebaseInit>())))
        {
            using var console = Log.Capture();
            var client = new AnalyticsClient(data.Path, new AnalyticsSettings());
            AnalyticsService.Start(client);
            // Disposed while still registered with the service, so the check starts against a
            // closed client and has to end as cancelled.
            client.Dispose(); // the engine shut down just as the scene started

            host.StartScene("Start");
            var check = GameObject.FindObjectOfType<FirebaseInit>()!.Check!;
            Assert.True(Wait.Until(() => check.IsCompleted));
            Assert.True(check.IsCanceled);
            AnalyticsService.Stop();
            Thread.Sleep(20);
            Assert.False(console.Contains("Could not resolve all Firebase dependencies", LogLevel.Warning));
        }
    }
}
