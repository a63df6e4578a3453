using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Input;

namespace Groundwork.Platform.Replays;

/// <summary>
/// Plays a recorded run back into the game: each frame gets its recorded length, each read the value
/// the recording gave it, and the recorded buttons are pressed; the player's own presses are held
/// back. Along the way the machine's pose is checked against the recording: a run that parts from it
/// (another build, other level data) is reported as no longer matching rather than played wrongly.
/// </summary>
public sealed class ReplayPlayer : IInputTape
{
    /// <summary>How far the machine may stand from its recorded pose, metres.</summary>
    public const float PoseTolerance = 0.05f;

    private readonly Func<(Vector3 Position, Quaternion Rotation)?> _pose;
    private readonly Dictionary<int, PoseSample> _poses;
    private readonly Dictionary<int, Queue<float>> _pending = [];
    private readonly float[] _last;
    private int _frame = -1;

    /// <summary>Plays <paramref name="replay"/> on <paramref name="engine"/> from its next frame.</summary>
    public ReplayPlayer(Engine engine, Replay replay, Func<(Vector3 Position, Quaternion Rotation)?> pose)
    {
        Replay = replay;
        _pose = pose;
        _poses = replay.Poses.ToDictionary(p => p.Frame);
        _last = new float[replay.Channels.Count];
        _channels = ChannelNames.Of(replay.Channels);
        engine.Clock.FixedAccumulator = replay.Header.FixedPhase;
    }

    private readonly ChannelNames _channels;

    /// <summary>The run played.</summary>
    public Replay Replay { get; }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed => Math.Max(0, _frame + 1);

    /// <summary>Every recorded frame has been played.</summary>
    public bool Finished => _frame >= Replay.Frames.Count - 1;

    /// <summary>The run has parted from the recording: what follows would not be what was played.</summary>
    public bool Mismatch { get; private set; }

    /// <summary>The frame at which the run parted from the recording, or -1.</summary>
    public int MismatchFrame { get; private set; } = -1;

    /// <summary>While set, the run stands still: frames pass with no time and nothing new is read.</summary>
    public bool Paused { get; set; }

    /// <inheritdoc/>
    public float FrameDelta(float live)
    {
        _pending.Clear();
        if (Paused) return 0;
        if (_frame + 1 >= Replay.Frames.Count) return live;
        _frame++;
        var frame = Replay.Frames[_frame];
        foreach (var (channel, value) in frame.Reads)
        {
            if (!_pending.TryGetValue(channel, out var queue)) _pending[channel] = queue = new Queue<float>();
            queue.Enqueue(value);
        }

        return frame.Delta;
    }

    /// <inheritdoc/>
    public float Axis(string axis, float live) => Read(ChannelKind.Axis, axis);

    /// <inheritdoc/>
    public bool Held(string action, bool live) => Read(ChannelKind.Held, action) > 0.5f;

    /// <inheritdoc/>
    public bool WentDown(string action, bool live) => Read(ChannelKind.Down, action) > 0.5f;

    /// <inheritdoc/>
    public bool Press(string path) => false;

    /// <inheritdoc/>
    public void RunPresses(Func<string, bool> press)
    {
        if (Paused || _frame < 0 || _frame >= Replay.Frames.Count) return;
        foreach (var index in Replay.Frames[_frame].Presses)
        {
            if (!press(Replay.Paths[index])) Part();
        }
    }

    /// <inheritdoc/>
    public void EndFrame()
    {
        if (Paused || !_poses.TryGetValue(_frame, out var recorded)) return;
        if (_pose() is not { } now || Vector3.Distance(now.Position, recorded.Position) > PoseTolerance) Part();
    }

    private float Read(ChannelKind kind, string name)
    {
        // Never read while recording (the viewer's own controls): nothing was pressed.
        if (!_channels.TryGet(kind, name, out var channel)) return 0;

        if (_pending.TryGetValue(channel, out var queue) && queue.Count > 0)
        {
            _last[channel] = queue.Dequeue();
        }

        return _last[channel];
    }

    private void Part()
    {
        if (Mismatch) return;
        Mismatch = true;
        MismatchFrame = _frame;
    }
}
