namespace Groundwork.Platform.Audio;

/// <summary>
/// The device side of audio. <see cref="AudioSystem"/> owns the voices and their timing and
/// tells the backend what to start, stop, pause and change; a backend never decides when a
/// sound ends.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when nothing is heard (no device); timing is the same either way.</summary>
    bool IsAudible { get; }

    /// <summary>A short description for the log ("Raylib audio device", "silent: no device").</summary>
    string Description { get; }

    /// <summary>Begins playing <paramref name="voice"/> from its <see cref="AudioVoice.Position"/>.</summary>
    void Start(AudioVoice voice);
    /// <summary>Stops <paramref name="voice"/>; it is not started again.</summary>
    void Stop(AudioVoice voice);
    /// <summary>Holds or resumes <paramref name="voice"/>.</summary>
    void SetPaused(AudioVoice voice, bool paused);

    /// <summary>The voice's volume, pitch or looping changed.</summary>
    void Apply(AudioVoice voice);

    /// <summary>Once per frame: refill streams and the like.</summary>
    void Update();

    /// <summary>The space the effects now sound in (a tunnel), or null for the open air; backends that mix
    /// themselves send every effect through its reverb.</summary>
    void SetRoom(RoomAcoustics? room) { }

    /// <summary>True when the backend plays to a device as time passes, so a sound whose samples are still
    /// being made would be heard late or cut: callers wait for them. False for the silent backend and
    /// recordings without a device, which can wait for samples without anyone hearing the wait.</summary>
    bool IsRealtime => false;

    /// <summary>Hands over the audio system's real-time clock (seconds), for backends that render by time.</summary>
    void Attach(Func<double> realtime) { }
}
