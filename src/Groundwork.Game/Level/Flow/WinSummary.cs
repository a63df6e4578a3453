using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Flow;

/// <summary>The success panel's stars and time: as many stars lit as the win earned against the
/// level's par, the time it took, and whether it beat the best time.</summary>
public class WinSummary : Component
{
    public const string NewBestText = "NEW BEST!";

    public Image[] stars = [];
    public Text? time;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        var win = GameDialogs.instance?.LastWin;
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].GameObject.SetActive(win is { Stars: > 0 });
            stars[i].IconColor = win is { } w && i < w.Stars ? UiTheme.Accent : UiTheme.PanelLight;
        }

        if (time is not null)
        {
            time.Value = win is { } won ? Caption(won) : string.Empty;
        }
    }

    public static string Caption(LevelWin win) =>
        $"TIME {LevelRecords.Format(win.Seconds)}   " + (win.IsNewBest ? NewBestText : $"BEST {LevelRecords.Format(win.PreviousBest!.Value)}");
}
