using Groundwork.Game.Analytics;

namespace Groundwork.Game.Level.Flow;

/// <summary>The analytics events of the level flow, each with the stored mode and the level index.</summary>
internal static class LevelEvents
{
    private static int Mode => LevelContext.StoredMode;

    private static int Level => LevelContext.Level;

    public static void Complete() => FireBase_GA_EventCalls.LevelCompleteLog(Mode, Level);

    public static void Fail() => FireBase_GA_EventCalls.LevelFailLog(Mode, Level);

    public static void TimeUp() => FireBase_GA_EventCalls.LevelFailTimeUpLog(Mode, Level);

    public static void Pause() => FireBase_GA_EventCalls.LevelPauseLog(Mode, Level);

    public static void Resume() => FireBase_GA_EventCalls.LevelResumeLog(Mode, Level);

    /// <summary>Sent before the level index moves on: it names the level just played.</summary>
    public static void Next() => FireBase_GA_EventCalls.LevelNextLog(Mode, Level);

    public static void Restart() => FireBase_GA_EventCalls.LevelRestartLog(Mode, Level);

    public static void ToMainMenu() => FireBase_GA_EventCalls.GameplayToMainMenuLog(Mode, Level);
}
