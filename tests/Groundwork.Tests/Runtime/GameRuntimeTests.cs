/*
 * Checks what becomes of saved values when the data folder persists between runs and when it
 * cannot be created. The first test plays two engines one after the other on one folder and reads
 * the value back through the static PlayerPrefs. The second puts the folder below a plain file and
 * expects the value to hold in memory.
 */
using Groundwork.Game.Runtime;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Runtime;

public sealed class GameRuntimeTests
{
    [Fact]
    public void Progress_written_in_one_run_is_read_back_in_the_next()
    {
        var folder = Path.Combine(Path.GetTempPath(), "groundwork-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // This block ends the first run before the second engine opens the folder. Nothing is
            // flushed by hand, so the run itself has to save the value.
            using (var first = new HeadlessHost(GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = folder, Headless = true })))
            {
                first.StartScene(0);
                PlayerPrefs.SetInt("Coins", 245);
            }

            using var second = new HeadlessHost(GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = folder, Headless = true }));
            Assert.Equal(245, PlayerPrefs.GetInt("Coins"));
            // Each run's log begins with the version that wrote it.
            using var log = new StreamReader(new FileStream(DataFolder.LogFile(folder), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.EndsWith(GameVersion.LogLine, log.ReadLine(), StringComparison.Ordinal);
        }
        finally
        {
            // The second host and the log reader are disposed when the try block ends, before this
            // delete, so neither still holds a file in the folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_unwritable_data_folder_leaves_the_game_running_on_memory()
    {
        // A file where the folder should be: nothing can be created inside it.
        var blocker = Path.GetTempFileName();
        try
        {
            using var host = new HeadlessHost(GameRuntime.CreateEngine(new RuntimeOptions { DataDirectory = Path.Combine(blocker, "data"), Headless = true }));
            host.StartScene(0).Seconds(0.5f);
            PlayerPrefs.SetInt("Coins", 12);
            host.Frames(5);
            Assert.Equal(12, PlayerPrefs.GetInt("Coins"));
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
