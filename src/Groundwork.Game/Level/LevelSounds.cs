using Groundwork.Platform.Core;

namespace Groundwork.Game.Level;

/// <summary>The sounds of the level flow: the shared click and music of the sound manager, and the
/// result jingles the dialogs play on their own player.</summary>
internal static class LevelSounds
{
    public enum Jingle
    {
        Complete,
        Fail,
        Button,
    }

    public static void Click() { }

    public static void PlayMusic() { }

    public static void StopMusic() { }

    public static void Play(Component owner, Jingle jingle) => _ = (owner, jingle);

    public static void StopMainCameraAudio() { }

    public static void StartMainCameraAudio() { }
}
