/*
 * Guards the line that derived shaders replace in the lit fragment shader: it must occur exactly
 * once, or a replacement would miss or change several places.
 */
using Groundwork.Desktop.Rendering.Shaders;

namespace Groundwork.Desktop.Tests.Rendering;

public sealed class LitShaderTests
{
    [Fact]
    public void The_texture_line_that_derived_shaders_replace_is_there_once()
    {
        var fragment = LitShaderSource.Fragment;
        var first = fragment.IndexOf(LitShaderSource.TextureLine, StringComparison.Ordinal);

        Assert.True(first >= 0);
        Assert.Equal(-1, fragment.IndexOf(LitShaderSource.TextureLine, first + 1, StringComparison.Ordinal));
    }
}
