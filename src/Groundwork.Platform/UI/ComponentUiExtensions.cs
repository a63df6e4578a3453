using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>Short-hands for scene builders.</summary>
public static class ComponentUiExtensions
{
    /// <summary>The element of a component's object; every UI piece has one.</summary>
    public static RectTransform RectTransform(this Component component) =>
        component.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{component.Name}' is not a UI element.");
}
