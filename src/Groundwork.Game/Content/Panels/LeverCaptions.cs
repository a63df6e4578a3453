using Groundwork.Game.Cameras;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>Names what each lever works under the lever pattern in use, and the pattern on the settings button.</summary>
public sealed class LeverCaptions : Component
{
    public Text? left;
    public Text? right;
    public Text? settingsButton;

    protected override void Update()
    {
        var iso = LeverSettings.For(Engine).Pattern == LeverPattern.ISO;
        if (left is not null)
        {
            left.Value = iso ? "SWING  ·  ARM" : "SWING  ·  BOOM";
        }

        if (right is not null)
        {
            right.Value = iso ? "BUCKET  ·  BOOM" : "BUCKET  ·  ARM";
        }

        if (settingsButton is not null)
        {
            settingsButton.Value = iso ? "Excavator levers: ISO" : "Excavator levers: SAE";
        }
    }

    /// <summary>Switches between the two patterns and keeps the choice.</summary>
    public static void Toggle(Engine engine) =>
        LeverSettings.Choose(engine, LeverSettings.For(engine).Pattern == LeverPattern.ISO ? LeverPattern.SAE : LeverPattern.ISO);
}
