/*
 * Writes the level and coin captions as culture-independent digits and skips a label that is
 * unset; Awake calls the first, Update the second on every frame.
 */
using System.Globalization;
using Groundwork.Game.Model;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Setup;

public partial class ExcavatorManager
{
    public Text? levelNumberText;
    public Text? coinsText;

    private void ShowLevelCaption()
    {
        if (levelNumberText is not null)
        {
            // Currlevel counts from zero, so index 0 reads "Level : 1".
            levelNumberText.Value = "Level : " + (Currlevel + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowCoins()
    {
        if (coinsText is not null)
        {
            coinsText.Value = StoredKeys.Read(StoredKeys.Coins).ToString(CultureInfo.InvariantCulture);
        }
    }
}
