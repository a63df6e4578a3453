using System.Globalization;
using Groundwork.Platform.Analytics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Game.Analytics;

/// <summary>Gameplay and main-menu analytics events. The names are the reports' keys: keep them exact.</summary>
public static class FireBase_GA_EventCalls
{
    public static void LevelStartedLog(int mode, int level) => Send(mode, level, "LevelStarted:");

    public static void LevelCompleteLog(int mode, int level) => Send(mode, level, "LevelCompleted:");

    public static void LevelFailLog(int mode, int level) => Send(mode, level, "LevelFailed:");

    public static void LevelFailTimeUpLog(int mode, int level) => Send(mode, level, "LevelFailed_TimeUp:");

    public static void LevelPauseLog(int mode, int level) => Send(mode, level, "LevelPause:");

    public static void LevelResumeLog(int mode, int level) => Send(mode, level, "LevelResume:");

    /// <summary>Carries the level just finished (call it before the index advances).</summary>
    public static void LevelNextLog(int mode, int level) => Send(mode, level, "NextLevel:");

    public static void LevelRestartLog(int mode, int level) => Send(mode, level, "RestartLevel:");

    public static void GameplayToMainMenuLog(int mode, int level) => Send(mode, level, "GameplayToMainMenu:");

    /// <summary>Sends a name unchanged (main-menu buttons).</summary>
    public static void LogEvent(string _string)
    {
        try
        {
            AnalyticsService.LogEvent(_string);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    /// <summary>The event-name prefix of a mode; forklift and road construction have none.</summary>
    public static string? ModePrefix(int mode) => mode switch
    {
        0 => "Offroad_",
        1 => "City_",
        2 => "Tunnel_",
        3 => "Story_",
        _ => null,
    };

    /// <summary>While set, the level events stay unsent: a watched replay is not a run anybody played.</summary>
    public static bool Quiet { get => Run.Quiet; set => Run.Quiet = value; }

    private static void Send(int mode, int level, string eventWord)
    {
        try
        {
            var prefix = ModePrefix(mode);
            if (prefix is null || Quiet)
                return;
            AnalyticsService.LogEvent(prefix + eventWord + level.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    // Analytics must never reach the game: one console line and play goes on.
    private static void Report(Exception e) => Log.Warning("Analytics: Error in Analytics: " + e.Message);

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public bool Quiet;
    }
}
