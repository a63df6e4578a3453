namespace Groundwork.Platform.Audio;

/// <summary>
/// Plays nothing. Used headless (tests, CI, --headless) and wherever no audio device opens;
/// the audio system keeps every voice's timing, so the game behaves the same.
/// </summary>
public sealed class SilentAudioBackend(string reason = "no audio device") : IAudioBackend
{
    /// <summary>Always false: nothing is heard.</summary>
    public bool IsAudible => false;
    /// <summary>Why there is no sound (no device, headless run), for the log.</summary>
    public string Reason { get; } = reason;
    /// <summary>"silent" and the reason.</summary>
    public string Description => $"silent ({Reason})";

    /// <inheritdoc/>
    public void Start(AudioVoice voice) { }
    /// <inheritdoc/>
    public void Stop(AudioVoice voice) { }
    /// <inheritdoc/>
    public void SetPaused(AudioVoice voice, bool paused) { }
    /// <inheritdoc/>
    public void Apply(AudioVoice voice) { }
    /// <inheritdoc/>
    public void Update() { }
    /// <summary>Nothing to release.</summary>
    public void Dispose() { }
}
