using System.Numerics;
using Groundwork.Platform.Core;

namespace Groundwork.Platform.Animation;

/// <summary>
/// Key-framed motion of an object and its children, made in code: tracks of local position,
/// rotation and scale (and custom numbers) by child path, played once or looping.
/// </summary>
public sealed class AnimationClip(string name)
{
    private readonly List<AnimationTrack> _tracks = [];
    private float? _length;

    /// <summary>The name the clip is played by.</summary>
    public string Name { get; } = name;

    /// <summary>Repeat from the start after the end; otherwise hold the last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>How new tracks move between keys unless they say otherwise.</summary>
    public Interpolation Interpolation { get; set; } = Interpolation.Smooth;

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Length
    {
        get
        {
            if (_length is { } length) return length;
            var end = 0f;
            foreach (var t in _tracks) end = Math.Max(end, t.EndTime);
            return end;
        }
        set => _length = Math.Max(0, value);
    }

    /// <summary>The keyed properties, one track per path and property.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Keys the local position of the part at <paramref name="path"/> (relative to the animated object) at the
    /// given seconds; returns the clip for chaining.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(path, TrackProperty.LocalPosition, keys);

    /// <summary>Rotation keys as Euler angles in degrees, blended along the shortest arc.</summary>
    public AnimationClip Rotation(string path, params (float Time, Vector3 Euler)[] keys) =>
        AddTrack(path, TrackProperty.LocalRotation, keys);

    /// <summary>Rotation keys blended angle by angle: a key of 360 after 0 makes a whole turn.</summary>
    public AnimationClip EulerRotation(string path, params (float Time, Vector3 Euler)[] keys) =>
        AddTrack(path, TrackProperty.LocalEulerAngles, keys);

    /// <summary>Keys the local scale of the part at <paramref name="path"/> at the given seconds; returns the clip for
    /// chaining.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(path, TrackProperty.LocalScale, keys);

    /// <summary>A number keyed over time and handed to <paramref name="apply"/> with the object at the path.</summary>
    public AnimationClip Custom(string path, Action<GameObject, float> apply, params (float Time, float Value)[] keys)
    {
        var track = new AnimationTrack(path, TrackProperty.Custom, Interpolation, apply);
        foreach (var (time, value) in keys) track.AddKey(time, new Vector3(value, 0, 0));
        _tracks.Add(track);
        return this;
    }

    /// <summary>The clip time that <paramref name="time"/> seconds of play reach (wrapped or held).</summary>
    public float ClipTime(float time)
    {
        var length = Length;
        if (length <= 0) return 0;
        if (!Loop) return Math.Clamp(time, 0, length);
        var t = time % length;
        return t < 0 ? t + length : t;
    }

    /// <summary>Poses the object's children as the clip has them at <paramref name="time"/>.</summary>
    public void Sample(Transform root, float time, TransformPaths? paths = null)
    {
        var clipTime = ClipTime(time);
        foreach (var track in _tracks)
        {
            var target = paths is null ? Resolve(root, track.Path) : paths.Resolve(track.Path);
            if (target is not null) track.Apply(target, clipTime);
        }
    }

    internal static Transform? Resolve(Transform root, string path) => path.Length == 0 ? root : root.Find(path);

    private AnimationClip AddTrack(string path, TrackProperty property, (float Time, Vector3 Value)[] keys)
    {
        var track = new AnimationTrack(path, property, Interpolation);
        foreach (var (time, value) in keys) track.AddKey(time, value);
        _tracks.Add(track);
        return this;
    }
}
