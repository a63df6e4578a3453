using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>Fades a whole branch of UI and can make it ignore the pointer (fading overlays, disabled panels).</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (EqualityComparer<bool>.Default.Equals(_interactable, value)) return;
            _interactable = value;
            UiChanged();
        }
    }

    private bool _interactable = true;
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set
        {
            if (EqualityComparer<bool>.Default.Equals(_blocksRaycasts, value)) return;
            _blocksRaycasts = value;
            UiChanged();
        }
    }

    private bool _blocksRaycasts = true;

    /// <summary>Product of the alphas of every group from this object up.</summary>
    public static float AlphaOf(GameObject go)
    {
        var a = 1f;
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } g) a *= Math.Clamp(g.Alpha, 0, 1);
        return a;
    }

    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    public static bool AllowsRaycasts(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return false;
        return true;
    }
}
