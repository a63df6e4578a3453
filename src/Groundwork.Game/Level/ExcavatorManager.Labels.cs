/*
 * Supplies the caption and coin display hooks, both with empty bodies.
 */
namespace Groundwork.Game.Level;

public partial class ExcavatorManager
{
    private void ShowLevelCaption()
    {
    }

    private void ShowCoins()
    {
    }
}
