using Groundwork.Platform.Core;

namespace Groundwork.Game.Model;

/// <summary>Clears the per-run progress hints when its scene starts: the highlighted level of
/// every mode and the one-time latch of the next-level action. Only one lives at a time.</summary>
public sealed class ProgressManager : Component
{
    private static readonly string[] KeysClearedOnStart =
    [
        .. ModeProgressKeys.All.Select(k => k.DefaultLevelKey),
        StoredKeys.OnlyOnce,
    ];

    private static ref ProgressManager? live => ref Run.live;
    private static ref Engine? liveEngine => ref Run.liveEngine;

    protected override void Awake()
    {
        if (IsLive(live, Engine) && live != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }

        live = this;
        liveEngine = Engine;
    }

    protected override void Start()
    {
        if (live != this)
        {
            return;
        }

        foreach (var key in KeysClearedOnStart)
        {
            StoredKeys.Write(key, 0);
        }
    }

    protected override void OnDestroy()
    {
        if (live == this)
        {
            live = null;
            liveEngine = null;
        }
    }

    // A manager left behind by an engine that has shut down no longer counts.
    private static bool IsLive(ProgressManager? manager, Engine engine) =>
        manager is { IsDestroyed: false } && liveEngine is not null && liveEngine == engine;

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public ProgressManager? live;
        public Engine? liveEngine;
    }
}
