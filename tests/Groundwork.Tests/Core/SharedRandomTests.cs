using Groundwork.Platform.Core;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Core;

public sealed class SharedRandomTests
{
    [Fact]
    public void TheSameSeedReplaysTheSameNumbers()
    {
        SharedRandom.Seed(1234);
        var first = Enumerable.Range(0, 20).Select(_ => SharedRandom.Range(100, 150)).ToArray();
        SharedRandom.Seed(1234);
        var second = Enumerable.Range(0, 20).Select(_ => SharedRandom.Range(100, 150)).ToArray();

        Assert.Equal(first, second);
    }

    [Fact]
    public void WholeNumbersStayBelowTheUpperBoundAndCoverTheRange()
    {
        SharedRandom.Seed(7);
        var seen = Enumerable.Range(0, 5000).Select(_ => SharedRandom.Range(100, 150)).ToHashSet();

        Assert.Equal(Enumerable.Range(100, 50).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(9, 3)]
    public void AnEmptyRangeGivesItsLowerBound(int min, int max) =>
        Assert.Equal(min, SharedRandom.Range(min, max));

    [Fact]
    public void FloatsStayWithinTheirBounds()
    {
        SharedRandom.Seed(99);
        for (var i = 0; i < 2000; i++)
        {
            var value = SharedRandom.Value;
            Assert.InRange(value, 0f, 1f);
            Assert.InRange(SharedRandom.Range(-2.5f, 4f), -2.5f, 4f);
        }

        Assert.Equal(3f, SharedRandom.Range(3f, 3f));
    }
}
