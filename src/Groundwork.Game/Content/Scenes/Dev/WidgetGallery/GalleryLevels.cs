/*
 * Fills a scroll view with one button per level and styles each by its index alone: below Unlocked
 * it is open and shows a picture, otherwise it is dark with a lock, and the one equal to Current
 * stands out. The pictures are made in code by the static initialiser and shared between buttons.
 * No click action is attached, so the grid shows looks and scrolling only.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Dev.WidgetGallery;

/// <summary>A horizontally scrolling two-row grid of level buttons: open, current (enlarged, highlighted) and locked.</summary>
internal static class GalleryLevels
{
    private const int Levels = 24;
    private const int Unlocked = 6;
    /// <summary>
    /// Zero-based, so 5 is the button labelled 6, the last open one. Keep it below Unlocked, or the
    /// highlight lands on a locked button.
    /// </summary>
    private const int Current = 5;

    private static readonly Sprite[] Pictures =
    [
        Site("Site Snow", new Color(0.55f, 0.75f, 0.95f), new Color(0.95f, 0.97f, 1f)),
        Site("Site Dusk", new Color(0.95f, 0.62f, 0.4f), new Color(0.86f, 0.88f, 0.95f)),
        Site("Site Earth", new Color(0.5f, 0.7f, 0.9f), new Color(0.55f, 0.42f, 0.3f)),
    ];

    /// <summary>A little landscape: sky, a low sun, a rolling ground line.</summary>
    private static Sprite Site(string name, Color sky, Color ground) => Sprite.FromFunction(name, 120, 84, (u, v) =>
    {
        var hill = 0.62f + 0.08f * MathF.Sin(u * 7f) + 0.05f * MathF.Cos(u * 13f);
        if (v > hill) return Color.Lerp(ground, ground * 0.8f, (v - hill) * 3);
        // Halving the vertical term makes up for the 120 by 84 shape: the radius is 0.09 of the
        // width, about 10.8 pixels, and 0.127 of the height, about 10.7, so the sun looks round.
        var sun = MathF.Sqrt((u - 0.75f) * (u - 0.75f) + (v - 0.3f) * (v - 0.3f) * 0.5f);
        return sun < 0.09f ? new Color(1f, 0.92f, 0.7f) : Color.Lerp(sky * 0.85f, sky, v / hill);
    });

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
        // Two rows put the 24 cells in 12 columns, 1998 wide with their gaps, so the 980-wide view
        // has to scroll.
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
            if (open)
            {
                // Open levels show a picture of their site under the number.
                face.Sprite = Pictures[i % Pictures.Length];
                face.Color = Color.White; // the picture's own colours, untinted
                // Relies on the button having a child named "Text"; without it this line throws.
                var caption = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
                caption.FontSize = 52;
                caption.Color = Color.White;
                caption.Shadow = true;
            }
            if (i == Current)
            {
                // Grows to 165 by 116.6, and the 18-wide gaps absorb the extra 15 and 10.6.
                button.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
                face.BorderWidth = 5;
                face.BorderColor = Color.White;
            }
        }
        view.HorizontalNormalizedPosition = 0;
    }
}
