namespace Groundwork.Platform.Audio;

/// <summary>The two groups the player sets the loudness of: music, and every other sound.</summary>
public enum AudioBus
{
    /// <summary>Effects, machines and the site's ambience.</summary>
    Effects,

    /// <summary>The menu and gameplay music; it ducks under loud effects.</summary>
    Music,
}
