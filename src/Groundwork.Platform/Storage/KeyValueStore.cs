using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Storage;

/// <summary>Integers, floats and strings under string keys, kept in one JSON file.
/// Reads and writes never touch the disk on the caller's thread: each change is saved by a
/// background writer that folds changes made while it was busy into its next write.
/// When the disk refuses, the values stay in memory for the run and the problem is logged once.</summary>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>Name of the store's file in the data folder.</summary>
    public const string FileName = "prefs.json";

    /// <summary>Longest key or text value the store keeps, in characters. Far above anything the
    /// game stores, and far below what the file format can still write.</summary>
    public const int MaxTextLength = 1 << 20;

    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(30);

    /// <summary>Longest wait for another game on the same data folder to finish its write.</summary>
    private static readonly TimeSpan LockWait = TimeSpan.FromSeconds(10);

    private readonly object gate = new();
    private readonly Dictionary<string, object> values;
    private readonly Func<string, StoreMergeRule> ruleOf;
    // This store's values as it last read or wrote them: a key that still holds its value here was
    // not changed by this game since, so the file's value (another game's) stands for it.
    private Dictionary<string, object> baseline;
    private readonly Timer retryTimer;
    private long changeCount;
    private long attemptedCount;
    private long savedCount;
    private bool writerRunning;
    private bool failureReported;
    private bool disposed;
    private bool retryDue;
    private string? lastError;
    private TimeSpan retryDelay = FirstRetry;

    // The writer reports on a pool thread: to the log of the run that opened the store.
    private readonly Diagnostics.LogBook? log = Core.Engine.RunServices?.Log;

    private KeyValueStore(string? filePath, Dictionary<string, object> values, Func<string, StoreMergeRule>? ruleOf = null)
    {
        FilePath = filePath;
        this.values = values;
        this.ruleOf = ruleOf ?? (_ => StoreMergeRule.Latest);
        baseline = new Dictionary<string, object>(values, StringComparer.Ordinal);
        retryTimer = new Timer(_ => RetryPending());
    }

    /// <summary>The file the values are saved to, or null for a store kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Runs on the writer before each write; lets tests hold the disk up.</summary>
    internal Action? BeforeWrite { get; set; }

    /// <summary>How many times the file has been written.</summary>
    internal int WritesDone { get; private set; }

    /// <summary>True while the last attempt to save failed (the values are only in memory).</summary>
    public bool SaveFailing
    {
        get
        {
            lock (gate)
            {
                return failureReported;
            }
        }
    }

    /// <summary>Why the last attempt to save failed, while <see cref="SaveFailing"/>; else null.</summary>
    public string? SaveError
    {
        get
        {
            lock (gate)
            {
                return failureReported ? lastError : null;
            }
        }
    }

    /// <summary>A store that is never saved, used when the host has not set one up and in tests.</summary>
    public static KeyValueStore InMemory() => new(null, new Dictionary<string, object>(StringComparer.Ordinal));

    /// <summary>A copy of every value kept in memory only: what is written to it is never saved (a replay being watched).</summary>
    public KeyValueStore InMemoryCopy()
    {
        lock (gate)
        {
            return new(null, new Dictionary<string, object>(values, StringComparer.Ordinal));
        }
    }

    /// <summary>Opens the store saved at <paramref name="filePath"/> (empty when there is none yet).
    /// Another game may use the same file at the same time: each write merges the other's changes
    /// in, key by key, a key both changed following <paramref name="ruleOf"/> (the latest write
    /// when null).</summary>
    public static KeyValueStore Open(string filePath, Func<string, StoreMergeRule>? ruleOf = null) => Open(filePath, () => DateTimeOffset.UtcNow, ruleOf);

    /// <summary>Opens the store file inside the data folder (see <see cref="Open(string, Func{string, StoreMergeRule}?)"/>).</summary>
    public static KeyValueStore OpenInFolder(string folder, Func<string, StoreMergeRule>? ruleOf = null) => Open(Path.Combine(folder, FileName), ruleOf);

    internal static KeyValueStore Open(string filePath, Func<DateTimeOffset> clock, Func<string, StoreMergeRule>? ruleOf = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var full = Path.GetFullPath(filePath);
        var load = StoreFile.Load(full, clock);
        var store = new KeyValueStore(full, load.Values, ruleOf) { SetAsideAs = load.SetAsideAs, NewerFormat = load.NewerFormat };
        if (load.NewerFormat is not null)
        {
            store.RefuseNewer();
            return store;
        }

        store.CheckWritable();
        if (load.SetAsideAs is not null && load.Values.Count > 0)
        {
            // What could be kept is written back at once, so the file is usable again.
            store.Save();
        }

        return store;
    }

    /// <summary>The format of the saved file when a newer version of the game wrote it, else null. Its
    /// values are read as far as this version knows them, and the file is never written over (that
    /// would drop what only the newer version knows): the store runs in memory and says so.</summary>
    public int? NewerFormat { get; private set; }

    /// <summary>Where the saved file was kept when it could not be used as it was (damaged,
    /// unreadable or holding values too long to keep); null when it was fine.</summary>
    public string? SetAsideAs { get; private init; }

    /// <summary>The whole number stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is
    /// (or the key holds another type).</summary>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <summary>The number stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is (or the
    /// key holds another type).</summary>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when none is (or the
    /// key holds another type).</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <summary>Stores a whole number under <paramref name="key"/>, replacing any value there; written to disk soon
    /// after.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a number under <paramref name="key"/>, replacing any value there; written to disk soon
    /// after.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a text; one longer than <see cref="MaxTextLength"/> is refused, since it
    /// could not be written back and would stop every later save.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Length, MaxTextLength, nameof(value));
        Set(key, value);
    }

    /// <summary>Whether anything is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.Remove(key))
            {
                ScheduleSave();
            }
        }
    }

    /// <summary>Forgets every value (and saves the empty store).</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            ScheduleSave();
        }
    }

    /// <summary>Asks for a save without waiting for it; changes are saved anyway, this only makes
    /// sure the file exists.</summary>
    public void Save()
    {
        lock (gate)
        {
            ScheduleSave();
        }
    }

    /// <summary>Blocks until every change made so far has been written or an attempt to write it
    /// failed. The host calls this on quit. Returns whether everything is on disk.</summary>
    public bool Flush() => Flush(Timeout.InfiniteTimeSpan);

    /// <summary>As <see cref="Flush()"/>, but gives up after <paramref name="timeout"/> (a disk that
    /// hangs must not keep the game from closing). Returns whether everything was written; a
    /// change whose write failed stays pending and is tried again later.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var infinite = timeout == Timeout.InfiniteTimeSpan;
        var deadline = infinite ? 0 : Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            var target = changeCount;
            // A write in flight (a retry, say) is waited for: it may be the one that works.
            while (savedCount < target && (writerRunning || !(failureReported && attemptedCount >= target)))
            {
                var left = infinite ? Timeout.Infinite : (int)Math.Max(0, deadline - Environment.TickCount64);
                if (!infinite && left == 0)
                {
                    return false;
                }

                Monitor.Wait(gate, left);
            }

            return savedCount >= target;
        }
    }

    /// <summary>Writes what is pending and closes the store.</summary>
    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            disposed = true;
        }

        retryTimer.Dispose();
    }

    private T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value))
            {
                return;
            }

            values[key] = value;
            ScheduleSave();
        }
    }

    // Called under the lock.
    private void ScheduleSave()
    {
        changeCount++;
        if (FilePath is null)
        {
            savedCount = attemptedCount = changeCount;
            return;
        }

        StartWriter();
    }

    // Called under the lock.
    private void StartWriter()
    {
        if (!writerRunning && !disposed)
        {
            writerRunning = true;
            ThreadPool.UnsafeQueueUserWorkItem(_ => RunWriter(), null);
        }
    }

    // Found at start, so the player hears of it before playing rather than after the first win.
    private void CheckWritable()
    {
        var error = StoreFile.ProbeWrite(FilePath!);
        if (error is null)
        {
            return;
        }

        lock (gate)
        {
            failureReported = true;
            lastError = error;
        }

        ReportChange(error);
    }

    private void RetryPending()
    {
        lock (gate)
        {
            if (savedCount < changeCount)
            {
                retryDue = true;
                StartWriter();
            }
        }
    }

    private void RunWriter()
    {
        while (true)
        {
            long target;
            Dictionary<string, object> snapshot;
            lock (gate)
            {
                // Stop when all is written, or when the last attempt failed and nothing changed
                // since: the timer tries again later, a new change tries at once.
                if (savedCount >= changeCount || (failureReported && attemptedCount >= changeCount && !retryDue))
                {
                    writerRunning = false;
                    if (savedCount < changeCount && !disposed)
                    {
                        retryTimer.Change(retryDelay, Timeout.InfiniteTimeSpan);
                        retryDelay = TimeSpan.FromTicks(Math.Min(retryDelay.Ticks * 2, LastRetry.Ticks));
                    }

                    Monitor.PulseAll(gate);
                    return;
                }

                target = changeCount;
                snapshot = new Dictionary<string, object>(values, StringComparer.Ordinal);
                retryDue = false;
            }

            var error = TryWrite(snapshot);
            bool report;
            lock (gate)
            {
                attemptedCount = target;
                if (error is null)
                {
                    savedCount = target;
                    retryDelay = FirstRetry;
                    // Only this game's own values: a key it leaves alone from now on is the other
                    // game's on the next write, and the game in play keeps its own choices.
                    baseline = snapshot;
                }

                WritesDone++;
                lastError = error;
                report = (error is not null) != failureReported;
                failureReported = error is not null;
                Monitor.PulseAll(gate);
            }

            if (report)
            {
                ReportChange(error);
            }
        }
    }

    // Under the file's lock: what another game saved since this one last looked is merged in, so
    // two games on one data folder both keep every win.
    private string? TryWrite(Dictionary<string, object> snapshot)
    {
        if (NewerFormat is not null)
        {
            return NewerRefusal();
        }

        try
        {
            BeforeWrite?.Invoke();
            PrivateFiles.CreateFolder(Path.GetDirectoryName(FilePath!)!);
            using var held = FileLock.Acquire(FilePath!, LockWait);
            var (disk, newer) = StoreFile.ReadForMerge(FilePath!);
            if (newer is not null)
            {
                lock (gate)
                {
                    NewerFormat = newer;
                }

                return NewerRefusal();
            }

            Dictionary<string, object> baseSnapshot;
            lock (gate)
            {
                baseSnapshot = baseline;
            }

            var merged = disk is null ? snapshot : StoreMerge.Merge(baseSnapshot, snapshot, disk, ruleOf);
            StoreFile.Write(FilePath!, StoreDocument.From(merged));
            return null;
        }
        catch (Exception e)
        {
            // Whatever the disk says, the game goes on with the values in memory.
            return e.Message;
        }
    }

    private string NewerRefusal() =>
        $"{FileName} was saved by a newer version of the game (format {NewerFormat}); it is kept as it is and not written over.";

    private void RefuseNewer()
    {
        var refusal = NewerRefusal();
        lock (gate)
        {
            failureReported = true;
            lastError = refusal;
        }

        ReportChange(refusal);
    }

    private void ReportChange(string? error)
    {
        if (error is null)
        {
            Report(LogLevel.Info, $"Progress is being saved to {FilePath} again.");
        }
        else
        {
            Report(LogLevel.Error, $"Progress cannot be saved to {FilePath}: {error} It is kept in memory for this run.");
        }
    }

    private void Report(LogLevel level, string line)
    {
        if (log is null) Log.Write(level, line);
        else log.Write(level, line);
    }
}
