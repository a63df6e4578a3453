using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Rendering;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.UI;

/// <summary>
/// Every caption and label a player sees must read against what it sits on: a contrast of at
/// least 4.5 : 1 (the WCAG figure for body text) with its backing plate, taken over both a white
/// and a black world behind a plate that is not quite opaque. A label with no plate under it
/// sits on the world itself, which can be snow or shade, and cannot pass.
/// </summary>
public sealed class CaptionContrastTests
{
    public const double Least = 4.5;

    public static TheoryData<string, ModeType?, int> Screens => new()
    {
        { SceneTable.MainMenu, null, 0 },
        { SceneTable.Selection, null, 0 },
        { "level", ModeType.TUNNEL_CONSTRUCTION, 0 },
        { "level", ModeType.FOLK_LIFTER, 12 },
        { "level", ModeType.OFF_ROAD, 0 },
        { "level", ModeType.OFF_ROAD, 22 },
        { "level", ModeType.CITY, 1 },
        { "level", ModeType.TUNNEL_CONSTRUCTION, 1 },
        { "level", ModeType.STORY, 0 },
        { "level", ModeType.FOLK_LIFTER, 0 },
        { "level", ModeType.ROAD_CONSTRUCTION, 9 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_caption_reads_against_its_backing(string scene, ModeType? mode, int level)
    {
        using var game = new GameTestHost();
        var host = mode is { } m ? game.Enter(m, level) : game.Host.StartScene(0).StartScene(scene);
        host.Seconds(1.5f);
        var faults = Faults(host.Engine).ToList();
        if (mode is not null && host.RunUntil(() => host.CanPress("Start Button"), 20f))
        {
            // And the driving or working controls that come with START.
            host.Press("Start Button").Seconds(2f);
            faults.AddRange(Faults(host.Engine).Select(f => "after START: " + f));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    internal static IEnumerable<string> Faults(Engine engine)
    {
        foreach (var text in engine.FindObjectsOfType<Text>(includeInactive: false))
        {
            if (string.IsNullOrWhiteSpace(text.PlainText) || text.DisplayColor.A < 0.05f) continue;
            var plate = PlateUnder(text);
            var ratio = plate is null ? 1.0 : Math.Min(Contrast(text.DisplayColor, plate.DisplayColor, Color.White), Contrast(text.DisplayColor, plate.DisplayColor, Color.Black));
            if (ratio < Least) yield return $"\"{text.PlainText}\" ({text.GameObject.Name}) {ratio:0.00}:1 on {(plate is null ? "the world" : plate.GameObject.Name)}";
        }
    }

    /// <summary>The nearest drawn picture the label lies on: its own object's or an ancestor's
    /// whose rectangle holds the middle of the label (a caption hung under a button is not on it).</summary>
    private static Image? PlateUnder(Text text)
    {
        var middle = text.RectTransform().CanvasRect.Center;
        for (var t = text.Transform; t is not null; t = t.Parent)
        {
            var image = t.GameObject.GetComponent<Image>();
            if (image is { Enabled: true, DrawShape: true } && image.DisplayColor.A >= 0.5f && image.RectTransform().CanvasRect.Contains(middle)) return image;
        }

        return null;
    }

    /// <summary>The contrast of text over a plate that is itself over <paramref name="world"/>.</summary>
    internal static double Contrast(Color text, Color plate, Color world)
    {
        var back = Over(plate, world);
        return UiTheme.ContrastRatio(Over(text, back), back);
    }

    private static Color Over(Color top, Color under) => new(
        (top.R * top.A) + (under.R * (1 - top.A)), (top.G * top.A) + (under.G * (1 - top.A)), (top.B * top.A) + (under.B * (1 - top.A)), 1);
}
