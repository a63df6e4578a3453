namespace Groundwork.Platform.Audio;

/// <summary>
/// A stereo reverb of the classic Schroeder-Moorer kind: eight damped comb filters in parallel
/// and four all-passes in series per side, the right side's delays a little longer than the
/// left's so the tail spreads wide. Feed it mono or stereo, get a wet stereo tail.
/// </summary>
public sealed class Reverb
{
    // Delays in samples at 44.1 kHz; prime-ish and unrelated, so the echoes never line up.
    private static readonly int[] CombTuning = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassTuning = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const float InputGain = 0.045f;

    private readonly Comb[] _left, _right;
    private readonly AllPass[] _leftPass, _rightPass;
    private readonly float[] _preDelay;
    private int _preIndex;
    private RoomAcoustics _room;

    /// <summary>A reverb for <paramref name="room"/> at <paramref name="sampleRate"/> Hz.</summary>
    public Reverb(RoomAcoustics room, int sampleRate = AudioClip.DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(room);
        var scale = sampleRate / 44100f;
        _left = CombTuning.Select(d => new Comb((int)(d * scale))).ToArray();
        _right = CombTuning.Select(d => new Comb((int)((d + StereoSpread) * scale))).ToArray();
        _leftPass = AllPassTuning.Select(d => new AllPass((int)(d * scale))).ToArray();
        _rightPass = AllPassTuning.Select(d => new AllPass((int)((d + StereoSpread) * scale))).ToArray();
        _preDelay = new float[Math.Max(1, (int)(room.PreDelaySeconds * sampleRate)) * 2];
        _room = room;
    }

    /// <summary>The room the reverb sounds like; changing it keeps the tail that rings now.</summary>
    public RoomAcoustics Room
    {
        get => _room;
        set => _room = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Adds the room's answer to <paramref name="send"/> (interleaved stereo, the dry sum sent to the room)
    /// into <paramref name="output"/>.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> output, int frames)
    {
        var feedback = Math.Clamp(_room.Feedback, 0f, 0.98f);
        var damping = Math.Clamp(_room.Damping, 0f, 1f);
        var width = Math.Clamp(_room.Width, 0f, 1f);
        var (wet1, wet2) = ((1f + width) / 2f, (1f - width) / 2f);
        for (var f = 0; f < frames; f++)
        {
            // The pre-delay holds the mono sum of the send.
            var input = _preDelay[_preIndex];
            _preDelay[_preIndex] = (send[2 * f] + send[2 * f + 1]) * InputGain;
            _preIndex = (_preIndex + 1) % _preDelay.Length;
            float l = 0, r = 0;
            for (var i = 0; i < _left.Length; i++)
            {
                l += _left[i].Process(input, feedback, damping);
                r += _right[i].Process(input, feedback, damping);
            }
            foreach (var pass in _leftPass) l = pass.Process(l);
            foreach (var pass in _rightPass) r = pass.Process(r);
            output[2 * f] += l * wet1 + r * wet2;
            output[2 * f + 1] += r * wet1 + l * wet2;
        }
    }

    /// <summary>A clip's wet tail added to it: <paramref name="clip"/> plus its room, as one stereo clip that is longer
    /// by <paramref name="tailSeconds"/>. With <paramref name="looping"/> the tail wraps onto the start instead.</summary>
    public static AudioClip Apply(AudioClip clip, RoomAcoustics room, float tailSeconds, bool looping = false)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var reverb = new Reverb(room, clip.SampleRate);
        var frames = clip.FrameCount;
        var total = looping ? frames : frames + (int)(tailSeconds * clip.SampleRate);
        var dry = new float[total * 2];
        for (var f = 0; f < frames; f++)
        {
            dry[2 * f] = clip.Samples[f * clip.Channels];
            dry[2 * f + 1] = clip.Samples[f * clip.Channels + (clip.Channels > 1 ? 1 : 0)];
        }
        var send = new float[dry.Length];
        for (var i = 0; i < send.Length; i++) send[i] = dry[i] * room.Send;
        var wet = new float[dry.Length];
        // A loop is run through twice so the tail of its end rings into its start.
        if (looping) reverb.Process(send, new float[dry.Length], total);
        reverb.Process(send, wet, total);
        for (var i = 0; i < dry.Length; i++) dry[i] += wet[i];
        return new AudioClip(clip.Name, dry, clip.SampleRate, 2);
    }

    private sealed class Comb(int length)
    {
        private readonly float[] _buffer = new float[Math.Max(1, length)];
        private int _index;
        private float _store;

        public float Process(float input, float feedback, float damping)
        {
            var output = _buffer[_index];
            _store = output * (1 - damping) + _store * damping;
            _buffer[_index] = input + _store * feedback;
            _index = (_index + 1) % _buffer.Length;
            return output;
        }
    }

    private sealed class AllPass(int length)
    {
        private readonly float[] _buffer = new float[Math.Max(1, length)];
        private int _index;

        public float Process(float input)
        {
            var buffered = _buffer[_index];
            var output = buffered - input;
            _buffer[_index] = input + buffered * 0.5f;
            _index = (_index + 1) % _buffer.Length;
            return output;
        }
    }
}
