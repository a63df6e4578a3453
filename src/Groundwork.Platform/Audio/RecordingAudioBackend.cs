namespace Groundwork.Platform.Audio;

/// <summary>
/// Records the whole mix (music, effects, every voice with its volume, pitch and pan) into a
/// sink as the game runs, by real time, and passes every request on to the device backend
/// beside it (the sound card in the window, the silent backend headless).
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private const int BlockFrames = 1024;
    private readonly IMixSink _sink;
    private readonly IAudioBackend _device;
    private readonly SoftwareMixer _mixer;
    private readonly float[] _block = new float[BlockFrames * 2];
    private Func<double>? _clock;
    private long _framesWritten;
    private bool _disposed;

    /// <summary>Mixes every voice into <paramref name="sink"/> and also plays it on <paramref name="device"/> (silent
    /// when null).</summary>
    public RecordingAudioBackend(IMixSink sink, IAudioBackend? device = null)
    {
        _sink = sink ?? throw new ArgumentNullException(nameof(sink));
        _device = device ?? new SilentAudioBackend("recording only");
        _mixer = new SoftwareMixer(sink.SampleRate);
    }

    /// <summary>The recording is heard, by whoever listens to it.</summary>
    public bool IsAudible => true;

    /// <summary>The recording and the device it also plays on.</summary>
    public string Description => $"recorded ({_device.Description})";

    /// <summary>Seconds of mix written so far.</summary>
    public double SecondsRecorded => _framesWritten / (double)_sink.SampleRate;

    /// <inheritdoc/>
    public void Attach(Func<double> realtime)
    {
        _clock = realtime;
        _device.Attach(realtime);
    }

    /// <inheritdoc/>
    public void Start(AudioVoice voice)
    {
        _mixer.Start(voice);
        _device.Start(voice);
    }

    /// <inheritdoc/>
    public void Stop(AudioVoice voice)
    {
        _mixer.Stop(voice);
        _device.Stop(voice);
    }

    /// <inheritdoc/>
    public bool IsRealtime => _device.IsRealtime;

    /// <inheritdoc/>
    public void SetRoom(RoomAcoustics? room)
    {
        _mixer.Room = room;
        _device.SetRoom(room);
    }

    /// <inheritdoc/>
    public void SetPaused(AudioVoice voice, bool paused) => _device.SetPaused(voice, paused);

    /// <inheritdoc/>
    public void Apply(AudioVoice voice) => _device.Apply(voice);

    /// <summary>Mixes up to the present moment of the clock.</summary>
    public void Update()
    {
        _device.Update();
        if (_clock is null || _disposed) return;
        var due = (long)Math.Floor(_clock() * _sink.SampleRate);
        while (_framesWritten < due)
        {
            var frames = (int)Math.Min(BlockFrames, due - _framesWritten);
            _mixer.Render(_block, frames);
            _sink.Write(_block.AsSpan(0, frames * 2));
            _framesWritten += frames;
        }
    }

    /// <summary>Seconds the mix fades out over when the recording ends.</summary>
    public const float CloseFadeSeconds = 0.15f;

    /// <summary>Writes the mix up to now and then its fade to silence (a recording never ends on a click), then
    /// disposes the device and the sink.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        Update();
        _disposed = true;
        _mixer.FadeOut(CloseFadeSeconds);
        for (var left = (int)Math.Ceiling(CloseFadeSeconds * _sink.SampleRate) + 1; left > 0; left -= BlockFrames)
        {
            var frames = Math.Min(BlockFrames, left);
            _mixer.Render(_block, frames);
            _sink.Write(_block.AsSpan(0, frames * 2));
        }
        _sink.Dispose();
        _device.Dispose();
    }
}
