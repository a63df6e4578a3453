using Groundwork.Platform.Core;

namespace Groundwork.Platform.Scenes;

/// <summary>
/// A scene load in progress. Progress stops at 0.9 until activation is allowed; the scene
/// then switches at the end of that frame and the operation is done.
/// </summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    /// <summary>Build position of the scene being loaded.</summary>
    public int BuildIndex { get; }
    /// <summary>0..1; stops at 0.9 while <see cref="AllowSceneActivation"/> is false, 1 once the scene is
    /// active.</summary>
    public float Progress { get; internal set; }
    /// <summary>True once the scene is built and active.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>Set false to hold the loaded scene back (a loading screen finishing its show); the switch happens once
    /// it is true again.</summary>
    /// <value>Default is true.</value>
    public bool AllowSceneActivation { get; set; } = true;
    /// <summary>Raised once, when the scene became active.</summary>
    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal override bool IsComplete(Clock clock) => IsDone;
}
