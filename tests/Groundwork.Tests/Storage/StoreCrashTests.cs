using Groundwork.StoreCrash;

namespace Groundwork.Tests.Storage;

/// <summary>A game killed while it saves leaves a store that parses and keeps every flushed value.
/// The long run: dotnet run --project tests/Groundwork.StoreCrash -- --rounds 1000</summary>
public sealed class StoreCrashTests
{
    [Fact]
    public void A_writer_killed_at_random_moments_loses_nothing_it_flushed()
    {
        var result = CrashDriver.Run(rounds: 8, seed: 11, TextWriter.Null);

        Assert.Empty(result.Problems);
    }
}
