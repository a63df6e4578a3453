using Groundwork.Desktop.Tests.Support;

namespace Groundwork.Desktop.Tests.UI;

/// <summary>Opens the widget gallery in a window and checks that its UI is drawn over the scene.</summary>
public sealed class WidgetGallerySmokeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [WindowFact]
    public void The_widget_gallery_draws_its_panels_buttons_and_sticks()
    {
        var png = _folder.File("gallery.png");

        var run = GameProcess.Run(TimeSpan.FromSeconds(90), "--scene", "WidgetGallery", "--screenshot", png, "--at", "2", "--data-dir", _folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        var shot = ImageStats.Load(png);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours > 100, $"only {shot.DistinctColours} colours");
        // The play button (construction yellow) sits in the buttons panel, the top bar is dark.
        AssertYellow(shot.At(300, 230), "play button");
        AssertYellow(shot.At(140, 590), "drive stick knob");
        var bar = shot.At(640, 30);
        Assert.True(bar.R + bar.G + bar.B < 3 * 90, $"top bar colour {bar}");
    }

    private static void AssertYellow((byte R, byte G, byte B) c, string what) =>
        Assert.True(c.R > 200 && c.G > 130 && c.B < 90, $"{what} colour {c}");

    public void Dispose() => _folder.Dispose();
}
