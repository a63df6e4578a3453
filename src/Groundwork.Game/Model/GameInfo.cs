/*
 * Holds the game's title as a constant, compiled into its users.
 */
namespace Groundwork.Game.Model;

public static class GameInfo
{
    public const string Title = "Groundwork";
}
