using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Platform.TouchControls;

/// <summary>The controls overlay: F1 shows or hides it over any screen; it survives scene loads.</summary>
public sealed class ControlsHelp : IEngineSystem
{
    /// <summary>Name of the help overlay's object.</summary>
    public const string OverlayName = "ControlsHelp";
    private readonly Engine _engine;
    private GameObject? _overlay;

    /// <summary>The F1 controls help of <paramref name="engine"/>.</summary>
    public ControlsHelp(Engine engine) => _engine = engine;

    /// <summary>Whether the help overlay is on screen.</summary>
    public bool IsShown => _overlay is { IsDestroyed: false, ActiveSelf: true };

    /// <summary>Rows the game adds under the keys, read each time the help opens (settings such as the lever pattern).</summary>
    public List<Func<(string Keys, string Use)>> LiveRows { get; } = [];

    /// <summary>Opens or closes the help when F1 goes down.</summary>
    public void EarlyUpdate(float deltaTime)
    {
        if (_engine.Input.Actions.WentDown(ControlActions.Help)) Toggle();
    }

    /// <summary>Opens the help, or closes it when shown.</summary>
    public void Toggle()
    {
        if (IsShown)
        {
            _overlay!.SetActive(false);
            return;
        }

        // Built afresh each time, so the live rows show the present settings.
        if (_overlay is { IsDestroyed: false } old) _engine.Destroy(old, 0);
        _overlay = Build();
    }

    private GameObject Build()
    {
        var canvas = UiFactory.Canvas(OverlayName, sortingOrder: 1000);
        _engine.DontDestroyOnLoad(canvas.GameObject);
        UiFactory.Shade(canvas.Transform, opacity: 0.6f);

        // Two columns: the axes, then the button actions and every fixed key.
        var scheme = ControlBindings.Current(_engine);
        var axes = ControlActions.All.Where(a => a.IsAxis).Select(a => (Keys: ControlMap.Describe(a, scheme), Use: a.Caption)).ToList();
        var others = ControlActions.All.Where(a => !a.IsAxis).Select(a => (Keys: ControlMap.Describe(a, scheme), Use: a.Caption))
            .Concat(ControlMap.FixedKeys).Concat(LiveRows.Select(row => row())).ToList();
        var rows = Math.Max(axes.Count, others.Count);
        var panel = UiFactory.Panel(canvas.Transform, "Panel", new Vector2(1760, 200 + rows * RowHeight), UiTheme.Panel.WithAlpha(0.97f));
        UiFactory.Label(panel.Transform, "Title", "Controls", UiTheme.TitleSize, new Vector2(1000, 90), bold: true)
            .RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(1000, 90), new Vector2(0, -30));

        var y = -140f;
        foreach (var (keys, use) in axes)
        {
            Row(panel.Transform, 60, y, use, keys);
            y -= RowHeight;
        }
        y = -140f;
        foreach (var (keys, use) in others)
        {
            Row(panel.Transform, 900, y, use, keys);
            y -= RowHeight;
        }

        var close = UiFactory.Button(panel.Transform, "Close", "", () => _overlay?.SetActive(false), new Vector2(90, 90), UiIcon.Close, UiTheme.PanelLight);
        close.RectTransform().Anchor(new Vector2(1, 1), new Vector2(90, 90), new Vector2(-24, -24));
        return canvas.GameObject;
    }

    private const float RowHeight = 54f;

    private static void Row(Transform parent, float x, float y, string use, string keys)
    {
        var size = new Vector2(360, RowHeight);
        var name = UiFactory.Label(parent, "Use", use, 30, size, TextAnchor.MiddleLeft, color: UiTheme.TextMuted);
        name.BestFit = true;
        name.Wrap = false;
        name.RectTransform().Anchor(new Vector2(0, 1), size, new Vector2(x, y));
        var label = UiFactory.Label(parent, "Keys", keys, 30, new Vector2(440, RowHeight), TextAnchor.MiddleLeft, bold: true);
        label.BestFit = true;
        label.Wrap = false;
        label.RectTransform().Anchor(new Vector2(0, 1), new Vector2(440, RowHeight), new Vector2(x + 370, y));
    }
}
