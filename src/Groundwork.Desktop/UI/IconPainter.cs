/*
 * Draws a UiIcon as flat vector shapes, with no textures and nothing kept between calls. Paint
 * turns the rectangle into a Glyph, a small value holding centre, scale, colour and angle, then a
 * switch sends that icon's shapes through it, directly or by way of a helper such as Gear or
 * Speaker. Glyph maps icon-space points to screen pixels and hands the result to UiPaint or
 * Raylib. Shapes are painted in call order, so a detail in another shade has to come after the
 * shape it lies on.
 */
using System.Numerics;
using Groundwork.Platform.UI;
using Raylib_cs;

namespace Groundwork.Desktop.UI;

/// <summary>The UI's symbols as vector shapes, laid out on a square from -1 to 1 centred in the rectangle.</summary>
internal static class IconPainter
{
    /// <summary>Draws the icon, turned <paramref name="rotation"/> degrees counter-clockwise.</summary>
    public static void Paint(UiIcon icon, UiRect rect, Color color, float rotation = 0)
    {
        // Half the shorter side, so the icon keeps its proportions: a 40 by 24 rectangle gives 12,
        // a 24-pixel square in the middle.
        var s = MathF.Min(rect.Width, rect.Height) / 2;
        // Below two pixels across nothing is drawn; this also catches rectangles whose sides are
        // zero or negative after an inset.
        if (s < 1) return;
        // The sign flips because Glyph's angle runs clockwise on screen while rotation runs
        // counter-clockwise.
        var g = new Glyph(rect.Center, s, color, -rotation);
        // There is no default case, so an icon without an entry here draws nothing.
        switch (icon)
        {
            case UiIcon.Play: g.Poly((-0.45f, -0.62f), (0.68f, 0f), (-0.45f, 0.62f)); break;
            case UiIcon.Pause: g.Bar(-0.52f, -0.62f, -0.14f, 0.62f); g.Bar(0.14f, -0.62f, 0.52f, 0.62f); break;
            case UiIcon.Back: Arrow(g, -1); break;
            case UiIcon.Next: Arrow(g, 1); break;
            case UiIcon.ArrowLeft: g.Poly((0.35f, -0.65f), (-0.5f, 0f), (0.35f, 0.65f)); break;
            case UiIcon.ArrowRight: g.Poly((-0.35f, -0.65f), (0.5f, 0f), (-0.35f, 0.65f)); break;
            case UiIcon.ArrowUp: g.Poly((-0.65f, 0.35f), (0f, -0.5f), (0.65f, 0.35f)); break;
            case UiIcon.ArrowDown: g.Poly((-0.65f, -0.35f), (0f, 0.5f), (0.65f, -0.35f)); break;
            case UiIcon.Close: g.Line(-0.55f, -0.55f, 0.55f, 0.55f, 0.24f); g.Line(0.55f, -0.55f, -0.55f, 0.55f, 0.24f); break;
            // Both strokes share the point (-0.18, 0.45), where their round ends form the corner
            // of the tick.
            case UiIcon.Check: g.Line(-0.6f, 0.02f, -0.18f, 0.45f, 0.24f); g.Line(-0.18f, 0.45f, 0.62f, -0.45f, 0.24f); break;
            case UiIcon.Restart: Restart(g); break;
            case UiIcon.Home: g.Poly((-0.8f, -0.02f), (0f, -0.75f), (0.8f, -0.02f)); g.Bar(-0.52f, -0.1f, 0.52f, 0.68f); break;
            case UiIcon.Settings: Gear(g); break;
            // With y down, 180 to 360 degrees is the upper half of the ring, the shackle. The two
            // bars carry its legs to 0.05, just past the body's top edge at 0.02, so no gap shows.
            case UiIcon.Lock: g.Ring(0f, -0.2f, 0.24f, 0.4f, 180, 360); g.Bar(-0.4f, -0.22f, -0.24f, 0.05f); g.Bar(0.24f, -0.22f, 0.4f, 0.05f); g.Rounded(-0.58f, 0.02f, 0.58f, 0.72f, 0.12f); break;
            case UiIcon.Star: Star(g, 0.82f); break;
            case UiIcon.Coin: Coin(g); break;
            case UiIcon.Music: Music(g); break;
            // The arcs span 50 degrees either side of the +x axis, so they open to the right of
            // the speaker.
            case UiIcon.Sound: Speaker(g); g.Ring(0.05f, 0, 0.32f, 0.44f, -50, 50); g.Ring(0.05f, 0, 0.58f, 0.7f, -50, 50); break;
            case UiIcon.Mute: Speaker(g); g.Line(0.3f, -0.3f, 0.8f, 0.3f, 0.16f); g.Line(0.8f, -0.3f, 0.3f, 0.3f, 0.16f); break;
            // The hook sweeps 245 degrees from the left over the top and ends at 415, that is 55
            // degrees. The middle of the band there is about (0.17, -0.04), which is where the
            // slanted line takes over.
            case UiIcon.Help: g.Ring(0f, -0.28f, 0.2f, 0.38f, 170, 415); g.Line(0.16f, -0.05f, 0f, 0.15f, 0.18f); g.Bar(-0.09f, 0.1f, 0.09f, 0.32f); g.Dot(0f, 0.6f, 0.13f); break;
            case UiIcon.Info: g.Dot(0f, -0.52f, 0.14f); g.Bar(-0.12f, -0.22f, 0.12f, 0.66f); break;
        }
    }

