using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>Fades a whole branch of UI and can make it ignore the pointer (fading overlays, disabled panels).</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into every picture and label of this object and its descendants, 0..1.</summary>
    /// <value>Default is 1.</value>
    public float Alpha { get; set; } = 1f;
    /// <summary>When false, no control below this object can be pressed (they show as disabled).</summary>
    /// <value>Default is true.</value>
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
    /// <summary>When false, the pointer passes through everything below this object to what lies beneath.</summary>
    /// <value>Default is true.</value>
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

    /// <summary>Whether no enabled group on <paramref name="go"/> or above it switches interaction off.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    /// <summary>Whether no enabled group on <paramref name="go"/> or above it lets the pointer through.</summary>
    public static bool AllowsRaycasts(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return false;
        return true;
    }
}
