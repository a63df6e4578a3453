using Groundwork.Platform.Core;

namespace Groundwork.Game.Level.Autopilots;

/// <summary>
/// Works one stick to bring a joint (a boom angle, the forks' height) onto a target. With analogue
/// hands it eases in, no more than lands on the target this frame. With a keyboard player's hands,
/// which act a reaction late and press for a tap at least, it does what such a player does: holds
/// the key while far off and lets go early by what the joint still covers in the reaction time,
/// then closes in by single taps, watching each one land before the next.
/// </summary>
public sealed class JointStick
{
    /// <summary>Margin after a tap's end before it is judged, seconds.</summary>
    private const float Look = 0.1f;

    private float rate;
    private float lastValue;
    private int lastFrame = -2;
    private float watching;
    private bool holding;

    /// <summary>How late the stick reaches the joint, seconds (0 for analogue hands).</summary>
    public float Lag { get; init; }

    /// <summary>The shortest press, seconds (0 for analogue hands).</summary>
    public float Tap { get; init; }

    /// <summary>With analogue hands, the error over which the stick eases from full to nothing; by
    /// default no more than lands on the target this frame.</summary>
    public float Ease { get; init; }

    /// <summary>The reading is an angle in degrees that wraps round (a heading).</summary>
    public bool Circular { get; init; }

    /// <summary>Whether the last call left the joint where it stays: on target, or as close as a tap can bring it.</summary>
    public bool Settled { get; private set; }

    /// <summary>The closest a tap can bring the joint: half what one tap moves it.</summary>
    public float Reach => rate * Tap / 2f;

    /// <summary>The stick for this frame. <paramref name="value"/> is the joint's reading (its
    /// speed is learnt from how it moves), <paramref name="error"/> how far the target lies from it.</summary>
    public float Toward(float value, float error, float tolerance, float deltaTime)
    {
        // Its speed is read from one frame to the next only: a joint left alone a while has moved for longer.
        if (lastFrame == Time.FrameCount - 1 && deltaTime > 0)
        {
            var moved = value - lastValue;
            moved = Circular ? ((moved % 360f) + 540f) % 360f - 180f : moved;
            rate = MathF.Max(rate, MathF.Abs(moved) / deltaTime);
        }

        (lastValue, lastFrame) = (value, Time.FrameCount);
        Settled = false;
        if (watching > 0)
        {
            watching -= deltaTime;
            return 0;
        }

        var distance = MathF.Abs(error);
        if (distance <= MathF.Max(tolerance, Reach))
        {
            holding = false;
            Settled = true;
            return 0;
        }

        if (Lag <= 0 && Ease > 0)
        {
            return Math.Clamp(error / Ease, -1f, 1f);
        }

        if (Lag <= 0 || rate <= 0)
        {
            // Analogue, or a joint not yet seen moving: full stick, easing onto the target.
            var fullStep = MathF.Max(deltaTime, 1e-4f) * rate;
            return fullStep > 0 ? Math.Clamp(error / fullStep, -1f, 1f) : MathF.Sign(error);
        }

        // Let go while the joint still has as far to go as it covers before the key comes up (the
        // key also goes down a reaction late, so a hold always outlasts the shortest tap).
        if (distance > rate * Lag)
        {
            holding = true;
            return MathF.Sign(error);
        }

        if (holding)
        {
            holding = false;
            watching = Lag + Tap + Look;
            return 0;
        }

        watching = Lag + Tap + Look;
        return MathF.Sign(error);
    }
}
