using System.Globalization;
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Replays;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Level.Replays;

/// <summary>
/// Records every level as it is played, from the scene's first frame, and keeps the run as the
/// level's replay when it wins in a new best time. When the shelf holds a replay for this load, it
/// plays that instead: the player's presses are held back, nothing is stored, and the run is checked
/// against the recording as it goes.
/// </summary>
public sealed class LevelRecording : Component
{
    /// <summary>What the player is told when a replay parts from its recording, naming the version that
    /// recorded it and this one.</summary>
    public static string NoLongerMatches(ReplayHeader recorded)
    {
        ArgumentNullException.ThrowIfNull(recorded);
        var current = GameVersion.Number;
        return recorded.GameVersion switch
        {
            null => $"This replay was recorded with an older version of the game and no longer matches this one ({current}).",
            var v when v != current => $"This replay was recorded with Groundwork {v} and no longer matches this version ({current}).",
            _ when recorded.Build != ReplayShelf.Build => $"This replay was recorded with another build of Groundwork {current} and no longer matches this one.",
            _ => $"This replay no longer matches the game that recorded it (Groundwork {current}).",
        };
    }

    private ReplayRecorder? recorder;
    private bool watching;

    /// <summary>The watching controls, shown while a replay plays.</summary>
    public ReplayViewer? viewer;
    private bool ended;

    /// <summary>The replay being played back, null while the player plays.</summary>
    public ReplayPlayer? Player { get; private set; }

    /// <summary>Whether the playback has parted from the recording.</summary>
    public bool Mismatch => Player is { Mismatch: true };

    protected override void Awake()
    {
        if (ReplayShelf.For(Engine) is not { } shelf)
        {
            return;
        }

        var mode = LevelContext.StoredMode;
        var level = LevelContext.Level;
        if (shelf.Pending is { } replay)
        {
            // Taken off the shelf at once, so one request serves one load and the next load
            // records again.
            shelf.Pending = null;
            watching = true;
            // The recorded seed makes SharedRandom repeat the sequence the recorded run drew;
            // without it the playback would drift from the recording.
            SharedRandom.Seed(replay.Header.Seed);
            Player = new ReplayPlayer(Engine, replay, Pose);
            Engine.Input.Tape = Player;
            Log.Info($"Replay: playing mode {mode}, level {level} ({replay.Frames.Count} frames).");
            return;
        }

        // The generator supplies its own new seed, which is then applied and kept in the header so
        // that a playback can start from the same state.
        var seed = SharedRandom.Range(1, int.MaxValue);
        SharedRandom.Seed(seed);
        recorder = new ReplayRecorder(Engine, new ReplayHeader(ReplayShelf.Build, mode, level, StoredKeys.Read(StoredKeys.isPro), seed, 0), Pose, LevelClock);
        if (shelf.PendingGhost is { } ghost)
        {
            shelf.PendingGhost = null;
            GameObject.AddComponent<GhostRun>().run = ghost;
        }
        Engine.Input.Tape = recorder;
    }

    protected override void Update()
    {
        if (Player is { Mismatch: true } && Time.TimeScale > 0)
        {
            Log.Warning($"Replay: {NoLongerMatches(Player.Replay.Header)} (frame {Player.MismatchFrame}) {Machines(Player.Replay.Header)}");
            Time.TimeScale = 0;
        }

    }

    protected override void Start()
    {
        if (GameDialogs.instance is { } dialogs)
        {
            dialogs.Ended += OnEnded;
        }

        // Relies on Awake having already settled Player.
        viewer?.GameObject.SetActive(Player is not null);
    }

    private void OnEnded(LevelOutcome outcome)
    {
        if (ended || GameDialogs.instance is not { } dialogs)
        {
            return;
        }

        ended = true;
        var ending = new ReplayEnding(outcome.ToString(), GameObject.FindObjectOfType<TimeController>()?.SecondsUsed ?? 0, Pose()?.Position ?? Vector3.Zero);
        if (Player is { } player)
        {
            Report(player, ending);
        }
        else if (recorder is not null && outcome == LevelOutcome.Success && dialogs.LastWin is { IsNewBest: true })
        {
            // The recorder goes on with the frames after the result; the file holds the run to here.
            Keep(recorder.Finish(ending).Snapshot());
        }
    }

    protected override void OnDestroy()
    {
        // Clears the tape only if it is this component's own, so one installed by other code stays
        // in place.
        if (Engine.Input.Tape is { } tape && (tape == recorder || tape == Player))
        {
            Engine.Input.Tape = null;
        }

        // Gives the player's real store back and lets level events be sent again; needed only when
        // this load took a replay.
        if (watching)
        {
            ReplayShelf.For(Engine)?.StopWatching();
        }
    }

    private void Keep(Replay replay)
    {
        if (ReplayShelf.For(Engine) is not { } shelf || !Enum.IsDefined((ModeType)replay.Header.Mode))
        {
            return;
        }

        // Written off the frame thread: a long run's file would stall the result's frame.
        var frames = replay.Frames.Count;
        shelf.KeepInBackground(replay).ContinueWith(
            static (save, frames) =>
            {
                if (save.Exception?.InnerException is { } e)
                {
                    Log.Warning(e is IOException or UnauthorizedAccessException
                        ? $"Replay: the best run could not be kept ({e.Message})."
                        : $"Replay: the best run could not be kept ({e.GetType().Name}: {e.Message}).");
                }
                else
                {
                    Log.Info($"Replay: best run kept in {save.Result} ({frames} frames).");
                }
            },
            frames,
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    private static void Report(ReplayPlayer player, ReplayEnding ending)
    {
        var recorded = player.Replay.Ending;
        var same = !player.Mismatch && recorded is not null && recorded.Outcome == ending.Outcome
            && MathF.Abs(recorded.Seconds - ending.Seconds) < 1e-3f && Vector3.Distance(recorded.Position, ending.Position) <= ReplayPlayer.PoseTolerance;
        var at = string.Create(CultureInfo.InvariantCulture, $"{ending.Outcome} at {ending.Seconds:0.000} s, machine at {ending.Position.X:0.000} {ending.Position.Y:0.000} {ending.Position.Z:0.000}");
        if (same)
        {
            Log.Info($"Replay: ended as recorded ({at}).");
        }
        else
        {
            Log.Warning($"Replay: {NoLongerMatches(player.Replay.Header)} It ended {at}. {Machines(player.Replay.Header)}");
        }
    }

    /// <summary>Both computers, for a parting: the one the run was recorded on and this one.</summary>
    private static string Machines(ReplayHeader recorded) =>
        $"Recorded on {Known(recorded.Cpu)} ({Known(recorded.Runtime)}); played on {MachineDescription.Cpu} ({MachineDescription.Runtime}).";

    private static string Known(string text) => text.Length > 0 ? text : "an unrecorded machine";

    private static float LevelClock() => GameObject.FindObjectOfType<TimeController>()?.SecondsUsed ?? 0;

    /// <summary>
    /// Null while there is no active player machine, so callers must cope with a missing pose, as
    /// OnEnded does by using the zero vector.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation)? Pose() =>
        Engine.GetSystem<VehicleSystem>()?.ActivePlayer is { } player ? (player.Transform.Position, player.Transform.Rotation) : null;
}
