/*
 * Scans a string once, left to right, and cuts it into runs of uniform size, weight and colour.
 * Parse keeps one stack per attribute and buffers plain characters; TryTag only recognises a tag's
 * shape, while the switch in Parse decides whether it takes effect. Strip runs the same scan and
 * joins the run texts, so it drops exactly the tags that Parse accepts.
 */
using System.Globalization;
using System.Text;
using Groundwork.Platform.Rendering;

namespace Groundwork.Platform.UI;

/// <summary>
/// Splits a label's text into runs by its tags: &lt;size=N&gt;, &lt;b&gt; and &lt;color=#RRGGBB&gt;,
/// each closed by its end tag. Anything that is not a well-formed tag is shown as written.
/// </summary>
public static class RichText
{
    /// <summary>The runs of <paramref name="text"/> at the base <paramref name="fontSize"/> and weight (<paramref
    /// name="bold"/>); never throws, whatever the text holds.</summary>
    public static IReadOnlyList<TextRun> Parse(string text, float fontSize, bool bold)
    {
        var runs = new List<TextRun>();
        // Separate stacks let tags overlap: in <b>x<size=20>y</b>z</size>, z is no longer bold but
        // still has size 20. The base entries stay at the bottom, so Peek always finds a value.
        var sizes = new Stack<float>();
        var colors = new Stack<Color?>();
        var bolds = new Stack<bool>();
        sizes.Push(fontSize);
        colors.Push(null);
        bolds.Push(bold);
        var current = new StringBuilder();

        // Must run before a push or pop, because the buffered text takes its look from the current
        // stack tops. An empty buffer adds no run.
        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), sizes.Peek(), bolds.Peek(), colors.Peek()));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var name, out var value, out var closing, out var end))
            {
                var known = true;
                switch (name, closing)
                {
                    // The finite check rejects infinity, which would pass the test for being above
                    // zero; NaN already fails that one.
                    case ("size", false) when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0 && float.IsFinite(n):
                        Flush(); sizes.Push(n); break;
                    // The base entry is not popped, so a surplus end tag falls to the default case
                    // and stays visible.
                    case ("size", true) when sizes.Count > 1:
                        Flush(); sizes.Pop(); break;
                    case ("b", false) when value is null:
                        Flush(); bolds.Push(true); break;
                    case ("b", true) when bolds.Count > 1:
                        Flush(); bolds.Pop(); break;
                    case ("color", false) when TryColor(value, out var c):
                        Flush(); colors.Push(c); break;
                    case ("color", true) when colors.Count > 1:
                        Flush(); colors.Pop(); break;
                    default:
                        known = false; break;
                }
                if (known) { i = end; continue; }
            }
            // Only one character is taken, even after a rejected tag, so a real tag further on is
            // still found: in "1 < 2 <b>x</b>" the first '<' is text and x is bold.
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without its tags, as the player reads it.</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text, 1, false).Select(r => r.Text));

    private static bool TryTag(string text, int start, out string name, out string? value, out bool closing, out int end)
    {
        name = "";
        value = null;
        closing = false;
        end = text.IndexOf('>', start);
        if (end < 0) return false;
        var body = text.Substring(start + 1, end - start - 1);
        end++;
        if (body.StartsWith('/')) { closing = true; body = body[1..]; }
        var eq = body.IndexOf('=');
        if (eq >= 0)
        {
            if (closing) return false;
            // Quotes are optional: <size="40"> yields 40.
            value = body[(eq + 1)..].Trim().Trim('"');
            body = body[..eq];
        }
        name = body.Trim().ToLowerInvariant();
        return name.Length > 0 && name.All(char.IsLetter);
    }

    private static bool TryColor(string? value, out Color color)
    {
        color = Color.White;
        // The length counts the '#', so six or eight digits pass; checking them here keeps
        // malformed values away from FromHex.
        if (value is null || !value.StartsWith('#') || (value.Length != 7 && value.Length != 9)) return false;
        if (!value.Skip(1).All(Uri.IsHexDigit)) return false;
        color = Color.FromHex(value);
        return true;
    }
}
