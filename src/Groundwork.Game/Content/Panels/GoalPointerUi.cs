using System.Numerics;
using Groundwork.Game.Level.Goals;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The arrow at the edge of the screen that points to a goal out of view: a round dark
/// badge with the amber arrow and the distance under it, drawn under the HUD and the panels.</summary>
internal static class GoalPointerUi
{
    private const float Badge = 96;

    public static GoalEdgePointer Build(Transform canvas, Minimap? map)
    {
        var root = UiFactory.Element(canvas, "Goal Pointer", new Vector2(Badge, Badge));
        root.Anchor(Vector2.Zero, new Vector2(Badge, Badge));
        root.Pivot = new Vector2(0.5f, 0.5f);
        var disc = UiFactory.Panel(root.Transform, "Goal Pointer Badge", new Vector2(Badge, Badge), UiTheme.Panel);
        disc.CornerRadius = Badge / 2;
        disc.BorderWidth = 3;
        disc.BorderColor = UiTheme.Accent;
        var head = UiFactory.Picture(disc.Transform, "Goal Pointer Arrow", new Vector2(Badge * 0.7f, Badge * 0.7f), icon: UiIcon.ArrowUp);
        head.DrawShape = false;
        head.IconColor = UiTheme.Accent;
        var distance = UiFactory.Label(root.Transform, "Goal Pointer Distance", "", 30, new Vector2(200, 44), bold: true);
        distance.Shadow = true;
        distance.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(200, 44), new Vector2(0, -28));
        root.GameObject.SetActive(false);

        var pointer = canvas.GameObject.AddComponent<GoalEdgePointer>();
        pointer.arrow = root;
        pointer.head = head.RectTransform();
        pointer.distance = distance;
        pointer.map = map;
        return pointer;
    }
}