    private static void Arrow(Glyph g, float dir)
    {
        // dir -1 points left (back), +1 right (next).
        g.Poly((0.72f * dir, 0f), (0.08f * dir, -0.6f), (0.08f * dir, 0.6f));
        // Min and Max keep the left edge first for both directions: -0.68 to 0.12 for +1, -0.12 to
        // 0.68 for -1. The shaft runs 0.04 into the head so they join without a seam.
        g.Bar(MathF.Min(0.12f * dir, -0.68f * dir), -0.19f, MathF.Max(0.12f * dir, -0.68f * dir), 0.19f);
    }

    private static void Restart(Glyph g)
    {
        // Covers 290 degrees, leaving a 70-degree gap at the top right.
        g.Ring(0, 0, 0.42f, 0.62f, -40, 250);
        // Arrow head at the open end of the ring, pointing along it.
        var a = -40f * MathF.PI / 180f;
        // Radius 0.52 is the middle of the ring's band, between 0.42 and 0.62.
        var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.52f;
        var t = new Vector2(MathF.Sin(a), -MathF.Cos(a)); // back along the ring
        // Points outward from the centre; the head's base reaches 0.3 to both sides along it,
        // three times the band's width of 0.2.
        var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
        g.Poly((p.X + n.X * 0.3f, p.Y + n.Y * 0.3f), (p.X - n.X * 0.3f, p.Y - n.Y * 0.3f), (p.X - t.X * 0.38f, p.Y - t.Y * 0.38f));
    }

