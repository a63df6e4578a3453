using System.Globalization;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>Shows on a mode card whether the mode is still locked and how far the mode that opens
/// it has come ("3 / 5"). The card itself stays pressable: a locked mode answers with its message.</summary>
public sealed class ModeCardLock : Component
{
    public ModeType mode;
    public GameObject? lockCover;
    public Text? progressText;
    public ProgressBar? progressBar;

    protected override void OnEnable() => Show();

    public void Show()
    {
        var gate = ModeGate.For(mode);
        var locked = gate is { IsOpen: false };
        lockCover?.SetActive(locked);
        if (gate is null || !locked)
        {
            return;
        }

        progressText?.Value = string.Create(CultureInfo.InvariantCulture, $"{gate.Progress} / {gate.Threshold}");
        progressBar?.Value = gate.Threshold == 0 ? 1 : (float)gate.Progress / gate.Threshold;
    }
}
