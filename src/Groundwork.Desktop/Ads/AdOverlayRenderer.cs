/*
 * Draws the current ads with raylib calls, reading what to show from AdNetwork.Current on each
 * DrawOverlay and keeping no state between calls. Banners go first and the full-screen card after
 * them, so the card covers them. AdOverlayLayout supplies the outer rectangles and a density
 * factor, and the code here places picture, text, button and badge inside them in multiples of
 * that factor. Later calls paint over earlier ones, so the order of drawing matters throughout.
 */
using System.Globalization;
using System.Numerics;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.Ads;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RectangleF = System.Drawing.RectangleF;

namespace Groundwork.Desktop.Ads;

/// <summary>
/// Draws the house ads over the game: banners where the ad layer placed them, and a full-screen
/// card with its close button (after a few seconds) and, for rewarded ads, the countdown.
/// </summary>
public sealed class AdOverlayRenderer : IOverlayDrawer
{
    /// <summary>
    /// Ink and Paper are the dark and light pair for fills and text; Readable picks between them.
    /// Muted is for secondary text on Paper.
    /// </summary>
    private static readonly Color Ink = new(24, 28, 36, 255);
    private static readonly Color Paper = new(246, 247, 250, 255);
    private static readonly Color Muted = new(92, 100, 114, 255);

    /// <summary>Above the game's UI, below the frame-time readout.</summary>
    public int Order => 9_000;

    public void DrawOverlay(OverlayDrawContext ctx)
    {
        // With no ad network set there is nothing to draw.
        if (AdNetwork.Current is not { } network)
            return;
        var (w, h) = (ctx.ScreenSize.X, ctx.ScreenSize.Y);
        foreach (var banner in network.Overlay.Banners)
            DrawBanner(ctx, banner, AdOverlayLayout.Banner(banner, w, h));
        if (network.Overlay.FullScreen is { } ad)
            DrawFullScreen(ctx, ad, w, h);
    }

    /// <summary>
    /// Chooses one of two layouts by the shape of the rectangle, then puts the ad label over the
    /// top left corner of either.
    /// </summary>
    private static void DrawBanner(OverlayDrawContext ctx, ShownBanner banner, RectangleF r)
    {
        // The creative's own colour serves for the outline, the picture and the button, so a
        // banner needs no other styling.
        var accent = Accent(banner.Creative);
        var d = AdOverlayLayout.Density(ctx.ScreenSize.X, ctx.ScreenSize.Y);
        Raylib.DrawRectangleRounded(Rect(r), 0.12f, 8, Paper);
        Raylib.DrawRectangleRoundedLinesEx(Rect(r), 0.12f, 8, 1.5f * d, accent);
        var pad = 6 * d;
        // Taller than half its width counts as a medium rectangle: 300 x 250 gives 250 > 150 and
        // stacks its parts, while 320 x 50 gives 50 > 160, which is false, and takes the strip
        // layout.
        if (r.Height > r.Width * 0.5f)
        {
            // Medium rectangle: picture on top, text and button below.
            var art = new RectangleF(r.X + pad, r.Y + pad, r.Width - pad * 2, r.Height * 0.5f);
            DrawArt(banner.Creative, art, accent, d);
            var y = art.Bottom + pad;
            Text(ctx, banner.Creative.Headline, new Vector2(r.X + pad * 2, y), 20 * d, true, Ink);
            Wrapped(ctx, banner.Creative.Body, new RectangleF(r.X + pad * 2, y + 24 * d, r.Width - pad * 4, 40 * d), 13 * d, Muted);
            Button(ctx, banner.Creative.CallToAction, new RectangleF(r.X + pad * 2, r.Bottom - 38 * d, r.Width - pad * 4, 30 * d), accent, 15 * d);
        }
        else
        {
            // The width of 1.6 times the height matches the 8 by 5 grid of DrawArt, so the picture
            // fills its space without side margins.
            var art = new RectangleF(r.X + pad, r.Y + pad, (r.Height - pad * 2) * 1.6f, r.Height - pad * 2);
            DrawArt(banner.Creative, art, accent, d);
            // On a narrow strip the button takes 28% of the width instead of its full 96 units,
            // which leaves room for the text.
            var buttonWidth = Math.Min(96 * d, r.Width * 0.28f);
            var textX = art.Right + pad * 1.5f;
            // Text follows the strip's height up to a cap: at density 1 a height of 40 gives 13.6,
            // and from 50 upwards it stays at 17.
            var size = Math.Min(r.Height * 0.34f, 17 * d);
            Text(ctx, banner.Creative.Headline, new Vector2(textX, r.Y + r.Height * 0.16f), size, true, Ink);
            // The body has a single line here, so it is cut to the room between the picture and
            // the button. If that room is zero or less, Fit returns an empty string and the
            // headline stands alone.
            Text(ctx, Fit(ctx, banner.Creative.Body, r.Right - buttonWidth - textX - pad * 2, size * 0.72f), new Vector2(textX, r.Y + r.Height * 0.56f), size * 0.72f, false, Muted);
            Button(ctx, banner.Creative.CallToAction, new RectangleF(r.Right - buttonWidth - pad, r.Y + r.Height * 0.22f, buttonWidth, r.Height * 0.56f), accent, size * 0.8f);
        }
        // Drawn last, because the picture would otherwise cover the label.
        Badge(ctx, banner.IsTest ? "Test ad" : "Ad", new Vector2(r.X + 2 * d, r.Y + 2 * d), 10 * d);
    }

