namespace Groundwork.Platform.Replays;

/// <summary>One frame of a recorded run: its length, the reads the game made in the order it made them
/// (channel index and value), and the buttons pressed (path index).</summary>
public sealed class TapeFrame
{
    /// <summary>A frame with nothing read yet.</summary>
    public TapeFrame() : this(0) { }

    /// <summary>A frame with room for <paramref name="reads"/> reads, so recording a frame like the last
    /// grows no list.</summary>
    public TapeFrame(int reads) => Reads = new(reads);

    /// <summary>The frame's length, seconds of real time.</summary>
    public float Delta { get; set; }

    /// <summary>Each read: the channel index and the value the game got (1 or 0 for actions).</summary>
    public List<(int Channel, float Value)> Reads { get; }

    /// <summary>The path indices of the buttons pressed.</summary>
    public List<int> Presses { get; } = [];
}
