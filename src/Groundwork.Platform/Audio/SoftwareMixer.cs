namespace Groundwork.Platform.Audio;

/// <summary>
/// Mixes the sounding voices into stereo the way the sound device plays them: each at its volume,
/// pitch (resampled) and pan (with the device's pan law), loops wrapping without a gap. Gains glide across each block, a
/// loop fades in and a stopped voice fades out over a few milliseconds, so changes never click. In a room (a tunnel)
/// every effect is also sent through its reverb. The sum passes a peak limiter that keeps it below full scale.
/// </summary>
public sealed class SoftwareMixer
{
    /// <summary>Loudest sample the limiter lets through.</summary>
    public const float Ceiling = 0.89f;

    private const float StopFadeSeconds = 0.012f;
    private const float LoopFadeInSeconds = 0.015f;
    private const float OpenFadeSeconds = 0.05f;
    private const float LimiterReleasePerSecond = 2f;

    private readonly List<Track> _tracks = [];
    private readonly Dictionary<AudioVoice, Track> _byVoice = new(ReferenceEqualityComparer.Instance);
    private float _limiterGain = 1f;
    private float[] _send = [];
    private Reverb? _reverb;
    private bool _roomOn;
    private float _master;
    private float _masterStep;

    /// <summary>A mixer producing stereo at <paramref name="sampleRate"/> Hz (at least 1000).</summary>
    public SoftwareMixer(int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        SampleRate = sampleRate;
        // The mix opens from silence, so whatever sounds at the first moment does not click in.
        _masterStep = 1f / (OpenFadeSeconds * sampleRate);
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
        // The track holds the samples themselves: a long clip may drop its own copy while this one fades out.
        var track = new Track(voice) { Frame = voice.Position * voice.Clip.SampleRate, Samples = voice.Clip.Samples };
        _tracks.Add(track);
        _byVoice[voice] = track;
    }

    /// <summary>Fades <paramref name="voice"/> out over a few milliseconds (no click) and then drops it.</summary>
    public void Stop(AudioVoice voice)
    {
        if (_byVoice.Remove(voice, out var track)) track.Stopping = true;
    }

    /// <summary>The space the effects sound in; null for the open air (no reverb). The tail of a room left rings
    /// out.</summary>
    public RoomAcoustics? Room
    {
        get => _roomOn ? _reverb?.Room : null;
        set
        {
            _roomOn = value is not null;
            if (value is null) return;
            if (_reverb is null) _reverb = new Reverb(value, SampleRate);
            else _reverb.Room = value;
        }
    }

    /// <summary>Fades the whole mix, reverb tail included, to silence over <paramref name="seconds"/> (the end of a run:
    /// the device closes on silence, not on a click).</summary>
    public void FadeOut(float seconds) => _masterStep = -1f / (Math.Max(0.001f, seconds) * SampleRate);

    /// <summary>True once <see cref="FadeOut"/> has brought the mix to silence.</summary>
    public bool IsFadedOut => _masterStep < 0f && _master <= 0f;

    private int StopFadeFrames => Math.Max(1, (int)(StopFadeSeconds * SampleRate));

    /// <summary>Mixes <paramref name="frames"/> stereo frames into <paramref name="output"/> (interleaved left, right).</summary>
    public void Render(Span<float> output, int frames)
    {
        output[..(frames * 2)].Clear();
        if (_send.Length < frames * 2) _send = new float[frames * 2];
        var send = _send.AsSpan(0, frames * 2);
        send.Clear();
        var sendGain = _roomOn && _reverb is not null ? _reverb.Room.Send : 0f;
        for (var i = _tracks.Count - 1; i >= 0; i--)
        {
            if (!Mix(_tracks[i], output, send, _tracks[i].Voice.Bus == AudioBus.Effects ? sendGain : 0f, frames))
            {
                _byVoice.Remove(_tracks[i].Voice);
                _tracks.RemoveAt(i);
            }
        }
        // Out of the room the tail still rings out; a silent reverb costs nothing more than its loop.
        _reverb?.Process(send, output, frames);
        Limit(output, frames);
        if (_masterStep != 0f || _master < 1f) Master(output, frames);
    }

    private void Master(Span<float> output, int frames)
    {
        for (var f = 0; f < frames; f++)
        {
            _master = Math.Clamp(_master + _masterStep, 0f, 1f);
            // A raised cosine: it leaves and reaches silence gently at both ends.
            var gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * _master);
            output[2 * f] *= gain;
            output[2 * f + 1] *= gain;
        }
        if (_masterStep > 0f && _master >= 1f) _masterStep = 0f;
    }

    // False once the track has nothing more to play.
    private bool Mix(Track track, Span<float> output, Span<float> send, float sendGain, int frames)
    {
        var voice = track.Voice;
        var clip = voice.Clip;
        if (clip.FrameCount == 0) return false;
        if (voice.IsPaused && !track.Stopping) return true;

        var (left, right) = Balance(voice.Volume, voice.Pan);
        // A new voice starts at its level: a glide up from silence would blunt its attack.
        if (track.Left < 0f) (track.Left, track.Right) = (left, right);
        var fadeFrames = track.Stopping ? StopFadeFrames : 0;
        var fadeInFrames = !voice.Loop || voice.IsOneShot || track.FadedIn < 0 ? 0 : Math.Max(1, (int)(LoopFadeInSeconds * SampleRate));
        var step = voice.Pitch * clip.SampleRate / SampleRate;
        var samples = track.Samples;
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
            if (fadeInFrames > 0 && track.FadedIn + f < fadeInFrames)
            {
                var rising = (track.FadedIn + f) / (float)fadeInFrames;
                gl *= rising;
                gr *= rising;
            }
            var i0 = (int)frame;
            var frac = (float)(frame - i0);
            var i1 = i0 + 1;
            if (i1 >= length) i1 = loop ? 0 : i0;
            var a = Sample(samples, ch, i0, 0) + (Sample(samples, ch, i1, 0) - Sample(samples, ch, i0, 0)) * frac;
            var b = ch == 1 ? a : Sample(samples, ch, i0, 1) + (Sample(samples, ch, i1, 1) - Sample(samples, ch, i0, 1)) * frac;
            output[2 * f] += a * gl;
            output[2 * f + 1] += b * gr;
            if (sendGain > 0f)
            {
                send[2 * f] += a * gl * sendGain;
                send[2 * f + 1] += b * gr * sendGain;
            }
            frame += step;
            if (loop && frame >= length) frame %= length;
        }
        track.Frame = frame;
        track.FadedIn = fadeInFrames > 0 && track.FadedIn + frames < fadeInFrames ? track.FadedIn + frames : -1;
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
        public float[] Samples { get; init; } = [];
        public double Frame { get; set; }
        public float Left { get; set; } = -1f;
        public float Right { get; set; } = -1f;
        public bool Stopping { get; set; }
        public int Faded { get; set; }

        /// <summary>Frames of a loop's fade-in played so far; -1 once it is done (or for a one-shot).</summary>
        public int FadedIn { get; set; }
    }
}
