/*
 * Draws one corner map with immediate Raylib calls, keeping no state between frames beyond the
 * fonts it was given. Paint works out a centre and radius once, then lays down the backdrop, the
 * north letter, the blips and finally the target arrow, so later layers cover earlier ones. Blip
 * picks a shape and hands the harder ones to Diamond, Star and Arrow, which build them from
 * UiPaint triangles. Angles are turned into screen directions, where y grows downwards.
 */
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Minimap;
using Groundwork.Platform.UI;
using Raylib_cs;

namespace Groundwork.Desktop.UI;

/// <summary>Draws the corner map as a radar: backdrop, range rings, north mark, marked objects and the target's arrow.</summary>
internal sealed class MinimapPainter(GameFonts fonts)
{
    /// <summary>
    /// UiDrawer sets the element's clip before calling this, so the scissor is left alone here.
    /// </summary>
    public void Paint(Minimap map, UiRect rect, float scale)
    {
        var c = rect.Center;
        // The shorter side sets the radius, so on a 300 by 200 rectangle the letter and blips are
        // laid out on a circle of radius 100, even when the map isn't round.
        var r = MathF.Min(rect.Width, rect.Height) / 2;
        var border = new Color((byte)255, (byte)255, (byte)255, (byte)90);
        if (map.Round)
        {
            UiPaint.Shadow(new UiRect(c.X - r, c.Y - r, 2 * r, 2 * r), r, scale, 1);
            Raylib.DrawCircleV(c, r, UiPaint.ToRaylib(map.Background));
            var grid = UiPaint.ToRaylib(map.GridColor);
            // The rings are 2 pixels thick, centred on their radius: with r = 100 this one spans
            // 32 to 34.
            Raylib.DrawRing(c, r * 0.33f - 1, r * 0.33f + 1, 0, 360, 48, grid);
            Raylib.DrawRing(c, r * 0.66f - 1, r * 0.66f + 1, 0, 360, 64, grid);
            Raylib.DrawLineEx(c - new Vector2(r, 0), c + new Vector2(r, 0), 2, grid);
            Raylib.DrawLineEx(c - new Vector2(0, r), c + new Vector2(0, r), 2, grid);
            // The border grows inwards from r, so it doesn't widen the disc.
            Raylib.DrawRing(c, r - 4 * scale, r, 0, 360, 72, border);
        }
        else
        {
            UiPaint.Shadow(rect, 24 * scale, scale, 1);
            UiPaint.Rounded(rect, 24 * scale, UiPaint.ToRaylib(map.Background));
            UiPaint.RoundedOutline(rect, 24 * scale, 4 * scale, border);
        }

        North(map, c, r, scale);
        // Blips use 92% of the radius, which leaves room at the rim for the icon's own size.
        foreach (var blip in map.Blips()) Blip(blip, c, r * 0.92f, scale);
        Arrow(c, 26 * scale, map.TargetHeading, UiPaint.ToRaylib(map.TargetColor));
    }

