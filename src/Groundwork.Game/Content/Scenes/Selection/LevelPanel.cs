/*
 * Builds the level selection panel in code and hands its live parts back to the caller. Build lays
 * out the title, mode name and practice switch, then a framed scroll view whose grid starts empty,
 * and returns the button template separately under its own parent. The arrows tell the screen to
 * change its page and then scroll the view to the screen's index, while the page marks are shared
 * with a component that also holds the view and the screen. Template depends on the order in which
 * its children are created, because they are found by position.
 */
using System.Numerics;
using Groundwork.Game.Content.Panels;
using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Selection;

/// <summary>The level panel: a horizontally scrolling two-row grid that the screen fills with
/// level buttons made from the template built here.</summary>
internal static class LevelPanel
{
    /// <summary>
    /// The grid cells and the template share this size, so a button made from the template fits its
    /// cell.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(LevelPictures.Width, LevelPictures.Height);
    private static readonly Vector2 ViewSize = new(1800, 640);

    /// <summary>Stops of the page arrows along the list.</summary>
    private const int Pages = 4;

    /// <summary>
    /// The returned view and pages are the same objects the arrows and follower components hold, so
    /// replacing one later would leave those pointing at the old one.
    /// </summary>
    public static (GameObject Panel, ScrollView View, GameObject Template, GameObject[] Pages) Build(Transform canvas, Transform templates, MissionOneSelection screen)
    {
        var panel = UiFactory.Element(canvas, "Level Selection", Vector2.Zero);
        panel.Stretch();
        PanelPieces.WorldTitle(panel.Transform, "Title", "SELECT LEVEL", -110, 72);
        var mode = UiFactory.Label(panel.Transform, "Mode Name", "", 40, new Vector2(900, 60), bold: true, color: UiTheme.Accent);
        mode.RectTransform().Anchor(new Vector2(0.5f, 1), new Vector2(900, 60), new Vector2(0, -205));
        panel.GameObject.AddComponent<StoredModeCaption>().label = mode;
        // The switch is added before its button because the button takes its Toggle as the click
        // action. The caption can only be set afterwards, once the button exists.
        var practice = panel.GameObject.AddComponent<PracticeSwitch>();
        var practiceButton = UiFactory.Button(panel.Transform, "Practice Button", PracticeSwitch.OffCaption, practice.Toggle, new Vector2(400, 90), UiIcon.Restart, UiTheme.PanelLight);
        practiceButton.RectTransform().Anchor(new Vector2(1, 1), new Vector2(400, 90), new Vector2(-40, -215));
        practice.caption = PanelPieces.CaptionOf(practiceButton);

        var frame = UiFactory.Panel(panel.Transform, "Level Frame", ViewSize + new Vector2(40, 40));
        frame.RectTransform().Anchor(PanelPieces.Centre, ViewSize + new Vector2(40, 40), new Vector2(0, -120));
        var view = UiFactory.ScrollView(frame.Transform, "Level Scroll", ViewSize);
        view.RectTransform().Anchor(PanelPieces.Centre, ViewSize);
        // The number of rows is fixed at two, so further levels add columns and the list grows
        // sideways, the way it scrolls.
        var grid = view.Content!.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ButtonSize;
        grid.Spacing = new Vector2(84, 90);
        grid.Padding = new UiPadding(70, 110, 70, 110);
        grid.Constraint = GridConstraint.FixedRowCount;
        grid.ConstraintCount = 2;
        grid.FitContent = true;
        view.Content.GameObject.Name = "Level Grid";

        var (dots, pages) = PageDots(frame.Transform);
        // The order matters: the click changes the screen's index first, and ShowPage then reads
        // the new value. The index is read at each click, not when the arrow is built.
        var left = Arrow(frame.Transform, "Page Left", UiIcon.ArrowLeft, 0, () => { screen.ClickLeft(); ShowPage(view, screen.index); });
        var right = Arrow(frame.Transform, "Page Right", UiIcon.ArrowRight, 1, () => { screen.ClickRight(); ShowPage(view, screen.index); });
        // On a dark pill: grey text straight on the snow could hardly be read.
        var hint = UiFactory.Panel(panel.Transform, "Hint", new Vector2(940, 52));
        hint.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(940, 52), new Vector2(0, 10));
        hint.CornerRadius = 26;
        hint.RaycastTarget = false;
        UiFactory.Label(hint.Transform, "Text", "Drag the list or turn the mouse wheel to see every level", 30, new Vector2(900, 50),
            color: UiTheme.TextMain).RectTransform().Stretch();
        // Dots, arrows and hint are handed over as one group, so a new paging control belongs in
        // this array too.
        var pager = frame.GameObject.AddComponent<PagerWhileScrollable>();
        pager.view = view;
        pager.pager = [dots, left, right, hint.GameObject];
        // Dragging or the wheel moves the list without going through the arrows, so this component
        // gets the view, the screen and the page marks together.
        var follow = frame.GameObject.AddComponent<PageDotsFollowList>();
        follow.view = view;
        follow.screen = screen;
        follow.pages = pages;

