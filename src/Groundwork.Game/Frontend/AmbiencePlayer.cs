using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Game.Frontend;

/// <summary>
/// Plays the ambience of whichever scene is open, looked up by the scene's name, so a site
/// sounds right the moment it exists. Fades between sites, crunches the ground under the
/// player's vehicle where it moves, and drops the site's short sounds in at random moments.
/// Runs in real time, so a paused site still breathes.
/// </summary>
public sealed class AmbiencePlayer : IEngineSystem
{
    private const float FadeSeconds = 1.5f;
    private const int EventVoices = 3;

    private readonly Engine _engine;
    private readonly Func<string, SiteAmbience?> _forScene;
    private AudioSource? _bed, _surface;
    private AudioSource[] _events = [];
    private Random _random = new(1);
    private float _fade;
    private float _untilEvent;
    private int _nextEventVoice;

    public AmbiencePlayer(Engine engine, Func<string, SiteAmbience?> forScene)
    {
        _engine = engine;
        _forScene = forScene;
        engine.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The ambience now playing, or null in scenes without one (the menus).</summary>
    public SiteAmbience? Current { get; private set; }

    private void OnSceneLoaded(Scene scene)
    {
        var next = _forScene(scene.Name);
        if (ReferenceEquals(next, Current)) return;
        Current = next;
        // Every effect of the site passes through its room, the machines' and the player's included.
        AudioSystem.For(_engine).Room = next?.Room;
        EnsureVoices();
        _bed!.Stop();
        _surface!.Stop();
        foreach (var e in _events) e.Stop();
        _fade = 0f;
        // The same site gets the same sequence of events each visit (a stable seed from its name).
        _random = new Random(scene.Name.Aggregate(17, (h, c) => h * 31 + c));
        if (next is null) return;
        _untilEvent = Draw(next.EventGap) * 0.5f;
        _bed.Clip = next.Bed;
        _bed.Volume = 0f;
        _bed.Play();
        _surface.Clip = next.Surface;
        _surface.Volume = 0f;
        if (next.Surface is not null) _surface.Play();
    }

    void IEngineSystem.Update(float deltaTime)
    {
        if (Current is not { } site || _bed is null || _surface is null) return;
        var dt = _engine.Clock.UnscaledDeltaTime;
        _fade = MathF.Min(1f, _fade + dt / FadeSeconds);
        _bed.Volume = site.BedVolume * _fade;

        var player = VehicleSystem.For(_engine).ActivePlayer;
        if (site.Surface is not null)
        {
            var moving = player is { IsActiveAndEnabled: true } ? Math.Clamp(player.Speed / site.SurfaceFullKmh, 0f, 1f) : 0f;
            _surface.Volume = site.SurfaceVolume * moving * _fade;
            _surface.Pitch = 0.85f + 0.3f * moving;
            if (player is not null) _surface.Transform.Position = player.Transform.Position;
        }

        if (site.Events.Count == 0) return;
        _untilEvent -= dt;
        if (_untilEvent > 0f) return;
        _untilEvent = Draw(site.EventGap);
        var voice = _events[_nextEventVoice];
        _nextEventVoice = (_nextEventVoice + 1) % _events.Length;
        voice.PanStereo = Draw((-0.8f, 0.8f));
        voice.PlayOneShot(site.Events[_random.Next(site.Events.Count)], Draw(site.EventVolume) * _fade);
    }

    private float Draw((float Min, float Max) range) => range.Min + (float)_random.NextDouble() * (range.Max - range.Min);

    private void EnsureVoices()
    {
        if (_bed is { IsDestroyed: false }) return;
        var root = new GameObject("Site Ambience");
        _engine.DontDestroyOnLoad(root);
        _bed = Voice(root, "Bed", loop: true);
        _surface = Voice(root, "Surface", loop: true);
        _surface.SpatialBlend = 1f;
        _surface.MinDistance = 8f;
        _events = Enumerable.Range(0, EventVoices).Select(i => Voice(root, $"Event {i}", loop: false)).ToArray();
    }

    private static AudioSource Voice(GameObject root, string name, bool loop)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }
}
