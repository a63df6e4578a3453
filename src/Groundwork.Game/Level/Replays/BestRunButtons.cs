using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Replays;

/// <summary>Shows the watch and ghost buttons only while the level in hand has a best run kept.</summary>
public sealed class BestRunButtons : Component
{
    /// <summary>Frames between two looks at the replays folder.</summary>
    private const int LookEvery = 20;

    public GameObject[] buttons = [];

    private int frames;

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        if (++frames % LookEvery == 0)
        {
            Show();
        }
    }

    private void Show()
    {
        var shown = BestRun.Exists(Engine);
        foreach (var button in buttons)
        {
            if (button.ActiveSelf != shown)
            {
                button.SetActive(shown);
            }
        }
    }
}