        return (panel.GameObject, view, Template(templates), pages);
    }

    /// <summary>
    /// Spreads the pages evenly over 0..1, so page must be 0 to 3: page 2 gives 2 / 3 = 0.667.
    /// Without the cast the integer division would give 0 for every page but the last.
    /// </summary>
    private static void ShowPage(ScrollView view, int page) => view.HorizontalNormalizedPosition = page / (float)(Pages - 1);

    /// <summary>
    /// The side is both the horizontal anchor and the choice of direction: 0 sits on the frame's
    /// left edge and 1 on its right, each pushed 30 units outwards.
    /// </summary>
    private static GameObject Arrow(Transform frame, string name, UiIcon icon, float side, Action onClick)
    {
        var size = new Vector2(UiTheme.TouchSize, UiTheme.TouchSize);
        var button = UiFactory.Button(frame, name, string.Empty, onClick, size, icon, UiTheme.Accent);
        // A radius of half the size makes the square button a circle.
        button.GetComponent<Image>()!.CornerRadius = UiTheme.TouchSize / 2;
        button.RectTransform().Anchor(new Vector2(side, 0.5f), size, new Vector2(side == 0 ? -30 : 30, 0));
        return button.GameObject;
    }

    /// <summary>A row of dots under the list; each page is the lit dot of its place.</summary>
    private static (GameObject Row, GameObject[] Pages) PageDots(Transform frame)
    {
        var row = UiFactory.Element(frame, "Pages", new Vector2(Pages * 44, 20));
        row.Anchor(new Vector2(0.5f, 0), new Vector2(Pages * 44, 20), new Vector2(0, 18));
        var lit = new GameObject[Pages];
        for (var i = 0; i < Pages; i++)
        {
            // Places are 44 apart and centred on the row: for four pages, -66, -22, 22 and 66.
            var at = new Vector2(i * 44 + 22 - Pages * 22, 0);
            var dot = UiFactory.Picture(row.Transform, $"Dot {i}", new Vector2(16, 16), new Color(1, 1, 1, 0.3f));
            dot.RectTransform().Anchor(PanelPieces.Centre, new Vector2(16, 16), at);
            dot.CornerRadius = 8;
            // The lit mark shares the dot's place and is wider, 34 against 16, so it covers the
            // dot when shown.
            var page = UiFactory.Picture(row.Transform, $"Page {i}", new Vector2(34, 16), UiTheme.Accent);
            page.RectTransform().Anchor(PanelPieces.Centre, new Vector2(34, 16), at);
            page.CornerRadius = 8;
            // Only the first page starts lit, matching a list that starts at its beginning.
            page.GameObject.SetActive(i == 0);
            lit[i] = page.GameObject;
        }
        return (row.GameObject, lit);
    }

    /// <summary>The level button as the screen copies it: picture and button on the root; child 0
    /// holds the caption, child 1 the padlock, child 2 the current-level highlight.</summary>
    private static GameObject Template(Transform templates)
    {
        // Caption, lock, highlight and record must be created in this order, since code finds them
        // by child index. A new child belongs after them or inside one of them.
        var face = UiFactory.Picture(templates, "Level Button", ButtonSize, Color.White);
        face.CornerRadius = 20;
        face.Shadow = true;
        var button = face.GameObject.AddComponent<Button>();
        // The template starts disabled, so a button has to be switched on before it can be
        // pressed.
        button.Interactable = false;
        var script = face.GameObject.AddComponent<LevelSelectionBtnScipt>();
        button.OnClick.AddListener(script.OnClickBtn);

        var strip = UiFactory.Picture(face.Transform, "Caption", new Vector2(ButtonSize.X, 46), new Color(0.05f, 0.07f, 0.1f, 0.78f));
        strip.RectTransform().Anchor(new Vector2(0.5f, 0), new Vector2(ButtonSize.X, 46));
        strip.CornerRadius = 14;
        // Decorations over the face take no pointer hits, so a click on them reaches the button
        // beneath.
        strip.RaycastTarget = false;
        var caption = UiFactory.Label(strip.Transform, "Text", "Level", 30, new Vector2(ButtonSize.X, 46), bold: true);
        caption.RectTransform().Stretch();

        var cover = UiFactory.Picture(face.Transform, "Lock", ButtonSize, new Color(0.04f, 0.06f, 0.1f, 0.66f));
        cover.RectTransform().Stretch();
        cover.CornerRadius = 20;
        cover.RaycastTarget = false;
        var padlock = UiFactory.Picture(cover.Transform, "Padlock", new Vector2(76, 76), UiTheme.TextMain, icon: UiIcon.Lock);
        // Draws just the padlock icon, without a filled square behind it.
        padlock.DrawShape = false;
        padlock.RectTransform().Anchor(PanelPieces.Centre, new Vector2(76, 76), new Vector2(0, 18));

        var glow = UiFactory.Picture(face.Transform, "Highlight", ButtonSize + new Vector2(20, 20), new Color(1f, 0.7f, 0f, 0.12f));
        // Negative margins carry the frame 10 units past each edge, which matches the 20 added to
        // its size.
        glow.RectTransform().Stretch(-10, -10, -10, -10);
        glow.CornerRadius = 28;
        glow.BorderWidth = 7;
        glow.BorderColor = UiTheme.Accent;
        glow.RaycastTarget = false;
        var badge = UiFactory.Picture(glow.Transform, "Play Badge", new Vector2(64, 64), UiTheme.Accent, icon: UiIcon.Play);
        badge.IconColor = UiTheme.TextOnAccent;
        badge.CornerRadius = 32;
        badge.Shadow = true;
        badge.RaycastTarget = false;
        badge.RectTransform().Anchor(new Vector2(1, 1), new Vector2(64, 64), new Vector2(18, 18));
        // The component looks for a Button on its parent, so the highlight must stay a direct
        // child of the button's root.
        glow.GameObject.AddComponent<DefaultButtonWhileShown>();
        // Hidden by default, so the highlight has to be shown on purpose for the current level.
        glow.GameObject.SetActive(false);
        // Called last so that the record becomes child 3.
        Record(face.Transform);
        return face.GameObject;
    }

    /// <summary>Child 3: the stars and best time of a won level, along the button's top edge. Laid out
    /// by margins from the button's edges, which hold however the list scales its buttons.</summary>
    private static void Record(Transform face)
    {
        const float Height = 44, Star = 34, Left = 12;
        var holder = UiFactory.Element(face, "Record", new Vector2(ButtonSize.X, Height));
        // The bottom margin takes up all but 44 units of the button's height, which leaves a strip
        // along the top.
        holder.Stretch(bottom: ButtonSize.Y - Height);
        var strip = UiFactory.Picture(holder.Transform, "Record Strip", new Vector2(ButtonSize.X, Height), new Color(0.05f, 0.07f, 0.1f, 0.78f));
        strip.RectTransform().Stretch();
        strip.CornerRadius = 14;
        strip.RaycastTarget = false;
        var stars = new Image[StarRating.Most];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = UiFactory.Picture(strip.Transform, $"Record Star {i + 1}", new Vector2(Star, Star), UiTheme.Accent, icon: UiIcon.Star);
            star.DrawShape = false;
            star.RaycastTarget = false;
            // Stars stand side by side with no gap: the first starts at 12 and the second at 46.
            // The right margin is what remains after the star's own 34, and 5 units stay free
            // above and below.
            var x = Left + (i * Star);
            star.RectTransform().Stretch(x, (Height - Star) / 2, ButtonSize.X - x - Star, (Height - Star) / 2);
            stars[i] = star;
        }

        var time = UiFactory.Label(strip.Transform, "Best Time", string.Empty, 28, new Vector2(110, Height), TextAnchor.MiddleRight, bold: true);
        // Margins of width - 150 on the left and 40 on the right leave the time 110 units, the
        // same as the label's own width.
        time.RectTransform().Stretch(ButtonSize.X - 150, 0, 40, 0);
        // The badge sits on the holder and gets the strip separately, so hiding the strip does not
        // switch off the badge itself.
        var badge = holder.GameObject.AddComponent<LevelRecordBadge>();
        badge.stars = stars;
        badge.bestTime = time;
        badge.strip = strip.GameObject;
    }
}
