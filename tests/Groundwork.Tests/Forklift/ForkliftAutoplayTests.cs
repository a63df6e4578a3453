using Groundwork.Game.Model;
using Groundwork.Platform.Storage;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>The built yard levels finish by themselves under --autoplay, as the screenshots need.</summary>
[Collection(ProcessWideState.Name)]
public sealed class ForkliftAutoplayTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(28)]
    public void AutoplayFinishesTheLevel(int level)
    {
        using var game = ForkliftYard.Enter(level, autoplay: true);
        Assert.True(game.Host.RunUntil(() => game.Host.Find("Success Panel") is not null, 120), "no success panel");
        Assert.Null(game.Host.Find("Failed Panel"));

    }

    [Fact]
    public void ProForkliftFinishesACarryToo()
    {
        using var game = ForkliftYard.Enter(1, autoplay: true, pro: true);
        Assert.True(game.Host.RunUntil(() => game.Host.Find("Success Panel") is not null, 120), "no success panel");
        Assert.NotNull(game.Host.Find("Pro Kit"));
        Assert.Null(game.Host.Find("Basic Kit"));
    }
}
