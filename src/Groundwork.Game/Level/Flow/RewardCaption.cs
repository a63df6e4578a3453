/*
 * Rewrites the Text on its own object when enabled and again every frame, so a later change of
 * CoinsWon still reaches the panel.
 */
using System.Globalization;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Flow;

/// <summary>Shows the coins this level's success paid, on the success panel.</summary>
public class RewardCaption : Component
{
    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        if (GetComponent<Text>() is { } label && GameDialogs.instance is { } dialogs)
        {
            // A practice run reads PRACTICE; otherwise 250 coins read +250.
            label.Value = PracticeSettings.IsOn(Engine) ? TimeController.PracticeLabel : "+" + dialogs.CoinsWon.ToString(CultureInfo.InvariantCulture);
        }
    }
}
