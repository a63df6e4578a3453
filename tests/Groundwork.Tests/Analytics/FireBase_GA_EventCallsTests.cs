/*
 * Checks the gameplay and menu events that FireBase_GA_EventCalls passes to the analytics client,
 * and that a failing client doesn't disturb the caller. The scopes leave the Check_Firebase flag
 * off, yet events are expected to arrive, so these calls don't depend on it.
 */
using Groundwork.Game.Analytics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Analytics;

public class FireBase_GA_EventCallsTests
{
    /// <summary>
    /// Columns are method, mode, level and expected name. Modes 0 to 3 give Offroad, City, Tunnel
    /// and Story; 4, 5 and -1 give null, meaning nothing is sent. The colon before the level stays,
    /// and level 0 is written as it is.
    /// </summary>
    public static TheoryData<string, int, int, string?> Cases => new()
    {
        { nameof(FireBase_GA_EventCalls.LevelStartedLog), 2, 0, "Tunnel_LevelStarted:0" },
        { nameof(FireBase_GA_EventCalls.LevelStartedLog), 0, 3, "Offroad_LevelStarted:3" },
        { nameof(FireBase_GA_EventCalls.LevelCompleteLog), 1, 12, "City_LevelCompleted:12" },
        { nameof(FireBase_GA_EventCalls.LevelCompleteLog), 4, 7, null },
        { nameof(FireBase_GA_EventCalls.LevelCompleteLog), 5, 1, null },
        { nameof(FireBase_GA_EventCalls.LevelFailLog), 3, 4, "Story_LevelFailed:4" },
        { nameof(FireBase_GA_EventCalls.LevelFailTimeUpLog), 0, 9, "Offroad_LevelFailed_TimeUp:9" },
        { nameof(FireBase_GA_EventCalls.LevelPauseLog), 1, 0, "City_LevelPause:0" },
        { nameof(FireBase_GA_EventCalls.LevelResumeLog), 2, 5, "Tunnel_LevelResume:5" },
        { nameof(FireBase_GA_EventCalls.LevelNextLog), 3, 1, "Story_NextLevel:1" },
        { nameof(FireBase_GA_EventCalls.LevelRestartLog), 0, 19, "Offroad_RestartLevel:19" },
        { nameof(FireBase_GA_EventCalls.GameplayToMainMenuLog), 1, 2, "City_GameplayToMainMenu:2" },
        { nameof(FireBase_GA_EventCalls.GameplayToMainMenuLog), -1, 2, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Gameplay_events_carry_mode_prefix_and_level(string operation, int mode, int level, string? expected)
    {
        using var scope = new AnalyticsScope();
        // Looked up by name so one test body can serve all the operations; they are static, hence
        // the null target.
        var method = typeof(FireBase_GA_EventCalls).GetMethod(operation)!;
        method.Invoke(null, [mode, level]);
        Assert.Equal(expected is null ? [] : [expected], scope.Client.Names);
    }

    [Theory]
    [InlineData("Play Button Clicked!")]
    [InlineData("Exit_Yes Button Clicked!")]
    public void Menu_events_are_sent_unchanged(string name)
    {
        using var scope = new AnalyticsScope();
        FireBase_GA_EventCalls.LogEvent(name);
        Assert.Equal([name], scope.Client.Names);
    }

    [Fact]
    public void A_failing_client_writes_one_console_line_and_the_caller_goes_on()
    {
        using var scope = new AnalyticsScope();
        scope.Client.Fail = true;
        // Mode 0 has a prefix, so the call really reaches the failing client. An exception
        // escaping from it would end the test here.
        FireBase_GA_EventCalls.LevelFailLog(0, 3);
        var lines = scope.Console.Entries.Select(e => e.Message).Where(l => l.Contains("Analytics: Error in Analytics: ", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
        Assert.Contains("analytics service unavailable", lines[0]);
    }
}
