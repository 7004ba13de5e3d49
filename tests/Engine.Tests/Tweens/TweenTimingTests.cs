/*
 * Checks that a tween's value and events depend on elapsed time and not on how frames divide it:
 * loops, delays, time scale, frame rate and the order of callbacks. Each test starts linear
 * counters on boxes, advances a headless host by a chosen time and compares the result with one
 * worked out by hand. Events are gathered in lists where their order matters.
 */
namespace Vestra.Engine.Tests.Tweens;

public class TweenTimingTests
{
    private static TweenHandle Counter(Box box, float end, float duration) =>
        Tween.To(null, () => box.Value, v => box.Value = v, end, duration).SetEase(TweenEase.Linear);

    /// <summary>
    /// Yoyo at 1.25 s is a quarter of the way back from 10, so 7.5. Incremental starts its second
    /// loop at 10, so 1.5 s gives 15. A count of -1 never ends: at 11.25 s an endless Yoyo is in
    /// its twelfth, backward loop and again at 7.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0.5, 5f, true)]
    [InlineData(LoopType.Restart, 3, 2.25, 2.5f, true)]
    [InlineData(LoopType.Restart, 3, 3.5, 10f, false)]
    [InlineData(LoopType.Yoyo, 3, 1.25, 7.5f, true)]
    [InlineData(LoopType.Yoyo, 3, 2.25, 2.5f, true)]
    [InlineData(LoopType.Yoyo, 2, 2.5, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 3.5, 10f, false)]
    [InlineData(LoopType.Incremental, 3, 1.5, 15f, true)]
    [InlineData(LoopType.Incremental, 3, 4, 30f, false)]
    [InlineData(LoopType.Restart, -1, 10.25, 2.5f, true)]
    [InlineData(LoopType.Yoyo, -1, 11.25, 7.5f, true)]
    public void Loops_place_the_value_by_time(LoopType type, int loops, double seconds, float expected, bool stillActive)
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var tween = Counter(box, 10f, 1f).SetLoops(loops, type);
        host.Seconds(seconds);
        Assert.Equal(expected, box.Value, 2);
        Assert.Equal(stillActive, tween.IsActive);
    }

    [Theory]
    [InlineData(LoopType.Restart, 3)]
    [InlineData(LoopType.Yoyo, 4)]
    public void Each_loop_end_is_reported_once_and_the_last_completes(LoopType type, int loops)
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var events = new List<string>();
        Counter(box, 1f, 0.5f).SetLoops(loops, type)
            .OnStart(() => events.Add("start"))
            .OnStepComplete(() => events.Add("step"))
            .OnComplete(() => events.Add("complete"))
            .OnKill(() => events.Add("kill"));
        // Loops last 0.5 s, so this is twice the time needed, and an event reported again after
        // the end would show up in the list.
        host.Seconds(loops);
        var expected = new List<string> { "start" };
        // The last loop reports its step too, before the completion and the kill.
        for (int i = 0; i < loops; i++) expected.Add("step");
        expected.Add("complete");
        expected.Add("kill");
        Assert.Equal(expected, events);
    }

    [Fact]
    public void Real_time_tweens_and_calls_run_at_time_scale_zero_while_game_time_ones_freeze()
    {
        using var host = new HeadlessHost();
        var game = new Box();
        var real = new Box();
        bool gameCall = false, realCall = false;
        Counter(game, 10f, 1f);
        // Passing true puts this tween on real time, so a time scale of 0 doesn't hold it.
        Counter(real, 10f, 1f).SetUpdate(true);
        Tween.DelayedCall(0.25f, () => gameCall = true);
        Tween.DelayedCall(0.25f, () => realCall = true, realTime: true);
        Time.TimeScale = 0f;
        host.Seconds(0.5);
        Assert.Equal(0f, game.Value);
        Assert.Equal(5f, real.Value, 2);
        Assert.False(gameCall);
        Assert.True(realCall);
        Time.TimeScale = 1f;
        host.Seconds(0.5);
        // The game-time tween begins to move only now and reaches 5, while the real-time one has
        // had its full second.
        Assert.Equal(5f, game.Value, 2);
        Assert.Equal(10f, real.Value);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Values_loop_counts_and_chains_do_not_depend_on_the_frame_rate(int hz)
    {
        using var host = new HeadlessHost(frameDelta: 1f / hz);
        Box eased = new(), looping = new(), chained = new();
        int steps = 0;
        Tween.To(null, () => eased.Value, v => eased.Value = v, 10f, 2f).SetEase(TweenEase.OutQuad).SetDelay(0.25f);
        Counter(looping, 1f, 0.12f).SetLoops(-1).OnStepComplete(() => steps++);
        // Each link starts when the one before ended, not at the frame that noticed it.
        Tween.DelayedCall(0.37f, () => Counter(chained, 1f, 0.41f).OnComplete(() => Counter(chained, 11f, 1f)));
        host.Frames((int)(1.5 * hz));
        // The 0.25 s delay leaves 1.25 s of the 2 s tween.
        Assert.Equal(10f * Ease.Evaluate(TweenEase.OutQuad, 1.25f / 2f), eased.Value, 3);
        // 1.5 s holds twelve full loops of 0.12 s and half of another.
        Assert.Equal(12, steps);
        // The last link starts at 0.37 + 0.41 = 0.78 s and has run for 0.72 s, giving 8.2. At 30
        // frames a second, a link starting one frame late would already be off by 0.33.
        Assert.Equal(1f + 10f * (1.5f - 0.78f), chained.Value, 2);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_the_delay_ends()
    {
        using var host = new HeadlessHost();
        var box = new Box { Value = 1f };
        Counter(box, 11f, 1f).SetDelay(0.5f);
        host.Seconds(0.25);
        box.Value = 6f;
        host.Seconds(0.75);
        // The tween ran for 0.5 s from the 6 set during the delay towards 11. With the start value
        // read at creation, the result would be 6.
        Assert.Equal(8.5f, box.Value, 2);
    }

    [Fact]
    public void Tweens_completing_in_the_same_frame_report_in_creation_order()
    {
        // One frame of 0.3 s covers all three end times. Sorted by time they would be second,
        // call, first, but the order of creation is expected.
        using var host = new HeadlessHost(frameDelta: 0.3f);
        var box = new Box();
        var order = new List<string>();
        Counter(box, 1f, 0.25f).OnComplete(() => order.Add("first"));
        Counter(box, 1f, 0.1f).OnComplete(() => order.Add("second"));
        Tween.DelayedCall(0.2f, () => order.Add("call"));
        host.Frame();
        Assert.Equal(["first", "second", "call"], order);
    }
}
