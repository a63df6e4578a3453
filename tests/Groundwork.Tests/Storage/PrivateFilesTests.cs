using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Storage;

/// <summary>What the game writes about a player is readable by that player alone.</summary>
[Collection(ProcessWideState.Name)]
public sealed class PrivateFilesTests
{
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public void The_data_folder_and_every_file_in_it_are_private_and_a_chosen_mode_survives_a_save()
    {
        if (OperatingSystem.IsWindows())
            return;
        var parent = new TempFolder();
        var data = Path.Combine(parent.Path, "Groundwork");
        using (var host = new HeadlessHost(GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = data, Headless = true, RandomSeed = 1 })))
        {
            host.StartScene(SceneTable.MainMenu);
            host.Press("Play Button");
            host.Seconds(1);
            PlayerPrefs.SetInt(StoredKeys.Coins, 5);
            Assert.True(PlayerPrefs.Current.Flush(TimeSpan.FromSeconds(10)));

            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
            foreach (var file in new[] { "prefs.json", "settings.json", "groundwork.log", Path.Combine("analytics", "events.jsonl") })
                Assert.True(Private == File.GetUnixFileMode(Path.Combine(data, file)), $"{file} is {File.GetUnixFileMode(Path.Combine(data, file))}");

            // The owner lets the group read the progress; the next save keeps that.
            var prefs = Path.Combine(data, "prefs.json");
            File.SetUnixFileMode(prefs, Private | UnixFileMode.GroupRead);
            PlayerPrefs.SetInt(StoredKeys.Coins, 6);
            Assert.True(PlayerPrefs.Current.Flush(TimeSpan.FromSeconds(10)));
            Assert.Equal(Private | UnixFileMode.GroupRead, File.GetUnixFileMode(prefs));
        }

        parent.Dispose();
    }
}
