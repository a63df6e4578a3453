using Groundwork.Platform.Core;

namespace Groundwork.Platform.Animation;

/// <summary>Child paths of an animated object, looked up once and remembered.</summary>
public sealed class TransformPaths(Transform root)
{
    private readonly Dictionary<string, Transform?> _found = [];

    /// <summary>The object paths start from.</summary>
    public Transform Root { get; } = root;

    /// <summary>The part at <paramref name="path"/> under <see cref="Root"/> ("" for the root itself), or null; found
    /// parts are cached while they live.</summary>
    public Transform? Resolve(string path)
    {
        if (_found.TryGetValue(path, out var cached) && cached is { GameObject.IsDestroyed: false } && cached.IsChildOf(Root))
            return cached;
        var found = AnimationClip.Resolve(Root, path);
        _found[path] = found;
        return found;
    }

    /// <summary>Every transform the clips touch, for snapshots when blending.</summary>
    public IEnumerable<Transform> Touched(IEnumerable<AnimationClip?> clips) =>
        clips.Where(c => c is not null).SelectMany(c => c!.Tracks).Select(t => Resolve(t.Path)).OfType<Transform>().Distinct();
}
