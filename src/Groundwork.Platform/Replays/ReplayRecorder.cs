using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Platform.Replays;

/// <summary>
/// Records a run as the game plays it: each frame's length, every axis and action read (after the
/// bindings, so the recording plays the same whatever keys the player later chooses) and every
/// button pressed, with the machine's pose every few frames. Install it as the engine's input tape.
/// </summary>
public sealed class ReplayRecorder : IInputTape
{
    /// <summary>Frames between two pose samples.</summary>
    public const int PoseEvery = 5;

    // Channels by kind and name, so a read looks up its channel without building "kind:name".
    private readonly ChannelNames _channels = new();
    private readonly Dictionary<string, int> _paths = [];
    private readonly Func<(Vector3 Position, Quaternion Rotation)?> _pose;
    private readonly Func<float> _clock;
    private TapeFrame? _frame;

    /// <summary>Starts recording on <paramref name="engine"/>'s next frame.</summary>
    /// <param name="engine">The engine played on; its fixed-step phase now is kept in the header.</param>
    /// <param name="header">What is played; its <see cref="ReplayHeader.FixedPhase"/> is filled in here.</param>
    /// <param name="pose">The player's machine now, or null while there is none.</param>
    /// <param name="clock">The seconds on the level's clock now, kept with each pose for a ghost to follow.</param>
    public ReplayRecorder(Engine engine, ReplayHeader header, Func<(Vector3 Position, Quaternion Rotation)?> pose, Func<float> clock)
    {
        Replay = new Replay(header with { FixedPhase = engine.Clock.FixedAccumulator });
        _pose = pose;
        _clock = clock;
    }

    /// <summary>What has been recorded so far.</summary>
    public Replay Replay { get; }

    /// <inheritdoc/>
    public float FrameDelta(float live)
    {
        // Held to what a replay may hold, and played as recorded, so the run and its replay agree.
        var delta = float.IsFinite(live) ? Math.Clamp(live, 0, ReplayFile.LongestFrame) : 0;
        _frame = new TapeFrame(_frame?.Reads.Count ?? 0) { Delta = delta };
        Replay.Frames.Add(_frame);
        return delta;
    }

    /// <inheritdoc/>
    public float Axis(string axis, float live) => Note(ChannelKind.Axis, axis, live);

    /// <inheritdoc/>
    public bool Held(string action, bool live) => Note(ChannelKind.Held, action, live ? 1 : 0) > 0.5f;

    /// <inheritdoc/>
    public bool WentDown(string action, bool live) => Note(ChannelKind.Down, action, live ? 1 : 0) > 0.5f;

    /// <inheritdoc/>
    public bool Press(string path)
    {
        if (_frame is null) return true;
        if (!_paths.TryGetValue(path, out var index))
        {
            index = Replay.Paths.Count;
            Replay.Paths.Add(path);
            _paths[path] = index;
        }

        _frame.Presses.Add(index);
        return true;
    }

    /// <inheritdoc/>
    public void RunPresses(Func<string, bool> press)
    {
    }

    /// <inheritdoc/>
    public void EndFrame()
    {
        var frame = Replay.Frames.Count - 1;
        if (_frame is null || frame % PoseEvery != 0 || _pose() is not { } pose) return;
        Replay.Poses.Add(new PoseSample(frame, pose.Position, pose.Rotation, _clock()));
    }

    /// <summary>Ends the recording with how the run ended.</summary>
    public Replay Finish(ReplayEnding ending)
    {
        Replay.Ending = ending;
        return Replay;
    }

    private float Note(ChannelKind kind, string name, float value)
    {
        if (_frame is null) return value;
        if (!_channels.TryGet(kind, name, out var index))
        {
            index = Replay.Channels.Count;
            Replay.Channels.Add(ChannelNames.Join(kind, name));
            _channels.Add(kind, name, index);
        }

        _frame.Reads.Add((index, value));
        return value;
    }
}
