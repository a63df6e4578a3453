using System.Globalization;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>On a level button: the stars earned and the best time of that level, hidden until the
/// level has been won. The button is named with its level index.</summary>
public sealed class LevelRecordBadge : Component
{
    public Image[] stars = [];
    public Text? bestTime;
    public GameObject? strip;

    protected override void Start() => Show();

    protected override void OnEnable() => Show();

    private void Show()
    {
        var button = Transform.Parent?.GameObject;
        var mode = StoredKeys.Read(StoredKeys.ModeSelection);
        if (button is null || !Enum.IsDefined((ModeType)mode)
            || !int.TryParse(button.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var level))
        {
            strip?.SetActive(false);
            return;
        }

        var record = LevelRecords.Read((ModeType)mode, level);
        strip?.SetActive(record.BestSeconds is not null);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].IconColor = i < record.Stars ? UiTheme.Accent : UiTheme.PanelLight;
        }

        if (bestTime is not null && record.BestSeconds is { } best)
        {
            bestTime.Value = LevelRecords.Format(best);
        }
    }
}
