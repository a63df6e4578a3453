namespace Groundwork.Platform.Audio;

/// <summary>
/// Plays nothing. Used headless (tests, CI, --headless) and wherever no audio device opens;
/// the audio system keeps every voice's timing, so the game behaves the same.
/// </summary>
public sealed class SilentAudioBackend(string reason = "no audio device") : IAudioBackend
{
    public bool IsAudible => false;
    public string Reason { get; } = reason;
    public string Description => $"silent ({Reason})";

    public void Start(AudioVoice voice) { }
    public void Stop(AudioVoice voice) { }
    public void SetPaused(AudioVoice voice, bool paused) { }
    public void Apply(AudioVoice voice) { }
    public void Update() { }
    public void Dispose() { }
}
