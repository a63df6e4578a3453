using Groundwork.Platform.Audio;

namespace Groundwork.Game.Frontend;

/// <summary>
/// What a site sounds like around the work: a steady bed, the ground crunching under the
/// player's vehicle, and short sounds dropped in now and then from all sides.
/// </summary>
public sealed record SiteAmbience
{
    /// <summary>The steady loop (wind, traffic, room tone).</summary>
    public required AudioClip Bed { get; init; }

    /// <summary>Level of the bed, 0..1.</summary>
    /// <value>Default is 0.5.</value>
    public float BedVolume { get; init; } = 0.5f;

    /// <summary>The ground under the player's moving vehicle (snow crunching), looped; null for none.</summary>
    public AudioClip? Surface { get; init; }

    /// <summary>Level of the surface at <see cref="SurfaceFullKmh"/> and above.</summary>
    /// <value>Default is 0.6.</value>
    public float SurfaceVolume { get; init; } = 0.6f;

    /// <summary>Speed at which the surface sounds at its full level.</summary>
    /// <value>Default is 20 km/h.</value>
    public float SurfaceFullKmh { get; init; } = 20f;

    /// <summary>Short sounds played one at a time at random moments, panned to a random side.</summary>
    public IReadOnlyList<AudioClip> Events { get; init; } = [];

    /// <summary>Seconds between two events, drawn between these bounds.</summary>
    /// <value>Default is 4 to 10 s.</value>
    public (float Min, float Max) EventGap { get; init; } = (4f, 10f);

    /// <summary>Level of an event, drawn between these bounds.</summary>
    /// <value>Default is 0.2 to 0.5.</value>
    public (float Min, float Max) EventVolume { get; init; } = (0.2f, 0.5f);

    /// <summary>The space the site's sounds ring in (a tunnel's reverb), or null for the open air.</summary>
    /// <value>Default is null.</value>
    public RoomAcoustics? Room { get; init; }
}
