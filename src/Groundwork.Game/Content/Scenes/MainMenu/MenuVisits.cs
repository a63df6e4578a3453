using Groundwork.Platform.Core;

namespace Groundwork.Game.Content.Scenes.MainMenu;

/// <summary>Counts the main menu's openings in this run: the first comes from the start screen,
/// later ones from a level.</summary>
internal static class MenuVisits
{
    private static Engine? run;
    private static int count;

    /// <summary>Counts this opening; true when the menu has been open before in this run.</summary>
    public static bool CountAndCheckReturn()
    {
        if (run != Engine.Current)
        {
            run = Engine.Current;
            count = 0;
        }

        return ++count > 1;
    }
}
