using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Platform.Animation;

/// <summary>
/// The simple animation player: named clips, one playing at a time. Enabling the component
/// plays its default clip (when <see cref="PlayAutomatically"/>); disabling it stops the motion
/// where it is.
/// </summary>
public sealed class Animation : Component, IAnimated
{
    private TransformPaths? _paths;
    private AnimationClip? _playing;
    private float _time;

    /// <summary>The clip played on enable and by <see cref="Play()"/>.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Further clips, played by name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>Whether the default clip starts when the component becomes active.</summary>
    /// <value>Default is true.</value>
    public bool PlayAutomatically { get; set; } = true;
    /// <summary>Playback speed; 2 plays twice as fast.</summary>
    /// <value>Default is 1.</value>
    public float Speed { get; set; } = 1f;
    /// <summary>Whether the clip plays in real time, on through a pause.</summary>
    /// <value>Default is false.</value>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>True while a clip plays: always for a loop, until its end for a clip played once.</summary>
    public bool IsPlaying => _playing is { } clip && Enabled && (clip.Loop || _time < clip.Length);

    /// <summary>The clip playing now, or null.</summary>
    public string? PlayingClipName => _playing?.Name;
    /// <summary>Seconds into the playing clip.</summary>
    public float Time => _time;

    /// <summary>Makes <paramref name="clip"/> playable by its name.</summary>
    public void AddClip(AnimationClip clip)
    {
        if (!Clips.Contains(clip)) Clips.Add(clip);
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip is not null && Start(Clip);

    /// <summary>Plays the clip called <paramref name="clipName"/> from its start; false when there is none.</summary>
    public bool Play(string clipName)
    {
        var clip = Clip?.Name == clipName ? Clip : Clips.FirstOrDefault(c => c.Name == clipName);
        if (clip is null)
        {
            Log.Warning($"Animation on '{Name}' has no clip '{clipName}'.");
            return false;
        }
        return Start(clip);
    }

    /// <summary>Whether the clip called <paramref name="clipName"/> is playing.</summary>
    public bool IsPlayingClip(string clipName) => IsPlaying && _playing!.Name == clipName;

    /// <summary>Stops playing; the pose stays where it is.</summary>
    public void Stop() => _playing = null;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        AnimationSystem.For(Engine.Require()).Register(this);
        if (PlayAutomatically && Clip is not null) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        AnimationSystem.For(Engine.Require()).Unregister(this);
        Stop();
    }

    void IAnimated.Animate(float scaledDelta, float unscaledDelta)
    {
        if (_playing is null) return;
        _time += (IgnoreTimeScale ? unscaledDelta : scaledDelta) * Speed;
        Sample();
    }

    private bool Start(AnimationClip clip)
    {
        _playing = clip;
        _time = 0;
        Sample();
        return true;
    }

    private void Sample()
    {
        _paths ??= new TransformPaths(Transform);
        _playing?.Sample(Transform, _time, _paths);
    }
}
