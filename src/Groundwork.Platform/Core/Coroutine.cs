using System.Collections;

namespace Groundwork.Platform.Core;

/// <summary>A running waiting routine. Yielding it from another routine waits for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingOn;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    /// <summary>The component that started the routine; it stops when the component is destroyed.</summary>
    public Component Owner { get; }
    /// <summary>True once the routine ran to its end, threw, or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal void Stop() => IsFinished = true;

    internal override bool IsComplete(Clock clock) => IsFinished;

    /// <summary>Runs the routine until its next wait, if its current wait is over.</summary>
    internal void Tick(Clock clock, bool firstRun = false)
    {
        if (IsFinished) return;
        if (!firstRun && !WaitIsOver(clock)) return;
        _waitingOn = null;

        while (!IsFinished && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception ex)
            {
                Diagnostics.Log.Fault($"Routine on '{Owner.GameObject.Name}' ({Owner.GetType().Name})", ex);
                IsFinished = true;
                return;
            }

            if (!moved)
            {
                _stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested); // nested routines run at once, like a call
                    continue;
                case YieldInstruction wait:
                    wait.Begin(clock);
                    _waitingOn = wait;
                    return;
                default:
                    _waitingOn = top.Current; // null or anything else: the next frame
                    return;
            }
        }

        if (_stack.Count == 0) IsFinished = true;
    }

    private bool WaitIsOver(Clock clock) => _waitingOn switch
    {
        YieldInstruction wait => wait.IsComplete(clock),
        _ => true,
    };
}
