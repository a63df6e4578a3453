using System.Numerics;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Level.Goals;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Panels;

/// <summary>The road works' card under the level caption: the level's figure ("road bed on grade:
/// 63 %") and, where the overlay is laid, its legend.</summary>
public static class RoadGradeUi
{
    private static readonly Vector2 CardSize = new(372, 128);

    public static GameObject Build(Transform canvas, RoadGradeGoal goal, bool legend)
    {
        var size = legend ? CardSize : CardSize with { Y = 70 };
        var card = UiFactory.Panel(canvas, "Road Grade Card", size);
        card.RectTransform().Anchor(new Vector2(0, 1), size, new Vector2(32, -146));
        var figure = UiFactory.Label(card.Transform, "Grade Figure", "", 28, new Vector2(344, 50), TextAnchor.MiddleLeft, bold: true);
        figure.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(344, 50), new Vector2(0, -10));
        goal.label = figure;
        if (legend)
        {
            Key(card.Transform, "Too High", "too high", Palette.GradeHigh, 0);
            Key(card.Transform, "On Grade", "on grade", Palette.GradeOn, 1);
            Key(card.Transform, "Too Low", "too low", Palette.GradeLow, 2);
        }

        return card.GameObject;
    }

    /// <summary>One swatch of the legend with its caption, in the card's bottom row.</summary>
    private static void Key(Transform card, string name, string caption, Platform.Rendering.Color color, int index)
    {
        var x = 14 + (index * 120);
        UiFactory.Picture(card, $"{name} Swatch", new Vector2(26, 26), color)
            .RectTransform().Anchor(new Vector2(0, 0), new Vector2(26, 26), new Vector2(x, 20));
        UiFactory.Label(card, $"{name} Key", caption, 22, new Vector2(88, 34), TextAnchor.MiddleLeft)
            .RectTransform().Anchor(new Vector2(0, 0), new Vector2(88, 34), new Vector2(x + 31, 16));
    }
}
