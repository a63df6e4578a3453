/*
 * Steps KeyboardHands over a scripted intent in frames of 1/60 s and reads the keys back through
 * GetAxis. The tests pin the dead zone that turns an analogue wish into -1, 0 or 1, the delay
 * before a wish shows, and the least time a key stays down.
 */
using Groundwork.Game.Level.Autopilots;
using Groundwork.Platform.Input;

namespace Groundwork.Tests.Level;

/// <summary>The keyboard player's hands: keys only, a reaction late, a tap at least.</summary>
public sealed class KeyboardHandsTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.35f, 1f)]
    [InlineData(0.2f, 0f)]
    [InlineData(-0.6f, -1f)]
    [InlineData(-0.1f, 0f)]
    public void An_axis_reads_only_as_a_key_pressed_or_not(float wish, float key)
    {
        var (hands, intent) = Hands();
        intent.Hold("Vertical", wish);

        Play(hands, 0.5f);

        Assert.Equal(key, hands.GetAxis("Vertical", null!));
    }

    [Fact]
    public void A_decision_reaches_the_key_a_reaction_late()
    {
        var (hands, intent) = Hands();
        intent.Hold("Horizontal", 1);

        // Stops two frames short of the reaction time, then plays four more, so the change has to
        // fall within two frames either side.
        Play(hands, KeyboardHands.ReactionSeconds - (2 * Frame));
        Assert.Equal(0, hands.GetAxis("Horizontal", null!));
        Play(hands, 4 * Frame);
        Assert.Equal(1, hands.GetAxis("Horizontal", null!));
    }

    [Fact]
    public void A_wish_of_one_frame_holds_the_key_for_a_whole_tap()
    {
        var (hands, intent) = Hands();
        intent.Hold("Horizontal", -1);
        Play(hands, Frame);
        intent.Hold("Horizontal", 0);

        var down = 0f;
        for (var t = 0f; t < 1f; t += Frame)
        {
            hands.Play(Frame);
            down += hands.GetAxis("Horizontal", null!) != 0 ? Frame : 0;
        }

        Assert.InRange(down, KeyboardHands.TapSeconds - Frame, KeyboardHands.TapSeconds + (2 * Frame));
    }

    private static (KeyboardHands Hands, ScriptedAxisSource Intent) Hands()
    {
        var intent = new ScriptedAxisSource();
        return (new KeyboardHands(intent), intent);
    }

    private static void Play(KeyboardHands hands, float seconds)
    {
        // The 1e-4 absorbs rounding in the running sum, so 0.5 s stays 30 frames and does not gain
        // a 31st.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            hands.Play(Frame);
        }
    }
}
