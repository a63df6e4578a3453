using System.Text.Json.Nodes;
using Groundwork.Desktop.App;
using Groundwork.Desktop.Tests.Support;

namespace Groundwork.Desktop.Tests.App;

/// <summary>The window opens the size and in the place the last run left it, and notes both for the next.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void The_stored_size_and_place_are_restored_and_written_back_at_exit()
    {
        File.WriteAllText(_folder.File("settings.json"), """{ "window": { "Width": 900, "Height": 600, "X": 100, "Y": 50, "Placed": true } }""");

        var run = GameProcess.Run(Patience, "--scene", "MainMenu_Snow", "--frames", "5", "--data-dir", _folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.Contains("Window: 900x600 at <100, 50>.", run.Output);
        var window = JsonNode.Parse(File.ReadAllText(_folder.File("settings.json")))!["window"]!;
        Assert.Equal((900, 600, false), ((int)window["Width"]!, (int)window["Height"]!, (bool)window["FullScreen"]!));
    }

    public static TheoryData<int, int, bool> Places => new()
    {
        { 100, 50, true },
        // Off every screen (a monitor since unplugged): the window stays where the system puts it.
        { 5000, 50, false },
        { -2000, 50, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_is_used_only_on_a_screen(int x, int y, bool used)
    {
        var stored = new WindowSettings { X = x, Y = y, Width = 900, Height = 600, Placed = true };
        Assert.Equal(used, stored.IsOnScreen([(0, 0, 1920, 1080)]));
    }

    public static TheoryData<int, int, int, int> StoredSizes => new()
    {
        // in the file, then as read: what the command line refuses, the settings refuse too
        { 1920, 1080, 1920, 1080 },
        { 7680, 4320, 7680, 4320 },
        { 16384, 16384, 0, 0 },
        { 7681, 1080, 0, 1080 },
    };

    [Theory]
    [MemberData(nameof(StoredSizes))]
    public void A_stored_size_is_held_to_the_largest_window_the_command_line_opens(int width, int height, int readWidth, int readHeight)
    {
        var settings = Groundwork.Platform.Settings.SettingsFile.FromJson($$"""{ "window": { "Width": {{width}}, "Height": {{height}} } }""");

        var stored = settings.Section<WindowSettings>(WindowSettings.SectionName);

        Assert.Equal((readWidth, readHeight), (stored.Width, stored.Height));
        Assert.True(WindowSize.TryParse($"{width}x{height}", out _) == (readWidth == width && readHeight == height));
    }
}
