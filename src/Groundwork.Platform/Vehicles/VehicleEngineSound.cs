using System.Numerics;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Vehicles;

/// <summary>
/// The engine of a vehicle as the player hears it, placed at the vehicle. Revs follow the
/// throttle and the ground speed; load (throttle, climbing, work such as digging) makes it louder
/// and blends in the labouring loop. Switching the engine plays its start or stop; tracked
/// vehicles clatter with their speed. What it sounds like comes from <see cref="Profile"/>.
/// </summary>
public sealed class VehicleEngineSound : Component
{
    private const string VoiceName = "Engine Voice";
    private const float WorkDecayPerSecond = 2.5f;
    private const float CatchFade = 0.35f;
    private static EngineVoiceProfile? fallback;

    private VehicleController? _vehicle;
    private AudioSource? _idle, _labour, _clatter, _starter;
    private EngineVoiceProfile? _applied;
    private bool? _wasRunning;
    private float _sinceStart = float.MaxValue;
    private float _work;

    /// <summary>What the engine sounds like; vehicles name their family's profile.</summary>
    /// <value>Default is a plain diesel, for vehicles that name none.</value>
    public EngineVoiceProfile Profile
    {
        get => field ??= fallback ??= PlainDiesel();
        set;
    }

    /// <summary>Loudness of a vehicle that is not the player's, relative to the player's.</summary>
    /// <value>Default is 0.35.</value>
    public float BystanderVolume { get; set; } = 0.35f;

    /// <summary>The idling loop's source (the voice's main channel).</summary>
    public AudioSource? Source => _idle;

    /// <summary>Revs 0 (idle) .. 1 (full), as the voice plays them.</summary>
    public float Revs { get; private set; }

    /// <summary>Load 0..1 as the voice plays it: throttle, climbing and work together.</summary>
    public float Load { get; private set; }

    /// <summary>
    /// A work tool pulling on the engine this frame (an arm digging, a bucket lifting), 0..1.
    /// It lasts a moment and fades, so tools call it every frame they work.
    /// </summary>
    public void AddWorkLoad(float load) => _work = MathF.Max(_work, Math.Clamp(load, 0f, 1f));

    /// <inheritdoc/>
    protected override void Awake()
    {
        _vehicle = GetComponent<VehicleController>();
        var voice = Transform.Find(VoiceName)?.GameObject ?? NewVoiceObject();
        var sources = voice.GetComponents<AudioSource>();
        _idle = sources.ElementAtOrDefault(0) ?? voice.AddComponent<AudioSource>();
        _labour = sources.ElementAtOrDefault(1) ?? voice.AddComponent<AudioSource>();
        _clatter = sources.ElementAtOrDefault(2) ?? voice.AddComponent<AudioSource>();
        _starter = sources.ElementAtOrDefault(3) ?? voice.AddComponent<AudioSource>();
        foreach (var s in new[] { _idle, _labour, _clatter, _starter })
        {
            s.PlayOnAwake = false;
            s.SpatialBlend = 1f;
            s.MinDistance = 6f;
            s.MaxDistance = 150f;
        }
        _idle.Loop = _labour.Loop = _clatter.Loop = true;
    }

    private GameObject NewVoiceObject()
    {
        var go = new GameObject(VoiceName);
        go.Transform.SetParent(Transform, worldPositionStays: false);
        return go;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // The voice may be fitted before the controller is.
        _vehicle ??= GetComponent<VehicleController>();
        if (_vehicle is null || _idle is null || _labour is null || _clatter is null || _starter is null) return;
        var profile = Profile;
        if (!ReferenceEquals(profile, _applied)) Apply(profile);
        var dt = Time.UnscaledDeltaTime;
        _work = MathF.Max(0f, _work - WorkDecayPerSecond * dt);

        var running = _vehicle.EngineRunning;
        if (_wasRunning is { } was && was != running)
        {
            _starter.Stop();
            _starter.PlayOneShot(running ? profile.Start : profile.Stop);
            _sinceStart = running ? 0f : float.MaxValue;
        }
        _wasRunning = running;
        _sinceStart += dt;

        var volume = Math.Clamp(_vehicle.EngineSoundVolume, 0f, 1f) * (_vehicle.IsPlayer ? 1f : BystanderVolume);
        _starter.Volume = volume;
        if (!running || volume <= 0f)
        {
            StopLoops();
            Revs = Load = 0f;
            return;
        }

        Follow(profile, dt);
        // While the start clip cranks and catches, the loops wait silently; they fade in as it fades out.
        var caught = profile.Start is null ? 1f : Math.Clamp((_sinceStart - profile.CatchSeconds) / CatchFade + 1f, 0f, 1f);
        var loudness = volume * caught * (profile.IdleLevel + (1f - profile.IdleLevel) * MathF.Max(Revs * 0.6f, Load));
        var pitch = 1f + (profile.MaxPitch - 1f) * Revs;
        var labour = profile.Labour is null ? 0f : Load;
        SetLoop(_idle, loudness * (1f - 0.7f * labour), pitch);
        SetLoop(_labour, loudness * labour, pitch);

        var clatter = profile.Clatter is null ? 0f : Math.Clamp(_vehicle.Speed / profile.ClatterKmh, 0f, 2.5f);
        SetLoop(_clatter, volume * MathF.Min(1f, clatter) * 0.7f, Math.Clamp(0.6f + 0.4f * clatter, 0.6f, 2f));
    }

