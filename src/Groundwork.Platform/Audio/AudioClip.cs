namespace Groundwork.Platform.Audio;

/// <summary>
/// A sound as PCM: float samples in -1..1, interleaved by channel. Clips are made in code
/// (see <see cref="Synth"/>) and shared; nothing changes their samples once they are playing.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of clips made without saying otherwise (CD rate).</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[]? _samples;
    private readonly Deferral? _deferred;
    private readonly int _frames;

    /// <summary>A clip called <paramref name="name"/> from interleaved <paramref name="samples"/> (-1..1, <paramref
    /// name="channels"/> per frame) at <paramref name="sampleRate"/> Hz (at least 1000).</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        Name = name;
        _samples = samples;
        _frames = samples.Length / channels;
        SampleRate = sampleRate;
        Channels = channels;
    }

    private AudioClip(string name, int frames, Func<float[]> render, int sampleRate, int channels)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        Name = name;
        _frames = frames;
        SampleRate = sampleRate;
        Channels = channels;
        _deferred = new Deferral(() =>
        {
            var samples = render();
            if (samples.Length != frames * channels)
                throw new InvalidOperationException($"Clip '{name}' rendered {samples.Length} samples, not the {frames * channels} it announced.");
            return samples;
        });
    }

    /// <summary>
    /// A clip of known length whose samples are made only when something first reads them (or in
    /// the background once <see cref="PrepareInBackground"/> is called). Long clips such as music
    /// cost nothing this way in runs that never sound them (the silent backend only needs the length).
    /// </summary>
    public static AudioClip Deferred(string name, int frames, Func<AudioClip> render, int sampleRate = DefaultSampleRate, int channels = 1) =>
        new(name, frames, () => render().Samples, sampleRate, channels);

    /// <summary>Starts making a deferred clip's samples on a worker thread; a reader meanwhile waits for them.</summary>
    public void PrepareInBackground() => _deferred?.StartInBackground();

    /// <summary>True once the samples exist (always for a clip made from samples): reading them does not wait.</summary>
    public bool IsReady => _deferred is null || _deferred.IsReady;

    /// <summary>
    /// Lets a deferred clip drop its samples (a long piece of music nobody plays now); they are made
    /// again when next read. Nothing happens to clips made from samples. Call it only when no voice
    /// plays the clip.
    /// </summary>
    public void ReleaseSamples() => _deferred?.Release();

    /// <summary>The name logs, tests and recordings know the clip by.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public float[] Samples => _samples ?? _deferred!.Samples;

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }
    /// <summary>Samples per frame: 1 mono, 2 stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames (one sample per channel each).</summary>
    public int FrameCount => _frames;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Largest absolute sample, 0..1 for a clean clip.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in Samples) peak = Math.Max(peak, Math.Abs(s));
            return peak;
        }
    }

    /// <summary>Root-mean-square level of the whole clip.</summary>
    public float Rms
    {
        get
        {
            if (Samples.Length == 0) return 0;
            double sum = 0;
            foreach (var s in Samples) sum += s * s;
            return (float)Math.Sqrt(sum / Samples.Length);
        }
    }

    /// <summary>The same samples under another name.</summary>
    public AudioClip WithName(string name) => new(name, Samples, SampleRate, Channels);

    /// <summary>Name, length, rate and channels, for logs.</summary>
    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";

    // Samples made once on demand (by the first reader or a worker), and dropped again on request.
    private sealed class Deferral(Func<float[]> render)
    {
        private readonly Lock _lock = new();
        private volatile float[]? _samples;
        private bool _queued;

        public bool IsReady => _samples is not null;

        public float[] Samples
        {
            get
            {
                if (_samples is { } ready) return ready;
                lock (_lock) return _samples ??= render();
            }
        }

        public void StartInBackground()
        {
            lock (_lock)
            {
                if (_samples is not null || _queued) return;
                _queued = true;
            }
            ThreadPool.QueueUserWorkItem(static d =>
            {
                var deferral = (Deferral)d!;
                _ = deferral.Samples;
                lock (deferral._lock) deferral._queued = false;
            }, this);
        }

        public void Release()
        {
            lock (_lock) _samples = null;
        }
    }
}
