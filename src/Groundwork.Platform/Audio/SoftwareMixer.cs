namespace Groundwork.Platform.Audio;

/// <summary>
/// Mixes the sounding voices into stereo the way the sound device plays them: each at its volume,
/// pitch (resampled) and pan (with the device's pan law), loops wrapping without a gap. Gains glide across each block and a
/// stopped voice fades over a few milliseconds, so changes never click. The sum passes a peak
/// limiter that keeps it below full scale.
/// </summary>
public sealed class SoftwareMixer
{
    /// <summary>Loudest sample the limiter lets through.</summary>
    public const float Ceiling = 0.89f;

    private const float StopFadeSeconds = 0.012f;
    private const float LimiterReleasePerSecond = 2f;

    private readonly List<Track> _tracks = [];
    private readonly Dictionary<AudioVoice, Track> _byVoice = new(ReferenceEqualityComparer.Instance);
    private float _limiterGain = 1f;

    /// <summary>A mixer producing stereo at <paramref name="sampleRate"/> Hz (at least 1000).</summary>
    public SoftwareMixer(int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        SampleRate = sampleRate;
    }

    /// <summary>Frames per second of the mix.</summary>
    public int SampleRate { get; }

    /// <summary>Voices being mixed (stopping ones included until their fade ends).</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>Adds <paramref name="voice"/> to the mix from its current position; a voice already mixed is left
    /// alone.</summary>
    public void Start(AudioVoice voice)
    {
        if (_byVoice.ContainsKey(voice)) return;
        var track = new Track(voice) { Frame = voice.Position * voice.Clip.SampleRate };
        _tracks.Add(track);
        _byVoice[voice] = track;
    }

    /// <summary>Fades <paramref name="voice"/> out over a few milliseconds (no click) and then drops it.</summary>
    public void Stop(AudioVoice voice)
    {
        if (_byVoice.Remove(voice, out var track)) track.Stopping = true;
    }

    /// <summary>Mixes <paramref name="frames"/> stereo frames into <paramref name="output"/> (interleaved left, right).</summary>
    public void Render(Span<float> output, int frames)
    {
        output[..(frames * 2)].Clear();
        for (var i = _tracks.Count - 1; i >= 0; i--)
        {
            if (!Mix(_tracks[i], output, frames))
            {
                _byVoice.Remove(_tracks[i].Voice);
                _tracks.RemoveAt(i);
            }
        }
        Limit(output, frames);
    }

    // False once the track has nothing more to play.
    private bool Mix(Track track, Span<float> output, int frames)
    {
        var voice = track.Voice;
        var clip = voice.Clip;
        if (clip.FrameCount == 0) return false;
        if (voice.IsPaused && !track.Stopping) return true;

        var (left, right) = Balance(voice.Volume, voice.Pan);
        // A new voice starts at its level: a glide up from silence would blunt its attack.
        if (track.Left < 0f) (track.Left, track.Right) = (left, right);
        var fadeFrames = track.Stopping ? Math.Max(1, (int)(StopFadeSeconds * SampleRate)) : 0;
        var step = voice.Pitch * clip.SampleRate / SampleRate;
        var samples = clip.Samples;
        var ch = clip.Channels;
        var length = clip.FrameCount;
        var loop = voice.Loop && !voice.IsOneShot;
        var frame = track.Frame;
        for (var f = 0; f < frames; f++)
        {
            if (!loop && frame >= length) { track.Frame = frame; return false; }
            var t = (f + 1f) / frames;
            var gl = track.Left + (left - track.Left) * t;
            var gr = track.Right + (right - track.Right) * t;
            if (track.Stopping)
            {
                var remaining = 1f - (track.Faded + f) / (float)fadeFrames;
                if (remaining <= 0f) return false;
                gl *= remaining;
                gr *= remaining;
            }
            var i0 = (int)frame;
            var frac = (float)(frame - i0);
            var i1 = i0 + 1;
            if (i1 >= length) i1 = loop ? 0 : i0;
            var a = Sample(samples, ch, i0, 0) + (Sample(samples, ch, i1, 0) - Sample(samples, ch, i0, 0)) * frac;
            var b = ch == 1 ? a : Sample(samples, ch, i0, 1) + (Sample(samples, ch, i1, 1) - Sample(samples, ch, i0, 1)) * frac;
            output[2 * f] += a * gl;
            output[2 * f + 1] += b * gr;
            frame += step;
            if (loop && frame >= length) frame %= length;
        }
        track.Frame = frame;
        track.Left = left;
        track.Right = right;
        if (track.Stopping)
        {
            track.Faded += frames;
            return track.Faded < fadeFrames;
        }
        return true;
    }

    private static float Sample(float[] samples, int channels, int frame, int channel) => samples[frame * channels + channel];

    /// <summary>
    /// The sound device's pan law (raylib's): each side gets y = x (3 - x^2) / 2 of the volume, x being
    /// that side's share 0..1. The centre plays both sides at about -3 dB, a hard pan one side fully.
    /// </summary>
    public static (float Left, float Right) Balance(float volume, float pan)
    {
        var left = Math.Clamp(0.5f - pan * 0.5f, 0f, 1f);
        var right = 1f - left;
        return (volume * 0.5f * left * (3f - left * left), volume * 0.5f * right * (3f - right * right));
    }

    private void Limit(Span<float> output, int frames)
    {
        var release = 1f - MathF.Exp(-LimiterReleasePerSecond / SampleRate);
        for (var f = 0; f < frames; f++)
        {
            var peak = MathF.Max(MathF.Abs(output[2 * f]), MathF.Abs(output[2 * f + 1]));
            if (peak * _limiterGain > Ceiling) _limiterGain = Ceiling / peak;
            output[2 * f] *= _limiterGain;
            output[2 * f + 1] *= _limiterGain;
            _limiterGain += (1f - _limiterGain) * release;
        }
    }

    private sealed class Track(AudioVoice voice)
    {
        public AudioVoice Voice { get; } = voice;
        public double Frame { get; set; }
        public float Left { get; set; } = -1f;
        public float Right { get; set; } = -1f;
        public bool Stopping { get; set; }
        public int Faded { get; set; }
    }
}
