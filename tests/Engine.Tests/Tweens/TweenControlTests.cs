/*
 * Covers steering tweens after they start: killing, completing, pausing, restarting, and what a
 * handle may do once its tween is dead. Most tests drive a Box with the Linear helper, advance the
 * headless host by a known time and compare the value with simple proportion. Tween settings are
 * static, so tests that depend on recycling, safe mode or autoplay set them after creating their
 * host and before creating tweens.
 */
namespace Vestra.Engine.Tests.Tweens;

public class TweenControlTests
{
    /// <summary>
    /// Linear easing makes values predictable: from 0 to 10 over 1 second reads 5 after half a
    /// second. The target may be null for a tween tied to no object.
    /// </summary>
    private static TweenHandle Linear(EngineObject? target, Box box, float end, float duration) =>
        Tween.To(target, () => box.Value, v => box.Value = v, end, duration).SetEase(TweenEase.Linear);

    [Fact]
    public void Safe_mode_kills_a_tween_whose_target_was_destroyed()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("coin");
        bool completed = false, killed = false;
        var tween = go.Transform.DoMove(new Vector3(0f, 0f, 10f), 1f).OnComplete(() => completed = true).OnKill(() => killed = true);
        host.Seconds(0.25);
        // Destroyed a quarter of the way through, so the tween must end by being killed, without
        // reporting completion.
        GameObject.Destroy(go);
        host.Seconds(1);
        Assert.False(tween.IsActive);
        Assert.True(killed);
        Assert.False(completed);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Kill_and_complete_by_target_or_id_touch_only_those_tweens()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        Box first = new(), second = new(), other = new(), tagged = new();
        Linear(a.Transform, first, 10f, 1f);
        Linear(a.Transform, second, 10f, 1f);
        var untouched = Linear(b.Transform, other, 10f, 1f);
        var byId = Linear(null, tagged, 10f, 1f).SetId("counter");
        host.Seconds(0.5);
        // Both tweens of a stop at 5 and must still read 5 a quarter second later, when the tween
        // of b has reached 7.5. Completing by id moves its tween to 10 at once.
        Assert.Equal(2, a.Transform.DoKill());
        Assert.Equal(1, Tween.Complete("counter"));
        host.Seconds(0.25);
        Assert.Equal(5f, first.Value, 2);
        Assert.Equal(5f, second.Value, 2);
        Assert.Equal(10f, tagged.Value);
        Assert.False(byId.IsActive);
        Assert.Equal(7.5f, other.Value, 2);
        Assert.True(untouched.IsActive);
    }

    [Fact]
    public void With_recycling_a_dead_handle_does_not_drive_the_reused_tween()
    {
        using var host = new HeadlessHost();
        Tween.Settings.Recycle = true;
        var box = new Box();
        var old = Linear(null, new Box(), 1f, 1f);
        old.Kill();
        // Gives the system a frame after the kill, so the next tween can take over the dead one's
        // object.
        host.Frame();
        var reused = Linear(null, box, 10f, 1f);
        // None of these calls may reach the new tween: InExpo would spoil the 5 expected at half
        // time, and Kill or Complete would end it.
        old.SetEase(TweenEase.InExpo).SetLoops(5).Kill();
        old.Complete();
        Assert.False(old.IsActive);
        Assert.True(reused.IsActive);
        Assert.NotEqual(old, reused);
        host.Seconds(0.5);
        Assert.Equal(5f, box.Value, 2);
    }

    [Fact]
    public void With_recycling_off_a_killed_tween_and_a_killed_sequence_child_stay_dead_while_new_tweens_run()
    {
        using var host = new HeadlessHost();
        Tween.Init(recycle: false, safeMode: true, TweenLogLevel.ErrorsOnly).SetDefaults(autoPlay: true, TweenEase.Linear, LoopType.Restart);
        var child = Linear(null, new Box(), 1f, 1f);
        var sequence = Tween.Sequence().Append(child);
        var killed = Linear(null, new Box(), 1f, 1f);
        killed.Kill();
        // Killing the sequence must also kill the child appended to it.
        sequence.Kill();
        host.Frame();
        var boxes = Enumerable.Range(0, 4).Select(_ => new Box()).ToArray();
        var fresh = boxes.Select(b => Linear(null, b, 10f, 1f)).ToArray();
        // Calls through dead handles must neither revive their tweens nor disturb the four fresh
        // ones.
        killed.SetLoops(3).Complete();
        child.Restart();
        Assert.False(killed.IsActive);
        Assert.False(child.IsActive);
        Assert.DoesNotContain(killed, fresh);
        Assert.DoesNotContain(child, fresh);
        host.Seconds(0.5);
        Assert.All(boxes, b => Assert.Equal(5f, b.Value, 2));
        Assert.All(fresh, t => Assert.True(t.IsActive));
    }

    [Theory]
    [InlineData(true, false, "A tween callback threw InvalidOperationException: boom")]
    [InlineData(true, true, "threw InvalidOperationException and was killed: boom")]
    [InlineData(false, false, "TweenSystem threw InvalidOperationException")]
    public void Safe_mode_logs_what_a_callback_or_a_setter_throws(bool safeMode, bool inSetter, string logged)
    {
        using var host = new HeadlessHost();
        Tween.Init(recycle: false, safeMode, TweenLogLevel.ErrorsOnly);
        var box = new Box();
        // A throwing setter gets its tween killed under safe mode, while a throwing callback is
        // only logged; with safe mode off the error is logged under TweenSystem. In each case the
        // healthy tween below must still reach 5.
        var faulty = inSetter
            ? Tween.To(null, () => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f)
            : Tween.DelayedCall(0f, () => throw new InvalidOperationException("boom"));
        Linear(null, box, 10f, 1f);
        host.Seconds(0.5);
        Assert.True(host.Log.Contains(logged));
        Assert.False(faulty.IsActive);
        Assert.Equal(5f, box.Value, 2);
    }

    [Fact]
    public void Overlapping_tweens_on_one_value_run_side_by_side_until_one_is_killed()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var first = Linear(null, box, 10f, 2f);
        host.Seconds(1);
        // Starts from 5 and pulls towards 0 while the first keeps counting its own time. Once this
        // one is killed at 1.5 seconds, the first writes alone, and at 1.75 of 2 seconds it gives
        // 8.75.
        var second = Linear(null, box, 0f, 1f);
        host.Seconds(0.5);
        Assert.True(first.IsActive);
        second.Kill();
        host.Seconds(0.25);
        Assert.Equal(8.75f, box.Value, 2);
    }

    [Fact]
    public void Pause_play_restart_and_kill_with_complete()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        int completions = 0;
        var tween = Linear(null, box, 10f, 1f).OnComplete(() => completions++);
        host.Seconds(0.25);
        tween.Pause();
        // A paused second must not count: the value stays at 2.5, and 0.25 seconds after Play it
        // is 5.
        host.Seconds(1);
        Assert.Equal(2.5f, box.Value, 2);
        Assert.False(tween.IsPlaying);
        tween.Play();
        host.Seconds(0.25);
        Assert.Equal(5f, box.Value, 2);
        // Goes back to 0, so another 0.25 seconds gives 2.5 again.
        tween.Restart();
        host.Seconds(0.25);
        Assert.Equal(2.5f, box.Value, 2);
        // Completing on kill jumps to 10 and raises OnComplete, exactly once over the whole test.
        tween.Kill(complete: true);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Without_autoplay_tweens_wait_for_play_all()
    {
        using var host = new HeadlessHost();
        Tween.Init(recycle: false, safeMode: true, TweenLogLevel.ErrorsOnly).SetDefaults(autoPlay: false, TweenEase.Linear, LoopType.Yoyo);
        var box = new Box();
        Tween.To(null, () => box.Value, v => box.Value = v, 10f, 1f).SetLoops(2);
        host.Seconds(0.5);
        Assert.Equal(0f, box.Value);
        Assert.Equal(1, Tween.PlayAll());
        // Two yoyo loops: one second up to 10, then half a second of the way back, gives 5.
        host.Seconds(1.5);
        Assert.Equal(5f, box.Value, 2);
    }

    [Fact]
    public void Kill_all_with_complete_finishes_every_tween()
    {
        using var host = new HeadlessHost();
        Box a = new(), b = new();
        Linear(null, a, 10f, 1f);
        // At 0.5 of 3 seconds this one is only near 0.67, so the 4 below comes from completion,
        // even with a loop count of -1.
        Linear(null, b, 4f, 3f).SetLoops(-1);
        host.Seconds(0.5);
        Assert.Equal(2, Tween.KillAll(complete: true));
        Assert.Equal(10f, a.Value);
        Assert.Equal(4f, b.Value);
        Assert.Equal(0, Tween.ActiveCount);
    }
}
