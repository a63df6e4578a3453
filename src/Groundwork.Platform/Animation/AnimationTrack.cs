using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Maths;

namespace Groundwork.Platform.Animation;

/// <summary>
/// Keys of one property of one transform, found by a path of child names from the animated
/// object ("" is the object itself, "Boom/Arm" a grandchild).
/// </summary>
public sealed class AnimationTrack
{
    private readonly List<(float Time, Vector3 Value)> _keys = [];
    private readonly Action<GameObject, float>? _setter;

    internal AnimationTrack(string path, TrackProperty property, Interpolation interpolation, Action<GameObject, float>? setter = null)
    {
        Path = path;
        Property = property;
        Interpolation = interpolation;
        _setter = setter;
    }

    /// <summary>The part the track moves, as a path from the animated object ("" for the object itself).</summary>
    public string Path { get; }
    /// <summary>What the track sets.</summary>
    public TrackProperty Property { get; }
    /// <summary>How values pass from key to key.</summary>
    public Interpolation Interpolation { get; }
    /// <summary>The keys (seconds, value) in time order.</summary>
    public IReadOnlyList<(float Time, Vector3 Value)> Keys => _keys;
    /// <summary>Time of the last key, seconds.</summary>
    public float EndTime => _keys.Count == 0 ? 0 : _keys[^1].Time;

    internal void AddKey(float time, Vector3 value)
    {
        var index = _keys.FindIndex(k => k.Time > time);
        if (index < 0) _keys.Add((time, value));
        else _keys.Insert(index, (time, value));
    }

    /// <summary>Puts the track's value at <paramref name="time"/> onto the transform.</summary>
    public void Apply(Transform target, float time)
    {
        if (_keys.Count == 0) return;
        var (a, b, t) = Segment(time);
        switch (Property)
        {
            case TrackProperty.LocalPosition:
                target.LocalPosition = SimVector.Lerp(a, b, t);
                break;
            case TrackProperty.LocalScale:
                target.LocalScale = SimVector.Lerp(a, b, t);
                break;
            case TrackProperty.LocalEulerAngles:
                target.LocalRotation = EulerAngles.ToQuaternion(SimVector.Lerp(a, b, t));
                break;
            case TrackProperty.LocalRotation:
                target.LocalRotation = SimVector.Slerp(EulerAngles.ToQuaternion(a), EulerAngles.ToQuaternion(b), t);
                break;
            case TrackProperty.Custom:
                _setter?.Invoke(target.GameObject, a.X + (b.X - a.X) * t);
                break;
        }
    }

    private (Vector3 A, Vector3 B, float T) Segment(float time)
    {
        if (time <= _keys[0].Time) return (_keys[0].Value, _keys[0].Value, 0);
        for (var i = 1; i < _keys.Count; i++)
        {
            var (t1, v1) = _keys[i];
            if (time > t1) continue;
            var (t0, v0) = _keys[i - 1];
            var span = t1 - t0;
            var x = span <= 0 ? 1 : (time - t0) / span;
            return (v0, v1, Interpolation switch
            {
                Interpolation.Step => x >= 1 ? 1 : 0,
                Interpolation.Smooth => x * x * (3 - 2 * x),
                _ => x,
            });
        }
        return (_keys[^1].Value, _keys[^1].Value, 0);
    }
}
