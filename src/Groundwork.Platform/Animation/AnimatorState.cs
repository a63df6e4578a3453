namespace Groundwork.Platform.Animation;

/// <summary>A named state of an animator: the clip it plays and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed = 1f)
{
    /// <summary>The name transitions and tests know the state by.</summary>
    public string Name { get; } = name;
    /// <summary>What the state plays; null holds the pose.</summary>
    public AnimationClip? Clip { get; set; } = clip;
    /// <summary>Playback speed of the clip in this state.</summary>
    public float Speed { get; set; } = speed;
    /// <summary>Seconds the clip lasts at speed 1 (0 without a clip).</summary>
    public float Length => Clip?.Length ?? 0;
}
