/*
 * Checks the generated window icon by sampling four pixels: two opposite corners, the hat and the
 * tile.
 */
using Groundwork.Desktop.App;

namespace Groundwork.Desktop.Tests.App;

public sealed class WindowIconTests
{
    [Fact]
    public void The_icon_is_a_yellow_hat_on_a_dark_tile_with_clear_corners()
    {
        var pixels = WindowIcon.Pixels();
        (byte R, byte G, byte B, byte A) At(int x, int y)
        {
            // Pixels lie row by row, four bytes each, so (1, 0) starts at byte 4.
            var i = (y * WindowIcon.Size + x) * 4;
            return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
        }

        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(WindowIcon.Size - 1, WindowIcon.Size - 1).A);
        Assert.True(At(20, 34) is { R: > 200, G: > 140, B: < 60, A: 255 }, "hat");
        Assert.True(At(32, 56) is { R: < 60, G: < 60, B: < 80, A: 255 }, "tile");
    }
}
