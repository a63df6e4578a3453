using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The SKIP button of a cut-scene level, bottom right; Enter presses it too. The scene hands
/// it the level flow once that is built.</summary>
public static class IntroSkipUi
{
    public static IntroSkip Build(Transform canvas, ExcavatorManager setup)
    {
        IntroSkip skip = null!;
        var button = PanelPieces.Button(canvas, "Skip Intro", "SKIP", UiIcon.Next, () => skip.Skip(), new Vector2(1, 0), new Vector2(-60, 60),
            UiTheme.Accent, 260);
        button.IsDefault = true;
        skip = canvas.GameObject.AddComponent<IntroSkip>();
        skip.setup = setup;
        skip.button = button.GameObject;
        button.GameObject.SetActive(false);
        return skip;
    }
}
