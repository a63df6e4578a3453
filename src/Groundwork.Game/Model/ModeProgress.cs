namespace Groundwork.Game.Model;

/// <summary>The stored progress of one mode as read at one moment.</summary>
public readonly record struct ModeProgress(int UnlockCount, int CompletionMark, int DefaultLevel)
{
    public bool IsOpen(int levelIndex) => levelIndex >= 0 && levelIndex < UnlockCount;
}
