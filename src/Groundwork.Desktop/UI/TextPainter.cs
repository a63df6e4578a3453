using System.Numerics;
using System.Runtime.CompilerServices;
using Groundwork.Desktop.Rendering;
using Groundwork.Platform.UI;
using Raylib_cs;
using GameColor = Groundwork.Platform.Rendering.Color;
using Text = Groundwork.Platform.UI.Text;

namespace Groundwork.Desktop.UI;

/// <summary>
/// Lays out a label's runs in its rectangle (wrapping at spaces, aligning lines, sitting runs of
/// different sizes on one baseline, shrinking to fit when asked) and draws them with the TrueType faces.
/// The player's larger text grows a label only as far as its box holds it, so no card overflows.
/// A label's layout is kept until its text, look or rectangle changes.
/// </summary>
internal sealed class TextPainter(GameFonts fonts)
{
    private readonly ConditionalWeakTable<Text, Cached> _cache = new();

    private readonly record struct Piece(string Text, float Size, bool Bold, GameColor? Color, float Width);

    private readonly record struct LayoutKey(string Text, float FontSize, bool Bold, bool Wrap, bool BestFit, float MinFontSize,
        bool Rich, float LineSpacing, float Width, float Height, float Scale, float Growth);

    private sealed class Cached
    {
        public LayoutKey Key;
        public List<Line> Lines = [];
    }

    private sealed class Line
    {
        public readonly List<Piece> Pieces = [];
        public float Width;
        public float Size;
    }

    /// <summary>Draws <paramref name="label"/> in <paramref name="rect"/> at <paramref name="scale"/> times
    /// <paramref name="growth"/> (the player's text size), giving up as much of the growth as the box needs.</summary>
    public void Paint(Text label, UiRect rect, float scale, float growth = 1f)
    {
        var baseColor = label.DisplayColor;
        if (baseColor.A <= 0.002f || label.Value.Length == 0) return;
        var key = new LayoutKey(label.Value, label.FontSize, label.Bold, label.Wrap, label.BestFit, label.MinFontSize,
            label.RichText, label.LineSpacing, MathF.Round(rect.Width, 1), MathF.Round(rect.Height, 1), scale, growth);
        var cached = _cache.GetOrCreateValue(label);
        if (cached.Key != key || cached.Lines.Count == 0)
        {
            cached.Key = key;
            cached.Lines = Fit(label, rect, scale, growth);
        }
        Draw(label, rect, cached.Lines, baseColor);
    }

    private List<Line> Fit(Text label, UiRect rect, float scale, float growth)
    {
        var fit = 1f;
        // Without best fit a label may shrink back to its own size, never below it.
        var least = label.BestFit ? 0 : 1f / MathF.Max(1f, growth);
        List<Line> lines;
        while (true)
        {
            lines = Layout(label, rect.Width, scale * growth * fit);
            var height = lines.Sum(l => l.Size * label.LineSpacing);
            var widest = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
            var fits = height <= rect.Height + 0.5f && widest <= rect.Width + 0.5f;
            if (fits || fit <= least + 1e-4f || (label.BestFit && label.FontSize * growth * fit <= label.MinFontSize)) break;
            fit = MathF.Max(least, fit * 0.92f);
        }
        return lines;
    }

    private List<Line> Layout(Text label, float maxWidth, float scale)
    {
        var lines = new List<Line> { new() };
        foreach (var run in label.Runs)
        {
            var size = MathF.Max(6, run.FontSize * scale);
            var font = fonts.Get(run.Bold, size);
            var parts = run.Text.Replace("\r", "").Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0) lines.Add(new Line());
                foreach (var word in SplitKeepingSpaces(parts[p]))
                {
                    var width = Raylib.MeasureTextEx(font, word, size, 0).X;
                    var line = lines[^1];
                    var isSpace = word.Trim().Length == 0;
                    if (label.Wrap && !isSpace && line.Pieces.Count > 0 && line.Width + width > maxWidth)
                    {
                        TrimTrailingSpace(line);
                        line = new Line();
                        lines.Add(line);
                    }
                    if (isSpace && line.Pieces.Count == 0 && lines.Count > 1 && label.Wrap) continue;
                    line.Pieces.Add(new Piece(word, size, run.Bold, run.Color, width));
                    line.Width += width;
                    line.Size = MathF.Max(line.Size, size);
                }
                lines[^1].Size = MathF.Max(lines[^1].Size, size);
            }
        }
        return lines;
    }

    private static void TrimTrailingSpace(Line line)
    {
        while (line.Pieces.Count > 0 && line.Pieces[^1].Text.Trim().Length == 0)
        {
            line.Width -= line.Pieces[^1].Width;
            line.Pieces.RemoveAt(line.Pieces.Count - 1);
        }
    }

    private static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && (text[i] == ' ') == (text[start] == ' ')) continue;
            yield return text[start..i];
            start = i;
        }
    }

    /// <summary>Draws laid-out lines; runs without a colour of their own take the label's displayed colour.</summary>
    private void Draw(Text label, UiRect rect, List<Line> lines, GameColor display)
    {
        var total = lines.Sum(l => l.Size * label.LineSpacing);
        var (h, v) = Split(label.Alignment);
        var y = rect.Y + (rect.Height - total) * v;
        foreach (var line in lines)
        {
            var lineHeight = line.Size * label.LineSpacing;
            var x = rect.X + (rect.Width - line.Width) * h;
            foreach (var piece in line.Pieces)
            {
                // Sit smaller runs on the line's baseline rather than its top.
                var top = y + (lineHeight - line.Size) / 2 + (line.Size - piece.Size) * 0.78f;
                var font = fonts.Get(piece.Bold, piece.Size);
                var at = new Vector2(MathF.Round(x), MathF.Round(top));
                var color = piece.Color is { } own ? UiPaint.ToRaylib(own, display.A) : UiPaint.ToRaylib(display);
                if (label.Shadow)
                {
                    var off = MathF.Max(1, piece.Size * 0.06f);
                    Raylib.DrawTextEx(font, piece.Text, at + new Vector2(0, off), piece.Size, 0, new Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.45f)));
                }
                Raylib.DrawTextEx(font, piece.Text, at, piece.Size, 0, color);
                x += piece.Width;
            }
            y += lineHeight;
        }
    }

    private static (float H, float V) Split(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0, 0),
        TextAnchor.UpperCenter => (0.5f, 0),
        TextAnchor.UpperRight => (1, 0),
        TextAnchor.MiddleLeft => (0, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1, 0.5f),
        TextAnchor.LowerLeft => (0, 1),
        TextAnchor.LowerCenter => (0.5f, 1),
        _ => (1, 1),
    };
}
