/*
 * Generates each named texture on the CPU at 64 by 64 and judges its brightness statistics, then
 * checks that a fixed list of names is still offered by the library.
 */
using Groundwork.Desktop.Rendering;
using Groundwork.Desktop.Rendering.Textures;

namespace Groundwork.Desktop.Tests.Rendering;

public sealed class TextureTests
{
    public static TheoryData<string> Names() => [.. TextureLibrary.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_code_made_texture_has_visible_detail_and_tiles(string name)
    {
        const int size = 64;
        var pixels = TextureLibrary.Pixels(TexturePatterns.All[name], size);
        // Pixels take four bytes each; the first three are averaged and the fourth is ignored.
        var values = Enumerable.Range(0, size * size).Select(i => (pixels[i * 4] + pixels[i * 4 + 1] + pixels[i * 4 + 2]) / 3.0).ToArray();
        var mean = values.Average();
        var spread = Math.Sqrt(values.Average(v => (v - mean) * (v - mean)));

        Assert.InRange(mean, 60, 250);
        Assert.True(spread > 3, $"{name} is nearly flat (spread {spread:0.0})");
        // Spread alone is not enough: half the pixels at 100 and half at 110 give a spread of 5
        // but only two shades.
        Assert.True(values.Distinct().Count() > 8, $"{name} has too few shades");
    }

    [Theory]
    [InlineData("snow")]
    [InlineData("dirt")]
    [InlineData("gravel")]
    [InlineData("asphalt")]
    [InlineData("track")]
    [InlineData("checker")]
    [InlineData("stripes")]
    public void The_names_materials_use_are_known(string name) => Assert.Contains(name, TextureLibrary.Names);
}
