using Groundwork.Game.Analytics;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Replays;
using Groundwork.Platform.Storage;

namespace Groundwork.Game.Level.Replays;

/// <summary>
/// Where replays are kept (the "replays" folder of the data folder, one file per level: the best
/// run) and the replay the next level load plays instead of the player.
/// </summary>
public sealed class ReplayShelf(string dataFolder) : IEngineSystem, IDisposable
{
    // Saves run one after another off the frame thread; the paths being written count as kept.
    private readonly Lock savesGate = new();
    private readonly HashSet<string> beingSaved = [];
    private Task saves = Task.CompletedTask;

    /// <summary>The folder of the replays.</summary>
    public string Folder { get; } = Path.Combine(dataFolder, "replays");

    private KeyValueStore? realStore;

    /// <summary>The replay the next gameplay scene plays, null to let the player play.</summary>
    public Replay? Pending { get; set; }

    /// <summary>Plays <paramref name="replay"/> on the next level load. Until <see cref="StopWatching"/> the
    /// game runs on a copy of the store, so watching pays no coins and moves no progress, and the
    /// level events stay unsent.</summary>
    public void Watch(Replay replay)
    {
        Pending = replay;
        realStore ??= PlayerPrefs.Current;
        PlayerPrefs.Use(realStore.InMemoryCopy());
        FireBase_GA_EventCalls.Quiet = true;
        // The machine the run was played with (on the copy: the player's own choice stays).
        PlayerPrefs.SetInt(StoredKeys.isPro, replay.Header.Variant);
    }

    /// <summary>Back to the player's own store after watching.</summary>
    public void StopWatching()
    {
        Pending = null;
        FireBase_GA_EventCalls.Quiet = false;
        if (realStore is null)
        {
            return;
        }

        PlayerPrefs.Use(realStore);
        realStore = null;
    }

    /// <summary>This build's identity: a replay made by another build is checked as it plays.</summary>
    public static string Build { get; } = string.Join('+', new[] { typeof(ReplayShelf), typeof(Replay) }.Select(t => t.Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12]));

    public static ReplayShelf? For(Engine engine) => engine.GetSystem<ReplayShelf>();

    /// <summary>The best run's file of <paramref name="mode"/>'s level <paramref name="level"/>.</summary>
    public string PathFor(ModeType mode, int level) => Path.Combine(Folder, $"{(int)mode}-{level}{ReplayFile.Extension}");

    /// <summary>Keeps <paramref name="replay"/> as its level's best run, private to the player and
    /// whole even if the game dies mid-write; returns the file. Throws what the disk throws.</summary>
    public string Keep(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var path = PathFor((ModeType)replay.Header.Mode, replay.Header.Level);
        PrivateFiles.CreateOwnFolder(Folder);
        // What a run killed mid-write left; a write of another game right now is younger.
        PrivateFiles.SweepTemporariesIn(Folder, TimeSpan.FromMinutes(1));
        ReplayFile.Save(replay, path);
        return path;
    }

    /// <summary>Keeps <paramref name="replay"/> as <see cref="Keep"/> does, off the frame thread, so a win's
    /// frame does not wait for the disk; saves run in the order asked. The task gives the file, or throws
    /// what the disk threw. Reading a best run, and the end of the game, wait for saves under way.</summary>
    public Task<string> KeepInBackground(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var path = PathFor((ModeType)replay.Header.Mode, replay.Header.Level);
        lock (savesGate)
        {
            beingSaved.Add(path);
            var save = saves.ContinueWith(
                _ =>
                {
                    try
                    {
                        return Keep(replay);
                    }
                    finally
                    {
                        lock (savesGate)
                        {
                            beingSaved.Remove(path);
                        }
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default);
            saves = save;
            return save;
        }
    }

    /// <summary>Waits until every save asked for has ended, however it ended.</summary>
    public void WaitForSaves()
    {
        Task pending;
        lock (savesGate)
        {
            pending = saves;
        }

        // A failed save has been reported by whoever asked for it.
        pending.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
    }

    /// <summary>Lets the saves under way finish before the game ends.</summary>
    public void Dispose() => WaitForSaves();

    public bool HasBest(ModeType mode, int level)
    {
        var path = PathFor(mode, level);
        lock (savesGate)
        {
            if (beingSaved.Contains(path))
            {
                return true;
            }
        }

        return File.Exists(path);
    }

    /// <summary>The best run whose ghost the next level load races, null for none.</summary>
    public Replay? PendingGhost { get; set; }

    /// <summary>Loads the replay at <paramref name="path"/> as the next level's ghost; returns the refusal's
    /// message instead when it cannot be played.</summary>
    public string? TryGhost(string path)
    {
        WaitForSaves();
        if (Load(path, out var replay) is { } refusal)
        {
            return refusal;
        }

        PendingGhost = replay;
        return null;
    }

    /// <summary>Reads the replay at <paramref name="path"/>: the replay, or the refusal's message when
    /// the file cannot be read, is damaged or foreign, or plays a level this game does not have.</summary>
    public static string? Load(string path, out Replay? replay)
    {
        replay = null;
        try
        {
            replay = ReplayFile.Load(path);
        }
        catch (ReplayFormatException e)
        {
            return e.Message;
        }

        var (mode, level) = ((ModeType)replay.Header.Mode, replay.Header.Level);
        if (!Enum.IsDefined(mode) || level < 0 || level >= ModeProgressKeys.For(mode).LevelCount || replay.Frames.Count == 0)
        {
            replay = null;
            return $"This replay is of no level of this game (mode {(int)mode}, level index {level}).";
        }

        return null;
    }

    /// <summary>Whether a replay is being read for the player right now.</summary>
    public bool Loading { get; private set; }

    /// <summary>Reads the replay at <paramref name="path"/> off the frame thread (a large file must not
    /// stop the game), then hands the replay or the refusal to <paramref name="then"/> on the frame
    /// thread; dropped when the player has left the scene meanwhile, or asked again while reading.</summary>
    public void LoadInBackground(Engine engine, string path, Action<Replay?, string?> then)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (Loading)
        {
            return;
        }

        Loading = true;
        var scene = engine.Scenes.ActiveScene;
        Task.Run(() =>
        {
            WaitForSaves();
            var refusal = Load(path, out var replay);
            engine.MainThread.Post(() =>
            {
                Loading = false;
                if (engine.Scenes.ActiveScene == scene)
                {
                    then(replay, refusal);
                }
            });
        });
    }

    /// <summary>Loads the replay at <paramref name="path"/> and sets it to play on the next load of its level;
    /// returns the refusal's message instead when the file is damaged, foreign or of no level here.</summary>
    public string? TryWatch(string path, out Replay? replay)
    {
        WaitForSaves();
        if (Load(path, out replay) is { } refusal)
        {
            return refusal;
        }

        Watch(replay!);
        return null;
    }
}