    private static void Gear(Glyph g)
    {
        // The inner radius leaves the hole in the middle open, so the background shows through.
        g.Ring(0, 0, 0.22f, 0.52f, 0, 360);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-d.Y, d.X) * 0.13f;
            Vector2 In(float r) => d * r;
            // A tooth starts at 0.45, inside the ring's outer edge of 0.52, so it stays attached,
            // and narrows from a half-width of 0.13 to 0.104 at its tip.
            g.Quad(In(0.45f) - side, In(0.74f) - side * 0.8f, In(0.74f) + side * 0.8f, In(0.45f) + side);
        }
    }

    private static void Star(Glyph g, float r)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and goes round in steps of 36 degrees; even points are tips, odd
            // ones the inner corners at 45% of the radius.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            // The shift of 0.06 down balances the star in its square: for r = 0.82 the top tip
            // lies at -0.76 and the lowest ones near 0.72.
            pts.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr + new Vector2(0, 0.06f));
        }
        // A star is not convex, so it is filled as a fan from its centre; the modulo joins the
        // last point to the first.
        for (var i = 0; i < 10; i++) g.Tri(new Vector2(0, 0.06f), pts[i], pts[(i + 1) % 10]);
    }

    private static void Coin(Glyph g)
    {
        g.Dot(0, 0, 0.78f);
        // The rim and the bar take their shade from the glyph's colour, so they follow whatever
        // tint the coin is given.
        g.Ring(0, 0, 0.52f, 0.62f, 0, 360, UiPaint.Shade(g.Color, 0.72f));
        g.Bar(-0.1f, -0.34f, 0.1f, 0.34f, UiPaint.Shade(g.Color, 0.72f));
    }

    private static void Music(Glyph g)
    {
        g.Dot(-0.38f, 0.5f, 0.2f);
        g.Dot(0.42f, 0.36f, 0.2f);
        // The stems overlap the right edges of the note heads, and their tops at -0.5 and -0.64
        // match the slope of the beam drawn last.
        g.Bar(-0.24f, -0.5f, -0.12f, 0.5f);
        g.Bar(0.56f, -0.64f, 0.68f, 0.36f);
        g.Quad(new(-0.24f, -0.5f), new(0.68f, -0.64f), new(0.68f, -0.42f), new(-0.24f, -0.28f));
    }

    private static void Speaker(Glyph g)
    {
        // The shape ends at x = 0.06, leaving the right side free for the waves of Sound or the
        // cross of Mute.
        g.Bar(-0.7f, -0.24f, -0.36f, 0.24f);
        g.Quad(new(-0.38f, -0.24f), new(0.06f, -0.62f), new(0.06f, 0.62f), new(-0.38f, 0.24f));
    }

    /// <summary>Draws in icon space: (x, y) from -1 to 1, y down.</summary>
    /// <summary>Angle is clockwise on screen, in degrees.</summary>
    private readonly record struct Glyph(Vector2 Center, float Scale, Color Color, float Angle)
    {
        private Vector2 P(float x, float y) => P(new Vector2(x, y));

        private Vector2 P(Vector2 v)
        {
            if (Angle == 0) return Center + v * Scale;
            var (sin, cos) = MathF.SinCos(Angle * MathF.PI / 180f);
            // With y down this turns clockwise: at 90 degrees (1, 0) becomes (0, 1), from right to
            // bottom.
            return Center + new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos) * Scale;
        }

        /// <summary>
        /// Corners go round the outline in order, in either winding: Play runs clockwise on screen,
        /// ArrowLeft counter-clockwise.
        /// </summary>
        public void Poly(params (float X, float Y)[] pts)
        {
            var points = new Vector2[pts.Length];
            for (var i = 0; i < pts.Length; i++) points[i] = P(pts[i].X, pts[i].Y);
            UiPaint.Convex(points, Color);
        }
        public void Tri(Vector2 a, Vector2 b, Vector2 c) => UiPaint.Triangle(P(a), P(b), P(c), Color);
        public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => UiPaint.Convex([P(a), P(b), P(c), P(d)], Color);

        public void Bar(float x0, float y0, float x1, float y1, Color? color = null) =>
            UiPaint.Convex([P(x0, y0), P(x1, y0), P(x1, y1), P(x0, y1)], color ?? Color);

        public void Rounded(float x0, float y0, float x1, float y1, float radius)
        {
            // A UiRect cannot be tilted, so a turned glyph gets a square-cornered bar in place of
            // the rounded one.
            if (Angle != 0) { Bar(x0, y0, x1, y1); return; }
            UiPaint.Rounded(new UiRect(P(x0, y0).X, P(x0, y0).Y, (x1 - x0) * Scale, (y1 - y0) * Scale), radius * Scale, Color);
        }

        public void Dot(float x, float y, float r) => Raylib.DrawCircleV(P(x, y), r * Scale, Color);

        /// <summary>
        /// Raylib measures ring angles clockwise on screen, the same way as Angle, so adding it
        /// turns the arc along with its centre.
        /// </summary>
        public void Ring(float x, float y, float inner, float outer, float from, float to, Color? color = null) =>
            Raylib.DrawRing(P(x, y), inner * Scale, outer * Scale, from + Angle, to + Angle, 36, color ?? Color);

        /// <summary>
        /// The circles give the stroke round ends, which reach half the width beyond both points
        /// and close the corner where two strokes meet.
        /// </summary>
        public void Line(float x0, float y0, float x1, float y1, float width)
        {
            Raylib.DrawLineEx(P(x0, y0), P(x1, y1), width * Scale, Color);
            Raylib.DrawCircleV(P(x0, y0), width * Scale / 2, Color);
            Raylib.DrawCircleV(P(x1, y1), width * Scale / 2, Color);
        }
    }
}
