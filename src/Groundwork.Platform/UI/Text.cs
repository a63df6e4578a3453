using Groundwork.Platform.Core;

namespace Groundwork.Platform.UI;

/// <summary>A text label. Its text may carry size, bold and colour tags.</summary>
public sealed class Text : Graphic, ITextSource
{
    private IReadOnlyList<TextRun>? _runs;
    private (float Size, bool Bold, bool Rich) _parsedWith;

    /// <summary>A label that lets the pointer through to what lies beneath.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text as written, tags included.</summary>
    public string Value
    {
        get;
        set
        {
            // Captions are often set every frame to what they already say; keep what was laid out.
            value ??= "";
            if (string.Equals(field, value, StringComparison.Ordinal)) return;
            field = value;
            _runs = null;
        }
    } = "";

    string ITextSource.Text => Value;

    /// <summary>Font size in canvas units (the height of a line of type at the reference size).</summary>
    public float FontSize { get; set; } = 36;

    /// <summary>Whether the whole label is set in bold.</summary>
    /// <value>Default is false.</value>
    public bool Bold { get; set; }
    /// <summary>Where the lines sit inside the rectangle.</summary>
    /// <value>Default is <see cref="TextAnchor.MiddleCenter"/>.</value>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrink the type (down to <see cref="MinFontSize"/>) when it would not fit.</summary>
    public bool BestFit { get; set; }
    /// <summary>The smallest size <see cref="BestFit"/> shrinks to, canvas units.</summary>
    /// <value>Default is 14.</value>
    public float MinFontSize { get; set; } = 14;

    /// <summary>Parse tags; when false the text is shown exactly as written.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>A soft drop shadow under the type, for text over busy backgrounds.</summary>
    public bool Shadow { get; set; }

    /// <summary>Extra space between lines, as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The text without tags, as the player reads it.</summary>
    public string PlainText => string.Concat(Runs.Select(r => r.Text));

    /// <summary>The text split into runs of one size, weight and colour (tags parsed when <see cref="RichText"/>);
    /// cached until the text or style changes.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            var key = (FontSize, Bold, RichText);
            if (_runs is null || _parsedWith != key)
            {
                _runs = RichText ? UI.RichText.Parse(Value, FontSize, Bold) : [new TextRun(Value, FontSize, Bold, null)];
                _parsedWith = key;
            }
            return _runs;
        }
    }
}