    /// <summary>
    /// Dims the game, then draws the card with the picture on the left 55% and the text column on
    /// the right. The countdown and the close button depend on the ad's progress and come last.
    /// </summary>
    private static void DrawFullScreen(OverlayDrawContext ctx, FullScreenAdView ad, float w, float h)
    {
        var d = AdOverlayLayout.Density(w, h);
        var accent = Accent(ad.Creative);
        // An alpha of 215 out of 255 lets about 16% of the game show through.
        Raylib.DrawRectangle(0, 0, (int)w, (int)h, new Color(8, 10, 14, 215));
        var card = AdOverlayLayout.Card(w, h);
        Raylib.DrawRectangleRounded(Rect(card), 0.05f, 12, Paper);

        var art = new RectangleF(card.X, card.Y, card.Width * 0.55f, card.Height);
        Raylib.DrawRectangleRounded(Rect(art), 0.09f, 12, Shade(accent, 0.92f));
        // Squares off the right half of the rounded panel, so that its corners are round at the
        // card's left edge but straight where it meets the text column.
        Raylib.DrawRectangleRec(new Rectangle(art.X + art.Width / 2, art.Y, art.Width / 2, art.Height), Shade(accent, 0.92f));
        // The panel is the accent mixed 84% towards white and the silhouette only 10%, which makes
        // the picture stand out in the same hue.
        DrawArt(ad.Creative, Inset(art, 28 * d), Shade(accent, 0.55f), d);

        var x = art.Right + 28 * d;
        var textWidth = card.Right - x - 28 * d;
        var kind = ad.Format switch
        {
            AdFormat.Rewarded or AdFormat.RewardedInterstitial => "Watch to earn a reward",
            AdFormat.Landing => "From the makers of Groundwork",
            _ => "Also from Groundwork",
        };
        Text(ctx, kind, new Vector2(x, card.Y + card.Height * 0.2f), 18 * d, false, Muted);
        Text(ctx, ad.Creative.Headline, new Vector2(x, card.Y + card.Height * 0.2f + 28 * d), 34 * d, true, Ink);
        Wrapped(ctx, ad.Creative.Body, new RectangleF(x, card.Y + card.Height * 0.2f + 80 * d, textWidth, 120 * d), 20 * d, Muted);
        Button(ctx, ad.Creative.CallToAction, new RectangleF(x, card.Bottom - 90 * d, textWidth, 54 * d), accent, 24 * d);
        Badge(ctx, ad.IsTest ? "Test ad" : "Ad", new Vector2(card.X + 14 * d, card.Y + 14 * d), 14 * d);

        // A null countdown means no pill at all, whether or not the ad carries a reward.
        if (ad.CountdownSeconds is { } left)
        {
            // Rounding up keeps the number from reaching 0 early: 4.2 seconds left reads as 5, and
            // 0.3 as 1.
            var label = ad.RewardEarned ? "Reward earned" : $"Reward in {Math.Ceiling(left).ToString(CultureInfo.InvariantCulture)} s";
            Pill(ctx, label, new Vector2(x, card.Y + 22 * d), 16 * d, ad.RewardEarned ? new Color(46, 160, 90, 255) : Ink);
        }

        var close = AdOverlayLayout.CloseButton(w, h);
        var centre = new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2);
        // The corner has three states: a cross once closing is allowed, a faint disc with the
        // seconds left while waiting, or nothing. The last is for ads with a reward other than
        // rewarded interstitials.
        if (ad.CloseVisible)
        {
            Raylib.DrawCircleV(centre, close.Width / 2, Ink);
            // Each stroke reaches 20% of the button's width to either side of the centre, so the
            // cross stays well inside the circle.
            var arm = close.Width * 0.2f;
            Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 3 * d, Paper);
            Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 3 * d, Paper);
        }
        else if (!ad.HasReward || ad.Format == AdFormat.RewardedInterstitial)
        {
            // The lower bound of 0 keeps a negative number off the button when the delay has run
            // out but CloseVisible is not yet set. With a delay of 5 and 1.3 elapsed it shows 4.
            var wait = Math.Ceiling(Math.Max(0, ad.CloseDelaySeconds - ad.ElapsedSeconds)).ToString(CultureInfo.InvariantCulture);
            Raylib.DrawCircleV(centre, close.Width / 2, new Color(24, 28, 36, 120));
            var size = 18 * d;
            var m = Raylib.MeasureTextEx(ctx.Fonts.Bold(size), wait, size, 0);
            Text(ctx, wait, centre - m / 2, size, true, Paper);
        }
    }

    /// <summary>A simple silhouette of what the card promotes.</summary>
    private static void DrawArt(HouseAdCreative creative, RectangleF r, Color colour, float d)
    {
        var dark = new Color(40, 44, 52, 255);
        // Silhouettes are laid out on a grid of 8 by 5 cells, and s is the largest square cell
        // that fits. In a 160 x 80 area it is min(20, 16) = 16, so the picture is 128 x 80.
        var s = Math.Min(r.Width / 8f, r.Height / 5f);
        // Centres the grid; in that 160 x 80 area 16 pixels stay free on each side.
        var origin = new Vector2(r.X + (r.Width - s * 8) / 2, r.Y + (r.Height - s * 5) / 2);
        // Turns grid coordinates into screen pixels. Box and Wheel take grid units too, so shapes
        // keep their proportions at any size.
        Vector2 P(float x, float y) => origin + new Vector2(x * s, y * s);
        void Box(float x, float y, float bw, float bh, Color c) =>
            Raylib.DrawRectangleRounded(new Rectangle(P(x, y), bw * s, bh * s), 0.2f, 4, c);
        void Wheel(float x, float y, float radius) => Raylib.DrawCircleV(P(x, y), radius * s, dark);

        // Names are matched exactly, and an unknown one gets the excavator, so each creative has a
        // picture.
        switch (creative.Art)
        {
            case "tunnel":
                Raylib.DrawCircleV(P(4, 3.4f), 2.6f * s, new Color(120, 100, 80, 255));
                Raylib.DrawCircleV(P(4, 3.6f), 1.7f * s, dark);
                // Covers the lower part of both circles from 3.6 down, which leaves an arch with a
                // dark opening.
                Box(0, 3.6f, 8, 1.4f, new Color(120, 100, 80, 255));
                Box(2.8f, 3.2f, 2.4f, 0.9f, colour);
                break;
            case "city":
                Box(0.3f, 1.2f, 1.6f, 3.3f, Shade(colour, 0.7f));
                Box(2.2f, 0.4f, 1.8f, 4.1f, colour);
                Box(4.3f, 1.8f, 1.4f, 2.7f, Shade(colour, 0.8f));
                Box(6, 1, 1.7f, 3.5f, Shade(colour, 0.6f));
                Box(0, 4.5f, 8, 0.5f, dark);
                break;
            case "road":
                Box(0, 3.2f, 8, 1.6f, dark);
                // The dashes begin at 0.4, 2.4, 4.4 and 6.4; the last ends at 7.5, inside the 8
                // cells.
                for (var i = 0; i < 4; i++) Box(0.4f + i * 2, 3.9f, 1.1f, 0.2f, new Color(245, 245, 245, 255));
                Box(4.6f, 1.9f, 2.6f, 1.2f, colour);
                Raylib.DrawCircleV(P(3.6f, 2.8f), 0.75f * s, Shade(colour, 0.6f));
                break;
            case "forklift":
                Box(1, 2, 3.6f, 1.8f, colour);
                Box(2.6f, 0.6f, 1.6f, 1.5f, Shade(colour, 0.75f));
                Box(4.8f, 0.2f, 0.35f, 3.6f, dark);
                Box(4.8f, 3.4f, 2.4f, 0.3f, dark);
                Box(5.3f, 2.2f, 1.8f, 1.2f, new Color(176, 132, 84, 255));
                // Wheels follow the body so that they overlap its lower edge; they reach down to
                // 4.7 of the 5 cells.
                Wheel(1.8f, 4, 0.7f);
                Wheel(3.9f, 4, 0.7f);
                break;
            case "dumpTruck":
                Box(0.3f, 1.2f, 4.6f, 2.2f, colour);
                Box(5.1f, 1.6f, 2.4f, 1.8f, Shade(colour, 0.75f));
                Box(0, 3.3f, 7.8f, 0.5f, dark);
                Wheel(1.4f, 4, 0.8f);
                Wheel(3.4f, 4, 0.8f);
                Wheel(6.4f, 4, 0.8f);
                break;
            default: // excavator
                Box(0.6f, 3.6f, 4.4f, 1.1f, dark);
                Box(1, 2.2f, 3.4f, 1.4f, colour);
                Box(1.4f, 1, 1.6f, 1.3f, Shade(colour, 0.8f));
                Raylib.DrawLineEx(P(3.8f, 2.4f), P(5.8f, 0.6f), 0.55f * s, Shade(colour, 0.9f));
                // Starts at the point where the previous line ends, so the two arm sections join.
                Raylib.DrawLineEx(P(5.8f, 0.6f), P(7, 2.6f), 0.45f * s, Shade(colour, 0.9f));
                Box(6.5f, 2.5f, 1.2f, 0.9f, dark);
                break;
        }
    }

    /// <summary>
    /// Centres the label by its measured size. Measuring uses the same font, size and zero spacing
    /// as drawing; if they differed, the label would sit off centre.
    /// </summary>
    private static void Button(OverlayDrawContext ctx, string label, RectangleF r, Color accent, float size)
    {
        Raylib.DrawRectangleRounded(Rect(r), 0.5f, 10, accent);
        var font = ctx.Fonts.Bold(size);
        var m = Raylib.MeasureTextEx(font, label, size, 0);
        Raylib.DrawTextEx(font, label, new Vector2(r.X + (r.Width - m.X) / 2, r.Y + (r.Height - m.Y) / 2), size, 0, Readable(accent));
    }

    private static void Badge(OverlayDrawContext ctx, string label, Vector2 at, float size) =>
        Pill(ctx, label, at, size, new Color(242, 201, 76, 255), Ink);

    /// <summary>
    /// The position is the top left corner and the box grows with the label. At size 10 the padding
    /// is 4.5, adding 9 to the text's width and 3.6 to its height. Without an ink the text is
    /// Paper, which needs a dark or strong fill.
    /// </summary>
    private static void Pill(OverlayDrawContext ctx, string label, Vector2 at, float size, Color fill, Color? ink = null)
    {
        var font = ctx.Fonts.Bold(size);
        var m = Raylib.MeasureTextEx(font, label, size, 0);
        var pad = size * 0.45f;
        Raylib.DrawRectangleRounded(new Rectangle(at.X, at.Y, m.X + pad * 2, m.Y + pad * 0.8f), 0.5f, 8, fill);
        Raylib.DrawTextEx(font, label, new Vector2(at.X + pad, at.Y + pad * 0.4f), size, 0, ink ?? Paper);
    }

    private static void Text(OverlayDrawContext ctx, string text, Vector2 at, float size, bool bold, Color colour) =>
        Raylib.DrawTextEx(ctx.Fonts.Get(bold, size), text, at, size, 0, colour);

    /// <summary>
    /// Breaks text at spaces, filling each line as far as the width allows. Words that find no room
    /// below are left out without an ellipsis. At 13 units in a box 40 high, lines start at 0 and
    /// 16.25; a third at 32.5 would end at 45.5, so two are drawn.
    /// </summary>
    private static void Wrapped(OverlayDrawContext ctx, string text, RectangleF box, float size, Color colour)
    {
        var font = ctx.Fonts.Regular(size);
        var line = "";
        var y = box.Y;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = line.Length == 0 ? word : line + " " + word;
            // A line is broken only when it already holds a word, so a single word wider than the
            // box is drawn whole instead of producing empty lines.
            if (line.Length > 0 && Raylib.MeasureTextEx(font, next, size, 0).X > box.Width)
            {
                Raylib.DrawTextEx(font, line, new Vector2(box.X, y), size, 0, colour);
                y += size * 1.25f;
                if (y + size > box.Bottom) return;
                next = word;
            }
            line = next;
        }
        // Draws the last line, which the loop has collected but not yet drawn.
        if (line.Length > 0)
            Raylib.DrawTextEx(font, line, new Vector2(box.X, y), size, 0, colour);
    }

    /// <summary>Shortens text with an ellipsis to fit a width.</summary>
    private static string Fit(OverlayDrawContext ctx, string text, float width, float size)
    {
        var font = ctx.Fonts.Regular(size);
        if (Raylib.MeasureTextEx(font, text, size, 0).X <= width) return text;
        // Removes one character at a time and measures again with the ellipsis included, so the
        // first cut that fits is the longest one.
        for (var n = text.Length - 1; n > 0; n--)
        {
            // Trimming avoids a gap before the ellipsis when the cut falls after a space.
            var cut = text[..n].TrimEnd() + "…";
            if (Raylib.MeasureTextEx(font, cut, size, 0).X <= width) return cut;
        }
        return "";
    }

    /// <summary>
    /// Reads six hex digits, with or without a leading #, as red, green and blue: 2E86C1 becomes
    /// 46, 134, 193. Any other length or a bad digit gives the default orange.
    /// </summary>
    private static Color Accent(HouseAdCreative creative)
    {
        var hex = creative.Accent.TrimStart('#');
        return hex.Length == 6 && int.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
            ? new Color((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF, 255)
            : new Color(242, 165, 22, 255);
    }

    /// <summary>Mixes a colour towards white (factor above 0.5) or black (below).</summary>
    private static Color Shade(Color c, float factor)
    {
        // At 0.5 the value is unchanged. A channel of 200 becomes 227 at 0.75, half way to 255,
        // and 100 at 0.25. Factors from 0 to 1 keep the result within 0 to 255.
        static int Mix(int v, float f) => f >= 0.5f ? (int)(v + (255 - v) * (f - 0.5f) * 2) : (int)(v * f * 2);
        return new Color(Mix(c.R, factor), Mix(c.G, factor), Mix(c.B, factor), (int)c.A);
    }

    /// <summary>
    /// Weighs the channels by how bright they look to the eye. The default orange scores about 172
    /// and gets dark text; 46, 134, 193 scores about 114 and gets light text.
    /// </summary>
    private static Color Readable(Color background) =>
        background.R * 0.299 + background.G * 0.587 + background.B * 0.114 > 150 ? Ink : Paper;

    /// <summary>
    /// The size shrinks by twice the margin because it is taken off both sides.
    /// </summary>
    private static RectangleF Inset(RectangleF r, float by) => new(r.X + by, r.Y + by, r.Width - by * 2, r.Height - by * 2);

    /// <summary>
    /// The layout works in System.Drawing rectangles, while raylib's calls take their own type.
    /// </summary>
    private static Rectangle Rect(RectangleF r) => new(r.X, r.Y, r.Width, r.Height);
}
