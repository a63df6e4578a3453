namespace Groundwork.Platform.Replays;

/// <summary>A recorded run: its header, the names of what it read (axes "axis:NAME", held actions
/// "held:NAME", actions going down "down:NAME") and the buttons it pressed, frame by frame, with the
/// machine's pose sampled along the way and the run's ending.</summary>
public sealed class Replay(ReplayHeader header)
{
    /// <summary>What was played, by which build, on which machine.</summary>
    public ReplayHeader Header { get; internal set; } = header;

    /// <summary>The names of what the run read, indexed by the frames' reads.</summary>
    public List<string> Channels { get; } = [];

    /// <summary>The paths of the buttons pressed, indexed by the frames' presses.</summary>
    public List<string> Paths { get; } = [];

    /// <summary>Every frame of the run, in order.</summary>
    public List<TapeFrame> Frames { get; } = [];

    /// <summary>The machine's pose every few frames.</summary>
    public List<PoseSample> Poses { get; } = [];

    /// <summary>How the run ended; null while it is being recorded.</summary>
    public ReplayEnding? Ending { get; set; }

    /// <summary>The run as it stands now, to hand to another thread while recording goes on: its own lists,
    /// and its own copy of the last frame, the one still being read into.</summary>
    public Replay Snapshot()
    {
        var copy = new Replay(Header) { Ending = Ending };
        copy.Channels.AddRange(Channels);
        copy.Paths.AddRange(Paths);
        copy.Frames.AddRange(Frames);
        copy.Poses.AddRange(Poses);
        if (copy.Frames.Count > 0 && copy.Frames[^1] is var last)
        {
            var frame = new TapeFrame(last.Reads.Count) { Delta = last.Delta };
            frame.Reads.AddRange(last.Reads);
            frame.Presses.AddRange(last.Presses);
            copy.Frames[^1] = frame;
        }

        return copy;
    }
}
