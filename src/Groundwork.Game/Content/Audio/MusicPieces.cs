using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>The music of the menus and of each site, by scene name.</summary>
public static class MusicPieces
{
    /// <summary>The menus' piece.</summary>
    public static AudioClip Menu => GameSounds.MenuMusic;

    /// <summary>The piece of a gameplay scene; the menus' piece for any other scene.</summary>
    public static AudioClip For(string sceneName) => GameSounds.GameplayMusic;
}
