/*
 * Paints one Image from back to front: shadow, then sprite or shape, then border, then icon.
 * Sprite textures come from SpriteCache, and if there is none the plain shape takes its place when
 * DrawShape is set. Horizontal and vertical fills share FillSpan, but apply it differently:
 * sprites crop source and destination together, while shapes are drawn whole under a clip pushed
 * on the ClipStack. Radial fills of shapes are drawn as a circle sector.
 */
using System.Numerics;
using Groundwork.Platform.UI;
using Raylib_cs;
using Image = Groundwork.Platform.UI.Image;

namespace Groundwork.Desktop.UI;

/// <summary>Draws pictures: rounded shapes (with shadow, raised face, border), sprites, icons, and their fills.</summary>
internal sealed class ImagePainter(SpriteCache sprites, ClipStack clips)
{
    /// <summary>Draws the picture in its rectangle, turned <paramref name="rotation"/> degrees counter-clockwise about its centre.</summary>
    public void Paint(Image image, UiRect rect, float scale, float rotation)
    {
        var color = image.DisplayColor;
        var alpha = color.A;
        // A practically invisible picture is skipped whole, border and icon included.
        if (alpha <= 0.002f) return;
        var fill = UiPaint.ToRaylib(color);
        // Capped at half the shorter side: a radius of 40 on a 100 by 20 rectangle becomes 10,
        // giving a pill.
        var radius = MathF.Min(image.CornerRadius * scale, MathF.Min(rect.Width, rect.Height) / 2);
        var filled = image.FillMethod != FillMethod.None;

        // A partly filled bar casts the shadow of its filled part, and an empty one casts none.
        if (image.Shadow && image.DrawShape && (!filled || image.FillAmount > 0)) UiPaint.Shadow(FillRect(image, rect), radius, scale, alpha);

        // Full turns such as 360 or -720 count as upright, as does anything within 0.01 degrees of
        // them.
        var turned = MathF.Abs(rotation % 360) > 0.01f;
        var content = image.ContentRect(rect);
        // The cache wants the radius as a fraction of the shorter side and limits it to 0.5
        // itself; the floor of 1 avoids dividing by zero on an empty rectangle.
        var roundness = image.CornerRadius * scale / MathF.Max(1, MathF.Min(content.Width, content.Height));
        if (image.Sprite is { } sprite && sprites.Get(sprite, roundness) is { } texture)
        {
            if (turned) PaintTurned(texture, image.ContentRect(rect), rotation, fill);
            else PaintSprite(image, texture, image.ContentRect(rect), fill);
        }
        else if (image.DrawShape)
        {
            var round = radius >= MathF.Min(rect.Width, rect.Height) / 2 - 0.5f;
            // DrawRectanglePro puts the origin, here half the size, on the given position, so the
            // rectangle turns about its centre. Raylib turns clockwise on screen, hence the minus.
            if (turned && !round && image.FillMethod == FillMethod.None)
                Raylib.DrawRectanglePro(new Rectangle(rect.Center, rect.Width, rect.Height), rect.Size / 2, -rotation, fill);
            else PaintShape(image, rect, radius, fill);
        }

        // The border stays at least one pixel wide at small scales and is given the picture's
        // alpha so that it fades along.
        if (image.BorderWidth > 0 && image.DrawShape)
            UiPaint.RoundedOutline(rect, radius, MathF.Max(1, image.BorderWidth * scale), UiPaint.ToRaylib(image.BorderColor, alpha));

        if (image.Icon != UiIcon.None)
        {
            var iconColor = image.IconColor is { } ic ? UiPaint.ToRaylib(ic, alpha) : fill;
            // On a shape the icon keeps clear of the edge by 22% of the shorter side: 100 by 50 is
            // inset by 11, leaving 78 by 28. Without a shape it uses the full rectangle.
            var inset = image.DrawShape ? MathF.Min(rect.Width, rect.Height) * 0.22f : 0;
            IconPainter.Paint(image.Icon, rect.Inflate(-inset), iconColor, rotation);
        }
    }

