using System.Numerics;
using Groundwork.Platform.UI;
using Raylib_cs;
using GameColor = Groundwork.Platform.Rendering.Color;

namespace Groundwork.Desktop.UI;

/// <summary>The drawing primitives the UI is made of: rounded shapes with shadows, lips and borders, clipped triangles.</summary>
internal static class UiPaint
{
    public static Color ToRaylib(GameColor c, float alpha = 1f) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * alpha * 255), 0, 255));

    public static Rectangle ToRaylib(UiRect r) => new(r.X, r.Y, r.Width, r.Height);

    public static void Rounded(UiRect r, float radius, Color color)
    {
        if (r.Width <= 0.5f || r.Height <= 0.5f || color.A == 0) return;
        var min = MathF.Min(r.Width, r.Height);
        var roundness = min <= 0 ? 0 : Math.Clamp(2 * radius / min, 0, 1);
        if (roundness <= 0.001f) Raylib.DrawRectangleRec(ToRaylib(r), color);
        else Raylib.DrawRectangleRounded(ToRaylib(r), roundness, Segments(radius), color);
    }

    public static void RoundedOutline(UiRect r, float radius, float thickness, Color color)
    {
        if (r.Width <= 1 || r.Height <= 1 || thickness <= 0 || color.A == 0) return;
        // Raylib strokes outside the rectangle; pull it in so the border sits on the edge.
        var inner = r.Inflate(-thickness);
        var min = MathF.Min(inner.Width, inner.Height);
        if (min <= 0) return;
        var roundness = Math.Clamp(2 * MathF.Max(0, radius - thickness) / min, 0, 1);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), roundness, Segments(radius), thickness, color);
    }

    /// <summary>A soft shadow: a few widening, fading copies of the shape, dropped slightly.</summary>
    public static void Shadow(UiRect r, float radius, float scale, float alpha)
    {
        var drop = new Vector2(0, 6 * scale);
        float[] spreads = [2, 6, 11];
        float[] alphas = [0.16f, 0.09f, 0.05f];
        for (var i = 0; i < spreads.Length; i++)
        {
            var s = spreads[i] * scale;
            Rounded(r.Offset(drop).Inflate(s), radius + s, new Color((byte)0, (byte)0, (byte)0, (byte)(255 * alphas[i] * alpha)));
        }
    }

    /// <summary>A raised face: a darker lip along the bottom and a faint highlight along the top.</summary>
    public static void RaisedFace(UiRect r, float radius, Color color)
    {
        var lip = MathF.Max(3, r.Height * 0.07f);
        Rounded(r, radius, Shade(color, 0.7f));
        var face = new UiRect(r.X, r.Y, r.Width, r.Height - lip);
        Rounded(face, radius, color);
        var shine = new UiRect(face.X + radius * 0.5f, face.Y + 2, face.Width - radius, MathF.Max(2, lip * 0.5f));
        Rounded(shine, shine.Height / 2, new Color((byte)255, (byte)255, (byte)255, (byte)(color.A * 0.18f)));
    }

    public static Color Shade(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    public static int Segments(float radius) => Math.Clamp((int)(radius / 2), 6, 24);

    /// <summary>A filled triangle whatever the order of its corners.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // Raylib wants the corners counter-clockwise as seen on screen.
        if (cross > 0) Raylib.DrawTriangle(a, c, b, color);
        else Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>A convex polygon around its first corner.</summary>
    public static void Convex(IReadOnlyList<Vector2> points, Color color)
    {
        for (var i = 1; i + 1 < points.Count; i++) Triangle(points[0], points[i], points[i + 1], color);
    }
}
