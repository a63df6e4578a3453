/*
 * Checks how size, bold and colour tags split a text into styled runs, and that a label keeps its
 * markup as written while its plain text drops the tags.
 */
using Groundwork.Platform.UI;

namespace Groundwork.Tests.UI;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("<size=35>0%</size>", "0%:35")]
    [InlineData("Level <size=60>3</size> of 10", "Level :30|3:60| of 10:30")]
    [InlineData("<size=20>a<size=50>b</size>c</size>", "a:20|b:50|c:20")]
    [InlineData("<size=35>100%", "100%:35")]                 // an unclosed tag runs to the end
    [InlineData("a < b </size> <size=x>c", "a < b </size> <size=x>c:30")] // not tags: shown as written
    [InlineData("<size=1e40>big</size>", "<size=1e40>big</size>:30")] // a size beyond float is not a size
    [InlineData("", "")]
    public void Size_tags_split_the_text_into_runs(string text, string expected)
    {
        var runs = RichText.Parse(text, 30, bold: false);
        // Each run becomes text:size, joined by bars. In the nested row "c" is back at 20, so a
        // closing tag restores the enclosing size, not the base of 30. Empty text gives no runs.
        Assert.Equal(expected, string.Join("|", runs.Select(r => $"{r.Text}:{r.FontSize}")));
    }

    [Fact]
    public void A_label_reports_its_text_as_written_and_shows_it_without_tags()
    {
        var label = new Text { Value = "<b>Coins</b> <color=#FFB300>120</color>" };
        Assert.Equal("Coins 120", label.PlainText);
        Assert.True(label.Runs[0].Bold);
        Assert.NotNull(label.Runs[^1].Color);
        Assert.Equal("<b>Coins</b> <color=#FFB300>120</color>", ((Platform.Core.ITextSource)label).Text);
    }
}
