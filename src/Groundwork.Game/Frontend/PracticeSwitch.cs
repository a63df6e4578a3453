using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>The level list's practice switch: the level picked next is played without the clock
/// and the failure volumes, and keeps no coins or progress. The choice is remembered.</summary>
public sealed class PracticeSwitch : Component
{
    public const string OnCaption = "PRACTICE: ON", OffCaption = "PRACTICE: OFF";

    public Text? caption;

    public void Toggle()
    {
        LevelSounds.Click();
        var practice = PracticeSettings.For(Engine);
        practice.Enabled = !practice.Enabled;
        practice.Save(Engine);
    }

    protected override void Update()
    {
        if (caption is not null)
        {
            caption.Value = PracticeSettings.IsOn(Engine) ? OnCaption : OffCaption;
        }
    }
}