    private void Follow(EngineVoiceProfile profile, float dt)
    {
        var vehicle = _vehicle!;
        var throttle = vehicle.IsPlayer && vehicle.CanControl ? MathF.Abs(vehicle.ThrottleInput) : 0f;
        var speed = Math.Clamp(vehicle.Speed / MathF.Max(vehicle.MaxSpeed, 1f), 0f, 1f);
        // Climbing: while pulling uphill the engine lifts the machine, and labours with the slope
        // (a quarter of gravity along the way, about 15 degrees, is flat out) whatever the pedal.
        var travel = vehicle.Transform.Forward * vehicle.Direction;
        var pulling = MathF.Max(throttle, vehicle.EngineLoad) > 0.05f ? 1f : 0f;
        var climb = Math.Clamp(Vector3.Dot(travel, Vector3.UnitY) * 4f, 0f, 1f) * pulling;
        // The slope comes on top of the pedal: half throttle uphill labours more than half throttle on the flat.
        var pull = 1f - (1f - Math.Clamp(vehicle.EngineLoad, 0f, 1f)) * (1f - climb);
        var load = Math.Clamp(MathF.Max(pull, _work), 0f, 1f);
        var revs = Math.Clamp(0.4f * throttle + 0.7f * speed + 0.35f * _work, 0f, 1f);
        var step = MathF.Min(1f, profile.RevRate * dt);
        Revs += (revs - Revs) * step;
        Load += (load - Load) * MathF.Min(1f, 6f * dt);
    }

    private static void SetLoop(AudioSource source, float volume, float pitch)
    {
        source.Volume = volume;
        source.Pitch = pitch;
        if (!source.IsPlaying && source.Clip is not null) source.Play();
        else if (source.Clip is null && source.IsPlaying) source.Stop();
    }

    private void StopLoops()
    {
        StopIfPlaying(_idle);
        StopIfPlaying(_labour);
        StopIfPlaying(_clatter);
    }

    private static void StopIfPlaying(AudioSource? source)
    {
        if (source is { IsPlaying: true }) source.Stop();
    }

    private void Apply(EngineVoiceProfile profile)
    {
        StopLoops();
        _idle!.Clip = profile.Idle;
        _labour!.Clip = profile.Labour;
        _clatter!.Clip = profile.Clatter;
        _applied = profile;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        StopLoops();
        _starter?.Stop();
        _wasRunning = null;
    }

    /// <summary>Low saw and pulse with filtered noise, beating at the firing rate.</summary>
    private static EngineVoiceProfile PlainDiesel()
    {
        const float seconds = 1.05f;
        var samples = new float[Synth.Frames(seconds)];
        var noise = AudioFilters.LowPass(Synth.Noise(NoiseColor.White, seconds, 1f, seed: 7), 300, looping: true).Samples;
        double low = 0, high = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)Synth.SampleRate;
            var firing = 0.6 + 0.4 * Math.Sin(2 * Math.PI * 14 * t);
            var tone = Synth.Oscillator(Waveform.Saw, low, 46.0 / Synth.SampleRate) * 0.45
                       + Synth.Oscillator(Waveform.Pulse, high, 92.0 / Synth.SampleRate) * 0.2;
            samples[i] = (float)((tone + noise[i] * 0.6) * firing * 0.6);
            low = (low + 46.0 / Synth.SampleRate) % 1.0;
            high = (high + 92.0 / Synth.SampleRate) % 1.0;
        }
        var idle = SeamlessLoop.Crossfade(new AudioClip("engine rumble", samples), 0.05f, "engine rumble");
        return new EngineVoiceProfile { Name = "plain diesel", Idle = idle };
    }
}
