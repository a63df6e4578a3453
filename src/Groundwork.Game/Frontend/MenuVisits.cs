using Groundwork.Platform.Core;

namespace Groundwork.Game.Frontend;

/// <summary>Remembers which scene the run showed last, so the menu knows whether the player is
/// coming back from a level (and not from the start screen or the selection screen).</summary>
internal static class MenuVisits
{
    private static ref Engine? run => ref Run.run;
    private static ref int lastShown => ref Run.lastShown;

    /// <summary>Starts watching the scene loads of this run (the start scene calls it at launch).</summary>
    public static void Watch(Engine engine)
    {
        if (run == engine)
        {
            return;
        }

        run = engine;
        lastShown = -1;
        engine.Scenes.SceneLoaded += scene =>
        {
            if (run == engine)
            {
                lastShown = scene.BuildIndex;
            }
        };
    }

    /// <summary>True when the scene shown before this menu was a gameplay scene.</summary>
    public static bool IsReturnFromLevel(Engine engine)
    {
        Watch(engine);

        // The menu being built is not shown yet: the last scene shown is the one we came from.
        return lastShown >= 0 && SoundManager.IsGameplayScene(lastShown);
    }

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public Engine? run;
        public int lastShown = -1;
    }
}
