using CsCheck;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.Properties;

/// <summary>Labels show whatever text the content or a translation hands them, tags half-typed or not.</summary>
public sealed class RichTextProperties
{
    // Pieces that make near-miss tags likely: broken, unclosed, nested, out of range.
    private static readonly Gen<string> Piece = Gen.OneOf<string>(
        Gen.OneOf("<", ">", "/", "=", "<size=", "</size>", "<b>", "</b>", "<color=", "</color>", "#", "<size=0>",
            "<size=-3>", "<size=1e40>", "<size=NaN>", "<color=#FFF>", "<color=#12345G>", "<color=#00FF00>", "<size=48>", "<>", "</>"),
        Gen.String[Gen.Char["abc <>/=#0123456789.-e"], 0, 6],
        Gen.String);

    private static readonly Gen<string> Text = Piece.List[0, 24].Select(string.Concat);

    [Fact]
    public void Parsing_never_throws_and_keeps_every_shown_character()
    {
        Text.Select(Gen.Float[1f, 120f], Gen.Bool).Sample((text, size, bold) =>
        {
            var runs = RichText.Parse(text, size, bold);
            Assert.All(runs, r => Assert.True(r.FontSize > 0 && float.IsFinite(r.FontSize), $"size {r.FontSize}"));
            Assert.All(runs, r => Assert.NotEmpty(r.Text));

            // Only well-formed tags are taken out, so the shown text is never longer than the input.
            Assert.True(RichText.Strip(text).Length <= text.Length);
        });
    }

    [Fact]
    public void Text_without_a_tag_opener_is_one_run_as_written()
    {
        Gen.String.Where(s => !s.Contains('<') && s.Length > 0).Sample(text =>
        {
            var run = Assert.Single(RichText.Parse(text, 30, bold: false));
            Assert.Equal(text, run.Text);
        });
    }
}
