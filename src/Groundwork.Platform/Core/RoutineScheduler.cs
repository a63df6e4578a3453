/*
 * Keeps two lists, delayed calls and routines, which RunDue works through in that order against
 * the clock it is given. Stopping or cancelling marks an entry, so a hook may do either while a
 * pass is running; finished routines are swept out at the end of the routine pass. Delayed calls
 * are found by name through reflection, with the lookups cached.
 */
using System.Collections;
using System.Reflection;

namespace Groundwork.Platform.Core;

/// <summary>Delayed calls by method name and waiting routines, both in scaled time.</summary>
internal sealed class RoutineScheduler
{
    private sealed class DelayedCall
    {
        public required Component Target;
        public required string Method;
        public double Due;
        /// <summary>
        /// Seconds between runs; zero or less means the call runs once.
        /// </summary>
        public float RepeatRate;
        public bool Cancelled;
    }

    private readonly List<DelayedCall> _calls = [];
    private readonly List<Coroutine> _routines = [];
    /// <summary>
    /// Shared by all schedulers, hence the lock in FindMethod. A null entry records that the type
    /// has no such method.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = [];

    /// <summary>
    /// Checks the name up front, so an unknown method is logged and nothing is queued. A negative
    /// delay counts as 0, and even then the method waits for a later RunDelayedCalls.
    /// </summary>
    public void Invoke(Component target, string method, float delay, float repeatRate, Clock clock)
    {
        if (FindMethod(target.GetType(), method) is null)
        {
            Diagnostics.Log.Error($"Invoke: '{target.GetType().Name}' has no method '{method}' without parameters.");
            return;
        }
        _calls.Add(new DelayedCall
        {
            Target = target,
            Method = method,
            Due = clock.TimeSinceStart + Math.Max(0, delay),
            RepeatRate = repeatRate,
        });
    }

    public void CancelInvoke(Component target, string? method)
    {
        // The flag matters besides the removal: RunDelayedCalls may be walking its own list of due
        // calls and skips the flagged ones.
        foreach (var call in _calls)
            if (call.Target == target && (method is null || call.Method == method)) call.Cancelled = true;
        _calls.RemoveAll(c => c.Cancelled);
    }

    /// <summary>
    /// A one-off call is flagged before its method runs, so from inside that method it no longer
    /// counts; a repeating one still does.
    /// </summary>
    public bool IsInvoking(Component target, string? method) =>
        _calls.Exists(c => !c.Cancelled && c.Target == target && (method is null || c.Method == method));

    /// <summary>
    /// Ticks the routine once before returning; it is listed first, so a StopAll made during that
    /// tick reaches it.
    /// </summary>
    public Coroutine Start(Component owner, IEnumerator routine, Clock clock)
    {
        var coroutine = new Coroutine(owner, routine);
        _routines.Add(coroutine);
        coroutine.Tick(clock, firstRun: true);
        return coroutine;
    }

    public void Stop(Coroutine? coroutine) => coroutine?.Stop();

    /// <summary>
    /// Leaves stopped routines in the list, because RunRoutines may be walking it by index.
    /// </summary>
    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
            if (routine.Owner == owner) routine.Stop();
    }

    public void StopAllOf(GameObject gameObject)
    {
        foreach (var routine in _routines)
            if (routine.Owner.GameObject == gameObject) routine.Stop();
    }

    public void Forget(Component component)
    {
        StopAll(component);
        CancelInvoke(component, null);
    }

    public void RunDue(Clock clock)
    {
        RunDelayedCalls(clock);
        RunRoutines(clock);
    }

    private void RunDelayedCalls(Clock clock)
    {
        if (_calls.Count == 0) return;
        // The small slack absorbs rounding in summed times: a call due at 0.30000000000000004
        // still runs when the clock reads 0.3.
        var now = clock.TimeSinceStart + 1e-9;
        var any = false;
        foreach (var c in _calls)
            if (!c.Cancelled && c.Due <= now) { any = true; break; }
        if (!any) return;
        // Calls due in this frame run in the order they fall due.
        var due = _calls.Where(c => !c.Cancelled && c.Due <= now).OrderBy(c => c.Due).ToList();
        foreach (var call in due)
        {
            if (call.Cancelled) continue;
            if (call.Target.IsDestroyed) { call.Cancelled = true; continue; }
            // Rescheduled before the method runs, so the method can cancel its own repeat.
            // Counting from Due avoids drift, and a late call catches up one run per pass: with
            // Due 1.0, rate 0.5 and the clock at 2.2 it runs once and moves to 1.5.
            if (call.RepeatRate > 0) call.Due += call.RepeatRate;
            else call.Cancelled = true;
            var method = FindMethod(call.Target.GetType(), call.Method);
            // Reflection wraps what the method throws, so the inner exception is logged and the
            // remaining calls go on.
            try { method?.Invoke(call.Target, null); }
            catch (TargetInvocationException ex)
            {
                Diagnostics.Log.Fault($"Invoke '{call.Method}' on '{call.Target.GameObject.Name}'", ex.InnerException ?? ex);
            }
        }
        _calls.RemoveAll(c => c.Cancelled);
    }

    private void RunRoutines(Clock clock)
    {
        if (_routines.Count == 0) return;
        // Routines started meanwhile wait for the next frame; the list is only appended to.
        var count = _routines.Count;
        // Goes by index because a routine may start another during its tick, and appending would
        // break a foreach.
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Owner.IsDestroyed) routine.Stop();
            routine.Tick(clock);
        }
        _routines.RemoveAll(IsFinished);
    }

    private static bool IsFinished(Coroutine routine) => routine.IsFinished;

    /// <summary>
    /// Searches from the concrete type upwards, so the most derived match wins and private methods
    /// of base classes are found too.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var cached)) return cached;
            MethodInfo? found = null;
            for (var t = type; t is not null && found is null; t = t.BaseType)
                found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            MethodCache[(type, name)] = found;
            return found;
        }
    }
}
