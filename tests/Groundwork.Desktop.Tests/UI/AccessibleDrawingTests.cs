/*
 * Draws small interface scenes in a real window under different accessibility settings and
 * compares the pixels that result. Both tests go through Draw, which builds the scene in the
 * shared harness, applies the settings to that engine, steps it once more and takes the picture.
 * The pictures are then reduced to simple measures, the width of lit text or a mask of greenish
 * pixels, so the checks rest on ratios and counts instead of stored images.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Tests.Support;
using Groundwork.Desktop.UI;
using Groundwork.Game.Content.Scenery;
using Groundwork.Game.Frontend;
using Groundwork.Platform.Core;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.UI;
using Raylib_cs;
using Color = Groundwork.Platform.Rendering.Color;

namespace Groundwork.Desktop.Tests.UI;

/// <summary>The text size and the goal shapes of the options, as the window draws them.</summary>
public sealed class AccessibleDrawingTests(RenderHarness harness) : IClassFixture<RenderHarness>, IDisposable
{
    private const int W = RenderHarness.Width, H = RenderHarness.Height;
    private readonly UiShot _shot = new();

    /// <summary>
    /// Each call makes the harness dispose its previous engine, so only the returned pixels may be
    /// kept for comparing; settings are chosen per engine and have to be set again every time.
    /// </summary>
    private ImageStats Draw(Action build, Action<AccessibilitySettings> choose)
    {
        var engine = harness.Scene(build, new Vector2(W, H));
        choose(AccessibilitySettings.For(engine));
        // The game writes the choices into what the window draws, in the frame.
        engine.AddSystem(new AccessibilityDisplay(engine));
        // Scene already ran a frame before the choice was made, so this second step is what lets
        // AccessibilityDisplay act before the picture is taken.
        engine.Step(1f / 60f);
        return _shot.Take(engine);
    }

    /// <summary>
    /// The channel sum must pass 300 of 765: grey (110, 110, 110) gives 330 and counts, (90, 90,
    /// 90) gives 270 and does not.
    /// </summary>
    private static bool Lit((byte R, byte G, byte B) c) => c.R + c.G + c.B > 300;

    [WindowFact]
    public void Text_grows_with_the_text_size_and_titles_keep_theirs()
    {
        void Labels()
        {
            var canvas = UiFactory.Canvas("C").Transform;
            UiFactory.Label(canvas, "Body", "Body text", 36, new Vector2(1800, 200), color: Color.White).RectTransform()
                .Anchor(new Vector2(0.5f, 0), new Vector2(1800, 200), new Vector2(0, 100));
            UiFactory.Label(canvas, "Title", "TITLE", 72, new Vector2(1800, 300), color: Color.White).RectTransform()
                .Anchor(new Vector2(0.5f, 1), new Vector2(1800, 300), new Vector2(0, -60));
        }

        // The width of the lit run of type in a band of rows.
        int Width(ImageStats s, int from, int to)
        {
            // A column counts when any row of the band is lit, and the span runs from the first
            // such column to the last, so gaps between letters are included. Lit columns 100 to
            // 219 give 120.
            var columns = Enumerable.Range(0, W).Where(x => Enumerable.Range(from, to - from).Any(y => Lit(s.At(x, y)))).ToList();
            return columns.Count == 0 ? 0 : columns.Max() - columns.Min() + 1;
        }

        int Body(ImageStats s) => Width(s, H / 2, H);
        int Title(ImageStats s) => Width(s, 0, H / 2);

        var normal = Draw(Labels, a => a.TextSize = 100);
        var large = Draw(Labels, a => a.TextSize = 150);

        // Text size 150 against 100 should widen the body by about 1.5, with room for pixel
        // rounding. If the normal band were empty, the float division would give NaN or infinity
        // and fail too.
        Assert.InRange(Body(large) / (float)Body(normal), 1.3f, 1.7f);
        Assert.InRange(Title(large) / (float)Title(normal), 0.95f, 1.05f);
    }

    [WindowFact]
    public void Two_goals_of_near_colours_differ_by_shape_when_goal_shapes_are_on()
    {
        ImageStats Map(Color colour, bool shapes) => Draw(() =>
        {
            var canvas = UiFactory.Canvas("C").Transform;
            var element = UiFactory.Element(canvas, "Map", new Vector2(1080, 1080));
            element.RectTransform().Anchor(new Vector2(0.5f, 0.5f), new Vector2(1080, 1080));
            var map = element.GameObject.AddComponent<Minimap>();
            map.RotateWithTarget = false;
            var goal = new GameObject("Goal");
            goal.Transform.Position = new System.Numerics.Vector3(0, 0, 0);
            // The icon asks for a flag in every picture and only its colour varies, so a different
            // outline can come only from the goal shapes option.
            var icon = goal.AddComponent<MinimapIcon>();
            (icon.Color, icon.Shape, icon.ClampToEdge, icon.Size) = (colour, MinimapIconShape.Flag, true, 160);
        }, a => a.GoalShapes = shapes);

        // Keeps pixels whose green is above 120 and more than 40 over red, which leaves an outline
        // to compare without the exact shade.
        static bool[] Mask(ImageStats s) => [.. s.Pixels.Select(p => p.G > 120 && p.G > p.R + 40)];
        static int Differ(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First != p.Second);

        var (drop, grade) = (GoalMarkerShapes.All.First(g => g.Shape == MinimapIconShape.Diamond).Colour, GoalMarkerShapes.All.First(g => g.Shape == MinimapIconShape.Star).Colour);
        var plainDrop = Mask(Map(drop, shapes: false));
        var plainGrade = Mask(Map(grade, shapes: false));
        var shapedDrop = Mask(Map(drop, shapes: true));
        var shapedGrade = Mask(Map(grade, shapes: true));

        // Integer division sets the limits: with 400 marked pixels, fewer than 40 may differ here
        // and more than 133 must differ below. An empty flag picture fails, since 0 is not below
        // 0.
        Assert.True(Differ(plainDrop, plainGrade) < plainDrop.Count(p => p) / 10, "without shapes both are the same flag");
        Assert.True(Differ(shapedDrop, shapedGrade) > shapedDrop.Count(p => p) / 3, "with shapes the diamond and the star should differ");
    }

    public void Dispose() => _shot.Dispose();
}
