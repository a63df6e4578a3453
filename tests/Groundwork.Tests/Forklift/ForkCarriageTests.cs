/*
 * Drives the fork carriage through its input axis and reads the result from the lifter's local
 * height, the controller's limits and the fork sound slot. Each test enters its own level through
 * ForkliftYard; those that move the stick also press start first.
 */
using Groundwork.Game.Frontend;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Core;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Forklift;

/// <summary>The fork carriage on the stick, in the real forklift level.</summary>
public sealed class ForkCarriageTests
{
    private static ForkLiftController Forks() => GameObject.FindObjectOfType<ForkLiftController>()!;

    /// <summary>
    /// The height is local to the carriage's parent, so driving over the yard does not change it.
    /// </summary>
    private static float Height(ForkLiftController forks) => forks.lifter!.Transform.LocalPosition.Y;

    [Theory]
    [InlineData(false, ForkLiftController.BasicStartHeight)]
    [InlineData(true, ForkLiftController.ProStartHeight)]
    public void CarriageStartsAtTheHeightOfItsKind(bool pro, float expected)
    {
        using var game = ForkliftYard.Enter(1, pro: pro);
        game.Host.Frames(2);
        Assert.Equal(pro ? "ForkLiftPro" : ForkLiftController.BasicName, Forks().GameObject.Name);
        Assert.Equal(expected, Height(Forks()), 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void CarriageStaysInsideItsLimitsWhateverTheStick(float stick)
    {
        using var game = ForkliftYard.Enter(1);
        ForkliftYard.Start(game);
        var forks = Forks();
        // With Y zeroed, only X and Z are left to compare, which shows that the carriage moves
        // straight up and down.
        var sideways = forks.lifter!.Transform.LocalPosition with { Y = 0 };
        game.Host.HoldAxis(ForkLiftController.ForkAxis, stick);
        game.Host.Seconds(6);
        Assert.Equal(stick > 0 ? forks.maxValue : forks.minValue, Height(forks), 4);
        Assert.Equal(sideways, forks.lifter.Transform.LocalPosition with { Y = 0 });
        // The stick is still held here, so the sound is expected to go on even though the carriage
        // already rests against its limit.
        Assert.True(SoundManager.instance!.EffectsSource[ForkLiftController.ForkSoundSlot]!.IsPlaying);
    }

    [Fact]
    public void ReleasedStickStopsTheSoundOnceAndLeavesTheCarriage()
    {
        using var game = ForkliftYard.Enter(1);
        ForkliftYard.Start(game);
        var forks = Forks();
        game.Host.HoldAxis(ForkLiftController.ForkAxis, -1).Seconds(0.5f).ReleaseAxis(ForkLiftController.ForkAxis);
        game.Host.Frames(1);
        var rest = Height(forks);
        Assert.True(forks.isStopSound);
        Assert.False(SoundManager.instance!.EffectsSource[ForkLiftController.ForkSoundSlot]!.IsPlaying);
        game.Host.Seconds(1);
        Assert.Equal(rest, Height(forks), 5);
        // This proves that half a second of stick did lower the carriage; without it the resting
        // check would also pass for forks that never moved.
        Assert.True(rest < ForkLiftController.BasicStartHeight);
    }
}
