/*
 * Checks tweens against an easing formula kept here, along with their behaviour on pause,
 * cancellation and replacement. Most tests put one panel at Start, begin a move and advance the
 * host, since tweens progress as game time does. The remaining ones test the easing functions
 * directly or move a UI element by its anchored position.
 */
using System.Numerics;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Tweens;
using Groundwork.Platform.UI;

namespace Groundwork.Tests.Media;

public sealed class TweenTests
{
    /// <summary>
    /// Both positions have the same Z, so a move between them must leave Z exactly at 5.
    /// </summary>
    private static readonly Vector3 Start = new(90, 10, 5);
    private static readonly Vector3 Target = new(0, -10, 5);

    private static HeadlessHost Panel() => MediaScene.Start(() => new GameObject("Panel").Transform.LocalPosition = Start);

    /// <summary>The standard easeOutElastic written out independently of the engine.</summary>
    private static double Elastic(double x) =>
        x == 0 ? 0 : x == 1 ? 1 : Math.Pow(2, -10 * x) * Math.Sin((x * 10 - 0.75) * (2 * Math.PI / 3)) + 1;

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_elastic_move_follows_the_standard_curve(float at)
    {
        using var host = Panel();
        var panel = host.FindAny("Panel")!.Transform;
        Tweens.MoveLocal(panel, Target, 1f);
        host.Seconds(at);

        // The move lasts 1 second, so the time equals the fraction of the curve. At 0.5 the curve
        // gives 1.015625, which puts X at 90 - 91.41 = -1.41, beyond its target of 0.
        var expected = Start + (Target - Start) * (float)Elastic(at);
        Assert.Equal(expected.X, panel.LocalPosition.X, 0.01);
        Assert.Equal(expected.Y, panel.LocalPosition.Y, 0.01);
        Assert.Equal(5f, panel.LocalPosition.Z);
    }

    [Fact]
    public void The_middle_of_the_elastic_curve_overshoots_the_target()
    {
        // 2^-5 * sin(510 degrees) + 1 = 0.03125 * 0.5 + 1. This pins the local formula to a value
        // calculated by hand before the engine is compared with it.
        Assert.Equal(1.015625, Elastic(0.5), 6);
        Assert.Equal(Elastic(0.5), Easing.OutElastic(0.5f), 5);
        Assert.Equal(0f, Easing.OutElastic(0f));
        Assert.Equal(1f, Easing.OutElastic(1f));
    }

    [Fact]
    public void A_tween_stands_still_while_time_is_stopped_and_completes_once()
    {
        using var host = Panel();
        var panel = host.FindAny("Panel")!.Transform;
        // A counter and not a flag, so that a repeated completion would be noticed.
        var completed = 0;
        Tweens.MoveLocalX(panel, 0, 0.2f).OnComplete(() => completed++);

        // Stopped before the first frame of the tween, so X must still be exactly at its start
        // after a second of running.
        Time.TimeScale = 0;
        host.Seconds(1f);
        Assert.Equal(90f, panel.LocalPosition.X);

        Time.TimeScale = 1;
        host.Seconds(0.3f);
        Assert.Equal(0f, panel.LocalPosition.X);
        Assert.Equal(10f, panel.LocalPosition.Y);
        Assert.Equal(1, completed);
        Assert.False(Tweens.IsTweening(panel));
    }

    [Fact]
    public void Cancelling_by_target_stops_the_move_without_completing()
    {
        using var host = Panel();
        var panel = host.FindAny("Panel")!.Transform;
        var completed = false;
        Tweens.MoveLocal(panel, Target, 1f).OnComplete(() => completed = true);
        host.Seconds(0.1f);

        // Cancel returns the number of tweens it stopped.
        Assert.Equal(1, Tweens.Cancel(panel));
        var stopped = panel.LocalPosition;
        host.Seconds(1f);
        Assert.Equal(stopped, panel.LocalPosition);
        Assert.False(completed);
    }

    [Fact]
    public void A_new_move_of_the_same_transform_replaces_the_running_one()
    {
        using var host = Panel();
        var panel = host.FindAny("Panel")!.Transform;
        var first = Tweens.MoveLocal(panel, Target, 1f);
        host.Seconds(0.1f);
        // The second move heads back to Start and ends after 0.2 seconds. At the final check the
        // first would still have been running, so resting exactly at Start shows that it no longer
        // writes the position.
        Tweens.MoveLocal(panel, Start, 0.2f, Ease.OutQuad);
        host.Seconds(0.5f);
        Assert.True(first.IsCancelled);
        Assert.Equal(Start, panel.LocalPosition);
    }

    [Fact]
    public void A_ui_element_slides_to_its_anchored_place()
    {
        using var host = MediaScene.Start(() =>
        {
            var canvas = UiFactory.Canvas("Canvas");
            UiFactory.Panel(canvas.Transform, "Card", new Vector2(300, 200)).RectTransform().AnchoredPosition = new Vector2(900, 0);
        });
        var card = host.FindAny("Card")!.GetComponent<RectTransform>()!;
        var done = false;
        Tweens.MoveAnchored(card, new Vector2(0, 40), 1f).OnComplete(() => done = true);
        host.Seconds(0.5f);
        // Halfway through, the overshoot puts X at 900 - 914.06 = -14.06.
        Assert.Equal(900 - 900 * Elastic(0.5), card.AnchoredPosition.X, 0.05);
        host.Seconds(0.6f);
        Assert.Equal(new Vector2(0, 40), card.AnchoredPosition);
        Assert.True(done);
        // The tween was started on the RectTransform but is looked up by the object's Transform.
        Assert.False(Tweens.IsTweening(card.Transform));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InExpo)]
    public void Every_easing_starts_at_0_and_ends_at_1(Ease ease)
    {
        // Only the end points are compared, since elastic and back curves leave the range 0 to 1
        // in between.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 3);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 3);
    }
}