    private void PaintShape(Image image, UiRect rect, float radius, Color color)
    {
        switch (image.FillMethod)
        {
            case FillMethod.None:
                Face(image, rect, radius, color);
                break;
            case FillMethod.Radial360:
                if (image.FillAmount <= 0) return;
                var c = rect.Center;
                var r = MathF.Min(rect.Width, rect.Height) / 2;
                // A quarter fill sweeps 90 degrees, from twelve to three o'clock; FillFromEnd
                // makes it negative, towards nine o'clock.
                var sweep = 360f * image.FillAmount * (image.FillFromEnd ? -1 : 1);
                // Raylib angles run clockwise on screen from the +x axis; start at twelve o'clock.
                Raylib.DrawCircleSector(c, r, -90, -90 + sweep, Math.Clamp((int)(r / 2), 24, 96), color);
                break;
            default:
                if (image.FillAmount <= 0) return;
                // The full face is drawn and cut off, so its rounded corners keep their form as
                // the fill grows. Push narrows the clip inherited from the masks and Pop brings it
                // back, so the two must stay paired.
                clips.Push(FillRect(image, rect));
                Face(image, rect, radius, color);
                clips.Pop();
                break;
        }
    }

    private static void Face(Image image, UiRect rect, float radius, Color color)
    {
        if (image.Gradient) UiPaint.RaisedFace(rect, radius, color);
        else UiPaint.Rounded(rect, radius, color);
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows.</summary>
    private static UiRect FillRect(Image image, UiRect rect)
    {
        var (from, to) = FillSpan(image);
        return image.FillMethod switch
        {
            FillMethod.Horizontal => new UiRect(rect.X + rect.Width * from, rect.Y, rect.Width * (to - from), rect.Height),
            // Vertical bars run from the bottom up.
            FillMethod.Vertical => new UiRect(rect.X, rect.Bottom - rect.Height * to, rect.Width, rect.Height * (to - from)),
            _ => rect,
        };
    }

    /// <summary>The filled span as fractions from the start edge (left, or bottom).</summary>
    private static (float From, float To) FillSpan(Image image)
    {
        // An offset of 0.1 with an amount of 0.3 gives 0.1 to 0.4; from the end it is mirrored to
        // 0.6 to 0.9. The end is capped at 1, so a large amount cannot run past the edge.
        var from = image.FillOffset;
        var to = MathF.Min(1, from + image.FillAmount);
        return image.FillFromEnd ? (1 - to, 1 - from) : (from, to);
    }

    private static void PaintTurned(Texture2D texture, UiRect rect, float rotation, Color tint) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(rect.Center, rect.Width, rect.Height), rect.Size / 2, -rotation, tint);

    private void PaintSprite(Image image, Texture2D texture, UiRect rect, Color tint)
    {
        var src = new Rectangle(0, 0, texture.Width, texture.Height);
        var dst = UiPaint.ToRaylib(rect);
        var (from, to) = FillSpan(image);
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                // Texture and rectangle are cut by the same fractions, so a growing fill uncovers
                // the picture instead of stretching it.
                src = new Rectangle(texture.Width * from, 0, texture.Width * (to - from), texture.Height);
                dst = new Rectangle(rect.X + rect.Width * from, rect.Y, rect.Width * (to - from), rect.Height);
                break;
            case FillMethod.Vertical:
                // Texture rows count from the top but the fill rises from the bottom: a span of 0
                // to 0.4 reads the lowest 40% of the rows, starting 60% down.
                src = new Rectangle(0, texture.Height * (1 - to), texture.Width, texture.Height * (to - from));
                dst = new Rectangle(rect.X, rect.Bottom - rect.Height * to, rect.Width, rect.Height * (to - from));
                break;
        }
        // A zero amount, or an offset of 1 or more, leaves a span with nothing to draw.
        if (dst.Width <= 0 || dst.Height <= 0) return;
        Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0, tint);
    }
}
