namespace Groundwork.Platform.Audio;

/// <summary>Combines clips: layered, one after another, repeated.</summary>
public static class ClipMixer
{
    /// <summary>Layers clips that start together; the result is as long as the longest.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        var buffer = new MixBuffer(LongestFrames(clips), Format(clips));
        foreach (var clip in clips) buffer.AddAtFrame(clip, 0);
        return buffer.ToClip(name);
    }

    /// <summary>Plays the clips one after another without gaps.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        var buffer = new MixBuffer(clips.Sum(c => c.FrameCount), Format(clips));
        var at = 0;
        foreach (var clip in clips)
        {
            buffer.AddAtFrame(clip, at);
            at += clip.FrameCount;
        }
        return buffer.ToClip(name);
    }

    /// <summary><paramref name="clip"/> played <paramref name="times"/> times (at least once) back to back.</summary>
    public static AudioClip Repeat(string name, AudioClip clip, int times) =>
        Concat(name, Enumerable.Repeat(clip, Math.Max(1, times)).ToArray());

    private static int LongestFrames(AudioClip[] clips) => clips.Length == 0 ? 1 : clips.Max(c => c.FrameCount);

    private static (int SampleRate, int Channels) Format(AudioClip[] clips)
    {
        if (clips.Length == 0) return (AudioClip.DefaultSampleRate, 1);
        var first = clips[0];
        if (clips.Any(c => c.SampleRate != first.SampleRate || c.Channels != first.Channels))
            throw new ArgumentException("Clips to combine must share sample rate and channel count.", nameof(clips));
        return (first.SampleRate, first.Channels);
    }
}
