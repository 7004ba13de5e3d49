/*
 * Tests the parts of Animator that need no clip: damped floats, the separate stores for bools,
 * integers, floats and triggers, the playback clock and named event listeners. Every test creates
 * a HeadlessHost before its animator. Only the playback test runs frames; the others call the
 * animator directly, and damping takes its time step as an argument.
 */
namespace Vestra.Engine.Tests.Animation;

public class AnimatorTests
{
    private static Animator Spawn() => new GameObject("runner").AddComponent<Animator>();

    /// <summary>
    /// The first, second and last rows run for 5 or 6 damping times: 30 frames at 60 per second are
    /// 0.5 s against 0.1 s. In the third, one step of 1/60 s is already longer than the damping
    /// time of 0.01 s, which is where a naive step would overshoot.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 60, 30, 0.01f)]
    [InlineData(0.5f, 60, 180, 0.05f)]
    [InlineData(0.01f, 60, 4, 0.001f)]
    [InlineData(0.1f, 20, 10, 0.01f)]
    public void A_damped_float_rises_monotonically_without_overshoot_and_converges(float dampTime, int fps, int frames, float tolerance)
    {
        using var host = new HeadlessHost();
        var animator = Spawn();
        float dt = 1f / fps;
        float last = 0f;
        for (int i = 0; i < frames; i++)
        {
            animator.SetFloat("Speed", 10f, dampTime, dt);
            float now = animator.GetFloat("Speed");
            // Using the previous value as the lower bound catches any fall, and 10 as the upper
            // bound catches any overshoot.
            Assert.InRange(now, last, 10f);
            last = now;
        }
        Assert.Equal(10f, last, tolerance);
    }

    [Fact]
    public void Damping_gives_the_same_curve_at_any_frame_rate()
    {
        using var host = new HeadlessHost();
        var a = Spawn();
        var b = Spawn();
        // Both loops cover 0.5 s, as 30 steps of 1/60 or 15 of 1/30, so the result may depend only
        // on the time elapsed.
        for (int i = 0; i < 30; i++) a.SetFloat("Forward", 2f, 0.25f, 1f / 60f);
        for (int i = 0; i < 15; i++) b.SetFloat("Forward", 2f, 0.25f, 1f / 30f);
        Assert.Equal(a.GetFloat("Forward"), b.GetFloat("Forward"), 4);
    }

    [Fact]
    public void Bools_and_triggers_of_the_same_name_are_separate_and_a_trigger_is_consumed_once()
    {
        using var host = new HeadlessHost();
        var animator = Spawn();
        // One name is written in all four kinds, so a store shared between them would spoil one of
        // the reads below.
        animator.SetBool("dance", true);
        animator.SetTrigger("dance");
        animator.SetInteger("dance", 3);
        animator.SetFloat("dance", 0.5f);

        Assert.True(animator.GetBool("dance"));
        Assert.Equal(3, animator.GetInteger("dance"));
        Assert.Equal(0.5f, animator.GetFloat("dance"));
        Assert.True(animator.ConsumeTrigger("dance"));
        Assert.False(animator.ConsumeTrigger("dance"));
        Assert.True(animator.GetBool("dance"));

        animator.SetTrigger("Hanging");
        animator.ResetTrigger("Hanging");
        Assert.False(animator.IsTriggerSet("Hanging"));
        // Resetting clears the pending trigger but keeps the record of the last one set.
        Assert.Equal("Hanging", animator.LastTrigger);
        Assert.False(animator.GetBool("unknown"));
    }

    /// <summary>
    /// Four frames of 0.25 s make 1 s, multiplied by the speed. Either switch being off keeps the
    /// clock at zero.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true, 1f)]
    [InlineData(2f, true, true, 2f)]
    [InlineData(1f, false, true, 0f)]
    [InlineData(1f, true, false, 0f)]
    public void Playback_advances_with_speed_while_playing_and_enabled(float speed, bool playing, bool enabled, float expected)
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var animator = Spawn();
        animator.Speed = speed;
        // Only the negative case needs a call, because a new animator is already playing.
        if (!playing) animator.Stop();
        animator.Enabled = enabled;
        host.Frames(4);
        Assert.Equal(expected, animator.PlaybackTime, 4);
    }

    [Fact]
    public void Named_events_reach_their_listeners_until_removed_and_failures_are_logged()
    {
        using var host = new HeadlessHost();
        var animator = Spawn();
        int drops = 0;
        // Kept in a variable because removal has to pass an equal delegate; a second lambda with
        // the same body would not match.
        Action onDrop = () => drops++;
        animator.AddEventListener("DropingTrigger", onDrop);
        animator.AddEventListener("YPosAfterSlide", () => throw new InvalidOperationException("no parent"));

        animator.RaiseEvent("DropingTrigger");
        animator.RaiseEvent("DropingTrigger");
        animator.RemoveEventListener("DropingTrigger", onDrop);
        animator.RaiseEvent("DropingTrigger");
        // The listener throws, yet the exception must end up in the log and not here, or this call
        // would fail the test.
        animator.RaiseEvent("YPosAfterSlide");
        animator.RaiseEvent("nobody listens");

        Assert.Equal(2, drops);
        Assert.True(host.Log.Contains("no parent"));
    }
}
