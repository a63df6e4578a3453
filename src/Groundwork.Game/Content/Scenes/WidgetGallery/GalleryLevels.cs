/*
 * Fills a titled panel with a sideways scrolling grid of level buttons whose states come from
 * three constants, not from saved progress. One loop makes each button and styles it by its index,
 * and the view is moved to its start once the buttons are in.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.WidgetGallery;

/// <summary>A horizontally scrolling two-row grid of level buttons: open, current (enlarged, highlighted) and locked.</summary>
internal static class GalleryLevels
{
    private const int Levels = 24;
    private const int Unlocked = 6;
    /// <summary>
    /// Zero-based like the loop index, so 5 is the button labelled "6", the last open one when
    /// Unlocked is 6.
    /// </summary>
    private const int Current = 5;

    public static void Build(Transform canvas)
    {
        var panel = UiFactory.TitledPanel(canvas, "LevelsPanel", "Levels", new Vector2(1040, 330), 36);
        panel.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(1040, 330), new Vector2(0, 30));

        var view = UiFactory.ScrollView(panel.Transform, "LevelScroll", new Vector2(980, 250));
        view.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(980, 250), new Vector2(0, 14));
        var grid = view.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 106);
        grid.Spacing = new Vector2(18, 18);
        grid.Padding = new UiPadding(14, 10, 14, 10);
        grid.Constraint = GridConstraint.FixedRowCount;
        // Two rows put 24 levels in 12 columns: 12 * 150 + 11 * 18 = 1998 wide before padding,
        // about twice the 980 view. The rows take 2 * 106 + 18 = 230 of its 250 height.
        grid.ConstraintCount = 2;
        grid.FitContent = true;

        for (var i = 0; i < Levels; i++)
        {
            var open = i < Unlocked;
            var button = UiFactory.Button(view.Content.Transform, i.ToString(), open ? $"{i + 1}" : "",
                null, new Vector2(150, 106), open ? UiIcon.None : UiIcon.Lock, open ? UiTheme.Accent : new Color(0.22f, 0.26f, 0.32f, 0.95f));
            button.Interactable = open;
            var face = button.GetComponent<Image>()!;
            face.CornerRadius = 20;
            // Only open buttons carry a number to enlarge; locked ones have an empty label and a
            // lock icon.
            if (open) button.RectTransform().Transform.Find("Text")!.GameObject.GetComponent<Text>()!.FontSize = 52;
            if (i == Current)
            {
                // Grows the button to 165 by 116.6, which is 7.5 more on each side and so stays
                // within the 18 gap to its neighbours.
                button.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
                face.BorderWidth = 5;
                face.BorderColor = Color.White;
            }
        }
        view.HorizontalNormalizedPosition = 0;
    }
}
