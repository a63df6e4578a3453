namespace Groundwork.Platform.UI;

/// <summary>An element met while walking a canvas in draw order, with the clip its masks impose (screen pixels).</summary>
public readonly record struct UiElement(RectTransform Rect, UiRect? Clip, int Depth);
