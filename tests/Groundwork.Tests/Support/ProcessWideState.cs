namespace Groundwork.Tests.Support;

/// <summary>
/// Tests that use the game's process-wide state (the stored progress, the shared work-state
/// flags, the scene singletons, the log, the settings file, the ad and analytics services) run
/// one at a time in this collection, after the engine tests that run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "Process-wide state";
}
