using System.Text.Json;
using Groundwork.Game.Model;
using Groundwork.Platform.Device;
using Groundwork.Platform.Hosting;
using Groundwork.Tests.Analytics;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Frontend.Menus;

/// <summary>The real game headless, with a store and settings file written before the launch,
/// and its analytics recorded.</summary>
internal sealed class MenuGame : IDisposable
{
    private readonly GameTestHost game;

    public MenuGame(Dictionary<string, int>? stored = null, string? settingsJson = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var prefs = new { version = 1, ints = stored ?? [], floats = new Dictionary<string, float>(), strings = new Dictionary<string, string>() };
        File.WriteAllText(Path.Combine(folder, "prefs.json"), JsonSerializer.Serialize(prefs));
        if (settingsJson is not null)
        {
            File.WriteAllText(Path.Combine(folder, "settings.json"), settingsJson);
        }

        game = new GameTestHost(folder);
        Analytics = new AnalyticsScope();
    }

    public HeadlessHost Host => game.Host;

    public AnalyticsScope Analytics { get; }

    public RecordingAppServices Services => (RecordingAppServices)AppServices.Backend;

    /// <summary>Launches at build position 0 (the run-wide objects) and goes straight to the main menu.</summary>
    public MenuGame OpenMenu()
    {
        Host.StartScene(0);
        Host.StartScene(SceneTable.MainMenu);
        return this;
    }

    public void Dispose()
    {
        Analytics.Dispose();
        game.Dispose();
    }
}
