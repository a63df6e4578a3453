/*
 * Checks that a seed fixes the sequence of GameRandom and that its numbers keep to their bounds.
 * The generator is static, so tests that draw a sequence seed it first and do not depend on what
 * ran before.
 */
using Groundwork.Platform.Services;

namespace Groundwork.Tests.Services;

public sealed class GameRandomTests
{
    [Fact]
    public void TheSameSeedReplaysTheSameNumbers()
    {
        GameRandom.Seed(1234);
        var first = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(100, 150)).ToArray();
        GameRandom.Seed(1234);
        var second = Enumerable.Range(0, 20).Select(_ => GameRandom.Range(100, 150)).ToArray();

        Assert.Equal(first, second);
    }

    [Fact]
    public void WholeNumbersStayBelowTheUpperBoundAndCoverTheRange()
    {
        GameRandom.Seed(7);
        // With 50 possible values, 5000 draws give about 100 each, and the fixed seed makes the
        // outcome repeatable.
        var seen = Enumerable.Range(0, 5000).Select(_ => GameRandom.Range(100, 150)).ToHashSet();

        Assert.Equal(Enumerable.Range(100, 50).ToHashSet(), seen);
    }

    /// <summary>
    /// An upper bound below the lower one counts as empty too, so (9, 3) gives 9.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 3)]
    public void AnEmptyRangeGivesItsLowerBound(int min, int max) =>
        Assert.Equal(min, GameRandom.Range(min, max));

    [Fact]
    public void FloatsStayWithinTheirBounds()
    {
        GameRandom.Seed(99);
        for (var i = 0; i < 2000; i++)
        {
            var value = GameRandom.Value;
            Assert.InRange(value, 0f, 1f);
            Assert.InRange(GameRandom.Range(-2.5f, 4f), -2.5f, 4f);
        }

        Assert.Equal(3f, GameRandom.Range(3f, 3f));
    }
}
