/*
 * Checks that events logged while no client runs are kept and handed, in order, to the next one
 * started.
 */
using Groundwork.Platform.Analytics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Analytics;

public class AnalyticsServiceTests
{
    [Fact]
    public void Events_logged_before_a_client_starts_are_handed_to_it()
    {
        // A client still running would take Early itself.
        AnalyticsService.Stop();
        AnalyticsService.LogEvent("Early");
        var client = new RecordingAnalyticsClient();
        AnalyticsService.Start(client);
        AnalyticsService.LogEvent("Later");
        AnalyticsService.Stop();
        Assert.Equal(["Early", "Later"], client.Names);
    }
}
