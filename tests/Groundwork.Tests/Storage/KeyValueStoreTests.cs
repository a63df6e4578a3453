/*
 * Exercises the store behind the game's saved values: typed reads, writing in the background,
 * damaged files and failing disks. Setting a value changes memory at once and the disk later, so
 * the tests flush before they look at the file or open a second store on it, which plays the part
 * of a restart. File-backed stores are registered through Track so that Dispose can flush them
 * before the folder is deleted. BeforeWrite lets a test stall or fail a write, and the captured
 * log shows what was reported.
 */
using System.Text.Json;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The same file that OpenInFolder uses for the test's folder; tests plant content here before
    /// opening a store.
    /// </summary>
    private string StorePath => folder.File(KeyValueStore.FileName);

    private readonly List<KeyValueStore> opened = [];

    // Every store is flushed before its folder goes, so no writer of this test logs into the next.
    public void Dispose()
    {
        opened.ForEach(store => store.Flush());
        folder.Dispose();
    }

    /// <summary>
    /// Registers the store for the final flush and hands it back, so an open can be wrapped in
    /// place.
    /// </summary>
    private KeyValueStore Track(KeyValueStore store)
    {
        opened.Add(store);
        return store;
    }

    [Fact]
    public void ValuesReadBackAfterARestart()
    {
        // The block closes this store before the file is opened again.
        using (var store = Track(KeyValueStore.OpenInFolder(folder.Path)))
        {
            store.SetInt("Coins", 250);
            store.SetFloat("Volume", 0.75f);
            store.SetString("Name", "Plough \"Nr. 1\" – ÄÖ");
            // JSON numbers have no infinity, so this value needs a form of its own in the file.
            store.SetFloat("Far", float.PositiveInfinity);
            store.Flush();
        }

        var reopened = Track(KeyValueStore.OpenInFolder(folder.Path));
        Assert.Equal(250, reopened.GetInt("Coins"));
        Assert.Equal(0.75f, reopened.GetFloat("Volume"));
        Assert.Equal("Plough \"Nr. 1\" – ÄÖ", reopened.GetString("Name"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("Far"));
    }

    [Fact]
    public void MissingKeysAndOtherTypesReadAsTheDefault()
    {
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        store.SetFloat("Volume", 0.5f);

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(7, store.GetInt("Coins", 7));
        // Volume holds a float, so reading it as an int gives the caller's default, not a rounded
        // 0.5. HasKey below does not look at the type.
        Assert.Equal(3, store.GetInt("Volume", 3));
        Assert.Equal("none", store.GetString("Volume", "none"));
        Assert.False(store.HasKey("Coins"));
        Assert.True(store.HasKey("Volume"));
    }

    [Fact]
    public void ANewTypeReplacesTheOldValueOfAKey()
    {
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        store.SetString("Level", "three");
        // A key has one type at a time: setting the int must also remove the text, in the file as
        // well as in memory.
        store.SetInt("Level", 3);
        store.Flush();

        var reopened = Track(KeyValueStore.OpenInFolder(folder.Path));
        Assert.Equal(3, reopened.GetInt("Level"));
        Assert.Equal("", reopened.GetString("Level"));
    }

    [Fact]
    public void DeleteAllForgetsEverythingAlsoOnDisk()
    {
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        store.SetInt("Coins", 5);
        store.SetInt("Rated", 1);
        store.DeleteAll();
        store.Flush();

        Assert.False(store.HasKey("Coins"));
        // Rated is checked through a new store, which knows only what is on disk.
        Assert.False(Track(KeyValueStore.OpenInFolder(folder.Path)).HasKey("Rated"));
    }

    [Fact]
    public void TheFileIsReadableJsonAndNoTemporaryFileIsLeft()
    {
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        for (var i = 0; i < 200; i++)
        {
            store.SetInt("Coins", i);
        }

        store.Flush();

        using var json = JsonDocument.Parse(File.ReadAllBytes(StorePath));
        // Values are grouped by type in the file, and the last of the 200 changes is the one that
        // counts.
        Assert.Equal(199, json.RootElement.GetProperty("ints").GetProperty("Coins").GetInt32());
        // Beside the file only the lock that two games on one folder share.
        Assert.Equal([StorePath, FileLock.PathFor(StorePath)], Directory.GetFiles(folder.Path).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TemporaryFilesOfAnInterruptedWriteAreRemovedAndTheLastGoodFileIsUsed()
    {
        File.WriteAllText(StorePath, """{"version":1,"ints":{"Coins":40}}""");
        var leftover = StorePath + ".0123456789abcdef.tmp";
        // The text breaks off inside a key, like a write that was cut short. It must be neither
        // read nor left lying there.
        File.WriteAllText(leftover, """{"version":1,"ints":{"Co""");

        var store = Track(KeyValueStore.Open(StorePath));

        Assert.Equal(40, store.GetInt("Coins"));
        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void ChangesNeverWaitForASlowDiskAndAreFoldedIntoFewWrites()
    {
        // Two signals form a handshake: the writer reports through "writing" that it has begun,
        // then waits on "disk" until the test lets it go.
        using var disk = new ManualResetEventSlim(false);
        using var writing = new ManualResetEventSlim(false);
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        store.BeforeWrite = () =>
        {
            writing.Set();
            disk.Wait();
        };

        store.SetInt("Coins", 0);
        // Waiting here makes sure the first write is under way before the next changes come, which
        // the count of writes below depends on.
        Assert.True(writing.Wait(TimeSpan.FromSeconds(10)));

        // The disk is stuck; the game keeps changing values all the same.
        for (var i = 1; i <= 100; i++)
        {
            store.SetInt("Coins", i);
        }

        Assert.Equal(100, store.GetInt("Coins"));
        // The disk has to be released before the flush, which would otherwise wait for a write
        // that cannot finish.
        disk.Set();
        store.Flush();

        // One write was already under way, and a single further one covers all hundred changes
        // made meanwhile.
        Assert.Equal(2, store.WritesDone);
        Assert.Equal(100, Track(KeyValueStore.OpenInFolder(folder.Path)).GetInt("Coins"));
    }

    [Fact]
    public void AFlushWithATimeLimitGivesUpOnAHangingDisk()
    {
        using var disk = new ManualResetEventSlim(false);
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        store.BeforeWrite = () => disk.Wait();
        store.SetInt("Coins", 1);

        // The write is still held after 50 milliseconds, so the flush answers false. The change is
        // not lost: the second flush, after the release, succeeds.
        Assert.False(store.Flush(TimeSpan.FromMilliseconds(50)));

        disk.Set();
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, Track(KeyValueStore.OpenInFolder(folder.Path)).GetInt("Coins"));
    }

    [Fact]
    public void WritesFromManyThreadsAllReachTheDisk()
    {
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        // Parallel.For returns only when all 64 calls are done, so the flush that follows covers
        // every key.
        Parallel.For(0, 64, i => store.SetInt($"key{i}", i));
        store.Flush();

        var reopened = Track(KeyValueStore.OpenInFolder(folder.Path));
        for (var i = 0; i < 64; i++)
        {
            // The default of -1 tells a missing key from key0, whose stored value is 0.
            Assert.Equal(i, reopened.GetInt($"key{i}", -1));
        }
    }

    [Fact]
    public void SaveCreatesTheFileOfAnUnchangedStore()
    {
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        // Nothing was set, so only the explicit save can bring the file into being.
        store.Save();
        store.Flush();

        Assert.True(File.Exists(StorePath));
    }

    /// <summary>
    /// The rows go from text that is no JSON, through a root that is not an object, to single
    /// values of the wrong type and a version of 0. One bad value is enough to set the whole file
    /// aside, unlike an overlong text, which is dropped alone.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"version":1,"ints":{"Coins":"many"}}""")]
    [InlineData("""{"version":1,"ints":{"Coins":1.5}}""")]
    [InlineData("""{"version":1,"strings":{"Name":null}}""")]
    [InlineData("""{"version":0}""")]
    public void ADamagedFileIsKeptAsideAndTheGameStartsFromDefaults(string content)
    {
        File.WriteAllText(StorePath, content);
        using var log = Log.Capture();
        // A fixed clock makes the name of the file set aside predictable, since it is built from
        // the date and time of day.
        var found = new DateTimeOffset(2026, 12, 23, 2, 5, 51, TimeSpan.Zero);

        var store = Track(KeyValueStore.Open(StorePath, () => found));

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(1, store.GetInt("MusicOn", 1));
        var aside = folder.File("prefs.damaged-20261223-020551.json");
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file is moved, not copied, so the normal path stays free until the next
        // save.
        Assert.False(File.Exists(StorePath));
        Assert.True(log.Contains(aside, LogLevel.Warning));

        // The store has to stay usable after the damage and save to the normal path again.
        store.SetInt("Coins", 12);
        store.Flush();
        Assert.Equal(12, Track(KeyValueStore.Open(StorePath)).GetInt("Coins"));
    }

    [Fact]
    public void TwoDamagedFilesInOneSecondAreBothKept()
    {
        var found = new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);
        File.WriteAllText(StorePath, "first");
        Track(KeyValueStore.Open(StorePath, () => found));
        File.WriteAllText(StorePath, "second");
        // Both opens see the same second, so the names would collide; the later file gets "-2" and
        // the earlier one is not overwritten.
        Track(KeyValueStore.Open(StorePath, () => found));

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.damaged-20260102-030405.json")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.damaged-20260102-030405-2.json")));
    }

    [Fact]
    public void AnUnreadableStoreIsMovedAsideToo()
    {
        // A folder where the file should be cannot be read as a file.
        Directory.CreateDirectory(StorePath);
        using var log = Log.Capture();

        var store = Track(KeyValueStore.Open(StorePath));
        store.SetInt("Coins", 3);
        // This save can only succeed if the folder has left the store's path.
        store.Flush();

        Assert.True(log.Contains("cannot be read", LogLevel.Warning));
        Assert.False(store.SaveFailing);
        Assert.Equal(3, Track(KeyValueStore.Open(StorePath)).GetInt("Coins"));
    }

    [Fact]
    public void AnUnwritableFolderIsReportedOnceAndValuesStayInMemory()
    {
        // A data folder below a plain file can never be created, even for an administrator.
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "");
        var unwritable = Path.Combine(blocker, "Groundwork");
        using var log = Log.Capture();

        var store = Track(KeyValueStore.OpenInFolder(unwritable));
        for (var i = 1; i <= 5; i++)
        {
            // A new value each round gives every flush something to write, so five saves fail but
            // only one error may be logged.
            store.SetInt("Coins", i * 10);
            store.Flush();
        }

        Assert.Equal(50, store.GetInt("Coins"));
        Assert.True(store.SaveFailing);
        Assert.Equal(1, log.Count($"cannot be saved to {store.FilePath}", LogLevel.Error));
    }

    [Fact]
    public void SavingThatWorksAgainIsReported()
    {
        var blocker = folder.File("later");
        File.WriteAllText(blocker, "");
        using var log = Log.Capture();
        // The plain file stands exactly where the store's folder should be, so saving fails until
        // it is deleted.
        var store = Track(KeyValueStore.OpenInFolder(blocker));
        store.SetInt("Coins", 1);
        // This save has to fail first, because the "saved to" message is about recovering from a
        // failure.
        store.Flush();

        File.Delete(blocker);
        store.SetInt("Coins", 2);
        store.Flush();

        Assert.False(store.SaveFailing);
        Assert.True(log.Contains("saved to", LogLevel.Info));
        Assert.Equal(2, Track(KeyValueStore.OpenInFolder(blocker)).GetInt("Coins"));
    }

    [Fact]
    public void AnInMemoryStoreNeverTouchesTheDisk()
    {
        // Not tracked, since there is no file for Dispose to wait for.
        var store = KeyValueStore.InMemory();
        store.SetInt("Coins", 9);
        store.Flush();

        Assert.Null(store.FilePath);
        Assert.Equal(9, store.GetInt("Coins"));
    }
    [Fact]
    public void AFailedWriteStaysPendingIsReportedByFlushAndIsWrittenOnceTheDiskWorks()
    {
        var failing = true;
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));
        // The hook captures the variable itself, so clearing it later lets the next attempt
        // through without replacing the hook.
        store.BeforeWrite = () =>
        {
            if (failing) throw new IOException("disk full");
        };
        store.SetInt("Coins", 7);

        Assert.False(store.Flush(TimeSpan.FromSeconds(10)));
        // The second flush is false as well: a failed change stays pending and is not taken as
        // done.
        Assert.False(store.Flush());
        Assert.True(store.SaveFailing);
        Assert.False(File.Exists(StorePath));

        // No new change: the store tries again by itself.
        failing = false;
        // Nothing is set or flushed between clearing the failure and this wait, so only the
        // store's own retry can create the file.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(StorePath), TimeSpan.FromSeconds(10)), "the pending change was never retried");
        // Flushing lets the retried write finish before SaveFailing is read.
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.False(store.SaveFailing);
        Assert.Equal(7, Track(KeyValueStore.OpenInFolder(folder.Path)).GetInt("Coins"));
    }

    [Fact]
    public void AnOversizedTextIsLeftOutOnLoadSoSavingKeepsWorking()
    {
        // One character over the limit, the shortest text that is too long.
        var huge = new string('x', KeyValueStore.MaxTextLength + 1);
        File.WriteAllText(StorePath, """{"version":1,"ints":{"Coins":40},"strings":{"Name":"Ann","Blob":"HUGE"}}""".Replace("HUGE", huge));
        using var log = Log.Capture();

        var store = Track(KeyValueStore.Open(StorePath));

        Assert.Equal(40, store.GetInt("Coins"));
        Assert.Equal("Ann", store.GetString("Name"));
        // Only the long text is dropped. The file as it was is kept aside, so the text can still
        // be found there.
        Assert.False(store.HasKey("Blob"));
        Assert.NotNull(store.SetAsideAs);
        Assert.Contains(huge, File.ReadAllText(store.SetAsideAs));
        Assert.True(log.Contains("longer than", LogLevel.Warning));

        // A new value forces a write, which shows that the long text no longer stands in the way
        // of saving.
        store.SetInt("Coins", 41);
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.False(store.SaveFailing);
        var reopened = Track(KeyValueStore.Open(StorePath));
        Assert.Equal(41, reopened.GetInt("Coins"));
        Assert.Equal("Ann", reopened.GetString("Name"));
        // The rewritten file loads without anything being set aside.
        Assert.Null(reopened.SetAsideAs);
    }

    [Fact]
    public void ATextTooLongToSaveIsRefusedAndTheStoreKeepsSaving()
    {
        var store = Track(KeyValueStore.OpenInFolder(folder.Path));

        // The refusal comes at the call, so an overlong text never reaches the writer. Exactly the
        // maximum length, set next, is still allowed.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetString("Blob", new string('x', KeyValueStore.MaxTextLength + 1)));
        store.SetString("Name", new string('y', KeyValueStore.MaxTextLength));
        store.SetInt("Coins", 3);

        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(3, Track(KeyValueStore.OpenInFolder(folder.Path)).GetInt("Coins"));
    }
}
