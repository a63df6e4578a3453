/*
 * Checks how stored files are written: their Unix permissions, what a failed replacement leaves
 * behind, and whether a folder can be synced. The first test runs the headless game and looks at
 * the files it produced, while the other two call PrivateFiles and FolderSync directly on a
 * temporary folder. Every test works in a folder of its own.
 */
using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Storage;

/// <summary>What the game writes about a player is readable by that player alone.</summary>
public sealed class PrivateFilesTests
{
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public void The_data_folder_and_every_file_in_it_are_private_and_a_chosen_mode_survives_a_save()
    {
        // File.GetUnixFileMode is not supported on Windows, so the test passes there without
        // checking anything.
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
            // The flush must succeed before the modes are read, or prefs.json might not hold this
            // change yet.
            Assert.True(PlayerPrefs.Current.Flush(TimeSpan.FromSeconds(10)));

            // A folder also needs the execute bit, without which its owner could not open the
            // files inside.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(data));
            foreach (var file in new[] { "prefs.json", "settings.json", "groundwork.log", Path.Combine("analytics", "events.jsonl") })
                Assert.True(Private == File.GetUnixFileMode(Path.Combine(data, file)), $"{file} is {File.GetUnixFileMode(Path.Combine(data, file))}");

            // The owner lets the group read the progress; the next save keeps that.
            var prefs = Path.Combine(data, "prefs.json");
            // This turns 0600 into 0640, a mode a save would lose if it gave each new file the
            // private default.
            File.SetUnixFileMode(prefs, Private | UnixFileMode.GroupRead);
            PlayerPrefs.SetInt(StoredKeys.Coins, 6);
            Assert.True(PlayerPrefs.Current.Flush(TimeSpan.FromSeconds(10)));
            Assert.Equal(Private | UnixFileMode.GroupRead, File.GetUnixFileMode(prefs));
        }

        parent.Dispose();
    }

    public static TheoryData<string> FailedWrites => ["the writer throws", "the disk is full"];

    [Theory]
    [MemberData(nameof(FailedWrites))]
    public void A_write_that_fails_leaves_the_old_file_whole_and_no_temporary_file(string failure)
    {
        using var folder = new TempFolder();
        var file = folder.File("best.gwreplay");
        File.WriteAllText(file, "the old run");

        // The callback fails after writing part of its bytes, and Record.Exception catches the
        // error so the folder can be inspected afterwards.
        var thrown = Record.Exception(() => PrivateFiles.Replace(file, stream =>
        {
            stream.Write("half of a new r"u8);
            throw failure == "the disk is full" ? new IOException("No space left on device") : new InvalidDataException("writer broke");
        }));

        Assert.NotNull(thrown);
        Assert.Equal("the old run", File.ReadAllText(file));
        // Comparing the whole listing catches a leftover under any name.
        Assert.Equal([file], Directory.GetFiles(folder.Path));

        // The next write is not stopped by the last one.
        PrivateFiles.Replace(file, stream => stream.Write("the new run"u8));
        Assert.Equal("the new run", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void The_folder_is_synced_after_a_rename_where_the_platform_allows()
    {
        using var folder = new TempFolder();
        // Sync is expected to return true on Linux and macOS and false elsewhere; a missing folder
        // gives false, not an exception.
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), FolderSync.Sync(folder.Path));
        Assert.False(FolderSync.Sync(folder.File("no such folder")));
    }
}
