using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Diagnostics;
using Raylib_cs;

namespace Groundwork.Desktop.Audio;

/// <summary>
/// Plays the game's own mix through Raylib's audio device: one stereo float stream that the
/// device's thread fills from the software mixer, so what is heard is what --audio-out records
/// (the loop and stop fades, the tunnel's reverb, the limiter). The frame thread only tells the
/// mixer what starts and stops; a slow frame never starves the device.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per device buffer: about 23 ms at 44.1 kHz, short enough to feel immediate.</summary>
    private const int BufferFrames = 1024;

    // The device calls back into a static function, and raylib has one device: one backend at a time
    // owns it, and a second game in the same process plays silently rather than closing the first's.
    private static readonly Lock deviceLock = new();
    private static RaylibAudioBackend? open;
    private static bool deviceTaken;

    private readonly Lock _lock = new();
    private readonly SoftwareMixer _mixer = new(AudioClip.DefaultSampleRate);
    private AudioStream _stream;
    private float[] _block = new float[BufferFrames * 2];
    private bool _closing;

    private RaylibAudioBackend() { }

    public bool IsAudible => true;
    public bool IsRealtime => true;
    public string Description => "the Raylib audio device";

    /// <summary>Opens the default device; without one the game plays silently (logged by the audio system).</summary>
    public static IAudioBackend Open()
    {
        lock (deviceLock)
        {
            if (deviceTaken) return new SilentAudioBackend("the audio device is in use by another game in this process");
            var backend = OpenDevice();
            deviceTaken = backend is RaylibAudioBackend;
            return backend;
        }
    }

    private static IAudioBackend OpenDevice()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady()) return new SilentAudioBackend("no audio device could be opened");
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var backend = new RaylibAudioBackend();
            backend._stream = Raylib.LoadAudioStream(AudioClip.DefaultSampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(backend._stream))
            {
                Raylib.CloseAudioDevice();
                return new SilentAudioBackend("the audio device refused a stream");
            }
            open = backend;
            // A process that ends without closing the device must not be called back while the runtime goes.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => backend.Silence();
            Raylib.SetAudioStreamCallback(backend._stream, &Fill);
            Raylib.PlayAudioStream(backend._stream);
            Log.Info("Audio device open.");
            return backend;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return new SilentAudioBackend($"audio library unavailable: {e.Message}");
        }
    }

    public void Start(AudioVoice voice)
    {
        lock (_lock) _mixer.Start(voice);
    }

    public void Stop(AudioVoice voice)
    {
        lock (_lock) _mixer.Stop(voice);
    }

    // Pause, volume, pitch and pan live on the voice; the mixer reads them every buffer.
    public void SetPaused(AudioVoice voice, bool paused) { }

    public void Apply(AudioVoice voice) { }

    public void SetRoom(RoomAcoustics? room)
    {
        lock (_lock) _mixer.Room = room;
    }

    public void Update() { }

    // Called on the device's thread. Nothing may escape it: an exception there ends the process.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (open is { } backend) backend.Render(output, (int)frames);
            else output.Clear();
        }
        catch (Exception)
        {
            output.Clear();
        }
    }

    private void Silence()
    {
        lock (_lock) _closing = true;
        open = null;
    }

    private void Render(Span<float> output, int frames)
    {
        lock (_lock)
        {
            if (_block.Length < frames * 2) _block = new float[frames * 2];
            if (_closing)
            {
                output.Clear();
                return;
            }
            _mixer.Render(_block, frames);
        }
        _block.AsSpan(0, frames * 2).CopyTo(output);
    }

    public void Dispose()
    {
        // Let the mix fade out before the device goes, so quitting does not click.
        lock (_lock) _mixer.FadeOut(RecordingAudioBackend.CloseFadeSeconds);
        for (var waited = 0; waited < 400; waited += 10)
        {
            lock (_lock)
            {
                if (_mixer.IsFadedOut) break;
            }
            Thread.Sleep(10);
        }
        lock (_lock) _closing = true;
        lock (deviceLock)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            open = null;
            Raylib.CloseAudioDevice();
            deviceTaken = false;
        }
    }
}
