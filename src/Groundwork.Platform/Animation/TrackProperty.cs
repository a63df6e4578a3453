namespace Groundwork.Platform.Animation;

/// <summary>What an animation track drives on its transform.</summary>
public enum TrackProperty
{
    /// <summary>The local position, metres.</summary>
    LocalPosition,

    /// <summary>Rotation keyed as Euler angles, blended along the shortest arc (quaternions).</summary>
    LocalRotation,

    /// <summary>Rotation keyed as Euler angles and blended angle by angle, so 0 to 360 is a full turn.</summary>
    LocalEulerAngles,
    /// <summary>The local scale.</summary>
    LocalScale,

    /// <summary>A number handed to a setter (alpha of a picture, a light's intensity).</summary>
    Custom,
}
