namespace Groundwork.Tests.Support;

/// <summary>
/// Tests that change what stays process-wide (the settings of the process's own log, which every new run's log
/// starts from) run one at a time in this collection, after the tests that run in parallel. A run's store, flags,
/// singletons, log, settings, ads and analytics belong to its engine and need no collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "Process-wide state";
}
