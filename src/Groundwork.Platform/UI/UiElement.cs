namespace Groundwork.Platform.UI;

/// <summary>
/// An element met while walking a canvas in draw order: where it is on screen (window pixels),
/// pixels per unit, its turn in degrees counter-clockwise, and the clip its masks impose.
/// </summary>
public readonly record struct UiElement(RectTransform Rect, UiRect ScreenRect, float Scale, float Rotation, UiRect? Clip, int Depth);
