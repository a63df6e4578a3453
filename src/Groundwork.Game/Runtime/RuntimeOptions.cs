using Groundwork.Platform.Audio;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Game.Runtime;

/// <summary>How the game is being hosted.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where the store, logs and settings live; null for the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>No window, no audio device: tests, CI and --headless.</summary>
    public bool Headless { get; init; }

    public int? RandomSeed { get; init; }

    /// <summary>Levels that have an autopilot play themselves (--autoplay).</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the autopilots play like a person at a keyboard (--autoplay keyboard).</summary>
    public bool KeyboardAutoplay { get; init; }

    /// <summary>Opens the sound device (the window host passes one); headless runs stay silent.</summary>
    public Func<IAudioBackend>? AudioBackend { get; init; }

    /// <summary>Records the whole mix into this sink (--audio-out, tests), beside the device or the silence.</summary>
    public IMixSink? AudioRecording { get; init; }

    /// <summary>Hear every line of the run's log from its first (the host's crash report keeps the last ones).</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];
}
