namespace Groundwork.Game.Level;

/// <summary>The analytics events of the level flow, each with the stored mode and the level index.</summary>
internal static class LevelEvents
{
    public static void Complete() { }

    public static void Fail() { }

    public static void TimeUp() { }

    public static void Pause() { }

    public static void Resume() { }

    public static void Next() { }

    public static void Restart() { }

    public static void ToMainMenu() { }
}
