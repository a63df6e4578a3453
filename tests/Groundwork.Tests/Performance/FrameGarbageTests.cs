using Groundwork.Game.Model;
using Groundwork.Game.Runtime;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Performance;

/// <summary>A steady headless frame leaves less than 1 KiB of garbage, in a heavy level of every
/// mode: the frame thread's allocated bytes over many frames of autoplay, once the level's
/// opening has settled. A byte count, not a time, so it holds on a loaded machine. What a replay
/// records of each frame counts too: it is kept, but it is still memory taken every frame.</summary>
[Collection(ProcessWideState.Name)]
public sealed class FrameGarbageTests
{
    private const int Frames = 240;
    private const long BudgetBytes = 1024;

    [Theory]
    [InlineData(ModeType.OFF_ROAD, 22)]
    [InlineData(ModeType.CITY, 8)]
    [InlineData(ModeType.TUNNEL_CONSTRUCTION, 4)]
    [InlineData(ModeType.STORY, 5)]
    [InlineData(ModeType.FOLK_LIFTER, 12)]
    [InlineData(ModeType.ROAD_CONSTRUCTION, 4)]
    public void A_steady_frame_allocates_under_a_kibibyte(ModeType mode, int level)
    {
        using var game = new GameTestHost(autoplay: true);
        game.Host.StartScene(SceneTable.Start);
        game.Enter(mode, level);
        game.Host.Seconds(4f);
        Assert.Null(game.Host.Find("Success Panel"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Frames(Frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;

        Assert.True(perFrame < BudgetBytes, $"{mode} level {level + 1} allocates {perFrame} bytes a steady frame");
    }
}