    private void North(Minimap map, Vector2 c, float r, float scale)
    {
        // Screen angle -90 is straight up, so yaw 0 puts the letter at the top. Yaw 90 gives -180,
        // the left edge: the letter turns against the view.
        var a = (-map.ViewYaw - 90) * MathF.PI / 180f;
        var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r - 18 * scale);
        var size = 26 * scale;
        var font = fonts.Get(true, size);
        var m = Raylib.MeasureTextEx(font, "N", size, 0);
        // Subtracting half the measured size centres the letter on its point.
        Raylib.DrawTextEx(font, "N", at - m / 2, size, 0, new Color((byte)255, (byte)255, (byte)255, (byte)200));
    }

    private static void Blip(MinimapBlip blip, Vector2 c, float r, float scale)
    {
        // Position is a fraction of the radius with y up, hence the flipped sign: (0, 1) lands
        // straight above the centre at distance r.
        var p = c + new Vector2(blip.Position.X, -blip.Position.Y) * r;
        // Half the icon's size in pixels: size 20 at scale 1 gives 10. The outline margins below
        // are fixed pixels and don't scale.
        var s = blip.Icon.Size * scale / 2;
        var color = UiPaint.ToRaylib(blip.Icon.Color);
        var outline = new Color((byte)0, (byte)0, (byte)0, (byte)140);
        switch (blip.Icon.ShownShape)
        {
            case MinimapIconShape.Diamond:
                Diamond(p, s + 3, outline);
                Diamond(p, s + 1, color);
                break;
            case MinimapIconShape.Triangle:
                UiPaint.Triangle(p + new Vector2(0, -s - 4), p + new Vector2(s + 4, s + 2), p + new Vector2(-s - 4, s + 2), outline);
                UiPaint.Triangle(p + new Vector2(0, -s - 1), p + new Vector2(s + 1, s), p + new Vector2(-s - 1, s), color);
                break;
            case MinimapIconShape.Cross:
                var w = MathF.Max(3, s * 0.55f);
                // Both dark strokes go down before either coloured one; otherwise the second
                // outline would cut across the first bar.
                Raylib.DrawLineEx(p + new Vector2(-s, -s), p + new Vector2(s, s), w + 3, outline);
                Raylib.DrawLineEx(p + new Vector2(-s, s), p + new Vector2(s, -s), w + 3, outline);
                Raylib.DrawLineEx(p + new Vector2(-s, -s), p + new Vector2(s, s), w, color);
                Raylib.DrawLineEx(p + new Vector2(-s, s), p + new Vector2(s, -s), w, color);
                break;
            case MinimapIconShape.Star:
                Star(p, s + 3, outline);
                Star(p, s + 1, color);
                break;
            case MinimapIconShape.Square:
                Raylib.DrawRectangleRec(new Rectangle(p.X - s - 2, p.Y - s - 2, 2 * s + 4, 2 * s + 4), outline);
                Raylib.DrawRectangleRec(new Rectangle(p.X - s, p.Y - s, 2 * s, 2 * s), color);
                break;
            case MinimapIconShape.Arrow:
                // Arrow brings its own dark disc, so the outline colour isn't used.
                Arrow(p, s * 1.4f, blip.Heading, color);
                break;
            case MinimapIconShape.Flag:
                Raylib.DrawLineEx(p + new Vector2(-s * 0.6f, s), p + new Vector2(-s * 0.6f, -s), MathF.Max(2, s * 0.25f), color);
                UiPaint.Triangle(p + new Vector2(-s * 0.6f, -s), p + new Vector2(s, -s * 0.5f), p + new Vector2(-s * 0.6f, 0), color);
                break;
            default:
                Raylib.DrawCircleV(p, s + 2, outline);
                Raylib.DrawCircleV(p, s, color);
                break;
        }
    }

    private static void Diamond(Vector2 at, float size, Color color)
    {
        // The halves meet along the middle without overlapping, so the translucent outline stays
        // even. Their corners wind opposite ways, which UiPaint.Triangle sorts out.
        UiPaint.Triangle(at + new Vector2(0, -size), at + new Vector2(size, 0), at + new Vector2(-size, 0), color);
        UiPaint.Triangle(at + new Vector2(0, size), at + new Vector2(size, 0), at + new Vector2(-size, 0), color);
    }

    private static void Star(Vector2 at, float size, Color color)
    {
        // Five points: each a triangle from the centre out past the inner ring.
        for (var i = 0; i < 5; i++)
        {
            // Points are 72 degrees apart, starting straight up; the inner corners sit 36 degrees
            // to either side, shared with the neighbouring points.
            var a = (i * 72 - 90) * MathF.PI / 180f;
            var l = a - (36 * MathF.PI / 180f);
            var r = a + (36 * MathF.PI / 180f);
            var tip = at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * size * 1.2f;
            var left = at + new Vector2(MathF.Cos(l), MathF.Sin(l)) * size * 0.48f;
            var right = at + new Vector2(MathF.Cos(r), MathF.Sin(r)) * size * 0.48f;
            UiPaint.Triangle(tip, left, right, color);
            UiPaint.Triangle(at, left, right, color);
        }
    }

    /// <summary>An arrow head pointing at a heading (degrees clockwise from up).</summary>
    private static void Arrow(Vector2 at, float size, float heading, Color color)
    {
        var a = heading * MathF.PI / 180f;
        // With y downwards, this rotation turns clockwise: at heading 90 the tip (0, -1) becomes
        // (1, 0), pointing right.
        Vector2 Rot(float x, float y) => at + new Vector2(x * MathF.Cos(a) - y * MathF.Sin(a), x * MathF.Sin(a) + y * MathF.Cos(a)) * size;
        var tip = Rot(0, -1);
        var left = Rot(-0.7f, 0.75f);
        var notch = Rot(0, 0.35f);
        var right = Rot(0.7f, 0.75f);
        var dark = new Color((byte)0, (byte)0, (byte)0, (byte)150);
        Raylib.DrawCircleV(at, size * 0.95f, dark with { A = 60 });
        // The notch makes the head concave, so it is split along the tip-to-notch line into two
        // triangles.
        UiPaint.Triangle(tip, left, notch, color);
        UiPaint.Triangle(tip, notch, right, color);
    }
}
