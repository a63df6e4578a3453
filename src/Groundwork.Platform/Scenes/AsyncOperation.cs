using Groundwork.Platform.Core;

namespace Groundwork.Platform.Scenes;

/// <summary>
/// A scene load in progress. Progress stops at 0.9 until activation is allowed; the scene
/// then switches at the end of that frame and the operation is done.
/// </summary>
public sealed class AsyncOperation : YieldInstruction
{
    internal AsyncOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public event Action<AsyncOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal override bool IsComplete(Clock clock) => IsDone;
}
