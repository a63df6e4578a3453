using System.Numerics;
using Groundwork.Game.Level.Setup;
using Groundwork.Platform.Core;
using Groundwork.Platform.TouchControls;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The key caps over the on-screen controls of a level: a small dark cap with the key in
/// amber above each hold button and stick.</summary>
internal static class KeyCapUi
{
    private const float Height = 46;

    /// <summary>Puts a cap over every hold button and stick under <paramref name="canvas"/>.</summary>
    public static KeyCapHints Build(Transform canvas)
    {
        var hints = canvas.GameObject.AddComponent<KeyCapHints>();
        foreach (var button in canvas.GameObject.GetComponentsInChildren<HoldButton>(includeInactive: true))
        {
            if (button.Axis is { } axis)
            {
                hints.caps.Add(Cap(button.GameObject, [(axis, MathF.Sign(button.AxisValue))]));
            }
        }

        foreach (var stick in canvas.GameObject.GetComponentsInChildren<TouchStick>(includeInactive: true))
        {
            // Read round the stick as the keys sit: up, left, down, right (W A S D).
            hints.caps.Add(Cap(stick.GameObject, [(stick.VerticalAxis, 1), (stick.HorizontalAxis, -1), (stick.VerticalAxis, -1), (stick.HorizontalAxis, 1)]));
        }

        return hints;
    }

    private static KeyCapHints.Cap Cap(GameObject control, (string, int)[] moves)
    {
        var size = control.GetComponent<RectTransform>()?.SizeDelta ?? new Vector2(140, 140);
        var cap = UiFactory.Panel(control.Transform, "Key Cap", new Vector2(120, Height), UiTheme.Panel);
        cap.CornerRadius = 12;
        cap.BorderWidth = 2;
        cap.BorderColor = UiTheme.Accent;
        cap.RaycastTarget = false;
        cap.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(MathF.Max(120, size.X), Height), new Vector2(0, Height + 8));
        var label = UiFactory.Label(cap.Transform, "Key Cap Text", "", 28, new Vector2(MathF.Max(120, size.X), Height), bold: true, color: UiTheme.Accent);
        label.Wrap = false;
        label.RaycastTarget = false;
        cap.GameObject.SetActive(false);
        return new KeyCapHints.Cap(control, moves, label, cap.GameObject);
    }
}
