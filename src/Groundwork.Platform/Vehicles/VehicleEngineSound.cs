using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// The diesel rumble of a vehicle: a seamless loop whose pitch follows speed and throttle and
/// whose loudness is the controller's engine-sound volume. Silent while the engine is off;
/// vehicles the player is not driving idle more quietly.
/// </summary>
public sealed class VehicleEngineSound : Component
{
    private static AudioClip? _rumble;
    private VehicleController? _vehicle;
    private AudioSource? _source;

    /// <summary>Loudness of a vehicle that is not the player's, relative to the player's.</summary>
    public float BystanderVolume { get; set; } = 0.35f;

    public AudioSource? Source => _source;

    protected override void Awake()
    {
        _vehicle = GetComponent<VehicleController>();
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
        _source.Loop = true;
        _source.Clip = _rumble ??= MakeRumble();
    }

    protected override void LateUpdate()
    {
        if (_vehicle is null || _source is null) return;
        var running = _vehicle.EngineRunning && _vehicle.EngineSoundVolume > 0;
        if (!running)
        {
            if (_source.IsPlaying) _source.Stop();
            return;
        }
        var share = _vehicle.IsPlayer ? 1f : BystanderVolume;
        var speed = Math.Clamp(_vehicle.Speed / MathF.Max(_vehicle.MaxSpeed, 1f), 0f, 1f);
        _source.Volume = Math.Clamp(_vehicle.EngineSoundVolume, 0f, 1f) * share * (0.55f + 0.45f * _vehicle.EngineLoad);
        _source.Pitch = 0.75f + 0.7f * speed + 0.2f * _vehicle.EngineLoad;
        if (!_source.IsPlaying) _source.Play();
    }

    protected override void OnDisable() => _source?.Stop();

    /// <summary>Low saw and pulse with brown noise, beating at the firing rate.</summary>
    private static AudioClip MakeRumble()
    {
        const float seconds = 1.05f;
        var samples = new float[Synth.Frames(seconds)];
        var noise = Synth.Noise(NoiseColor.Brown, seconds, 1f, seed: 7).Samples;
        double low = 0, high = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)Synth.SampleRate;
            var firing = 0.6 + 0.4 * Math.Sin(2 * Math.PI * 14 * t);
            var tone = Synth.Oscillator(Waveform.Saw, low, 46.0 / Synth.SampleRate) * 0.45
                       + Synth.Oscillator(Waveform.Pulse, high, 92.0 / Synth.SampleRate) * 0.2;
            samples[i] = (float)((tone + noise[i] * 0.3) * firing * 0.6);
            low = (low + 46.0 / Synth.SampleRate) % 1.0;
            high = (high + 92.0 / Synth.SampleRate) % 1.0;
        }
        return SeamlessLoop.Crossfade(new AudioClip("engine rumble", samples), 0.05f, "engine rumble");
    }
}
