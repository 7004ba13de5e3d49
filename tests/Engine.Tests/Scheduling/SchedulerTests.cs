/*
 * Checks delayed calls (Invoke) and sequences (StartSequence), both owned by a Behaviour and run
 * by the frames of a headless host. Each can count game time, which stops at time scale 0, or real
 * time, which does not. A sequence runs its first step inside StartSequence and the later ones in
 * frames, so expected counts are one more than the frames run. The tests also cover how calls end:
 * by handle, by owner, by deactivation or by destruction.
 */
using System.Collections;

namespace Vestra.Engine.Tests.Scheduling;

public class SchedulerTests
{
    /// <summary>
    /// Does nothing itself; calls and sequences need a component to own them.
    /// </summary>
    private sealed class Host : Behaviour { }

    private static Host Owner(string name = "owner") => new GameObject(name).AddComponent<Host>();

    [Theory]
    [InlineData(false, false)] // game-time call freezes at time scale 0
    [InlineData(true, true)]   // real-time call still runs
    public void Delayed_calls_at_time_scale_zero(bool realTime, bool expectRun)
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        bool ran = false;
        owner.Invoke(() => ran = true, 0.5f, realTime);
        Time.TimeScale = 0f;
        // Two seconds is well past the 0.5 second delay, so a call that has not run by now is
        // frozen and not merely late.
        host.Seconds(2);
        Assert.Equal(expectRun, ran);
        Time.TimeScale = 1f;
        // The game-time call still has its full 0.5 seconds to wait, because none of the paused
        // time counted. The real-time call has already run.
        host.Seconds(0.6);
        Assert.True(ran);
    }

    /// <summary>
    /// Logs once before the wait and once after it, so the number of entries tells whether the wait
    /// has ended.
    /// </summary>
    private static IEnumerator Steps(List<string> log, Wait wait)
    {
        log.Add("first");
        yield return wait;
        log.Add("second");
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Sequence_waits_freeze_in_game_time_and_run_in_real_time_while_paused(bool realTime, int stepsWhilePaused)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Time.TimeScale = 0f;
        Owner().StartSequence(Steps(log, realTime ? Wait.RealSeconds(0.25f) : Wait.Seconds(0.25f)));
        Assert.Equal(new[] { "first" }, log); // the first step runs at once
        host.Seconds(1);
        Assert.Equal(stepsWhilePaused, log.Count);
    }

    /// <summary>
    /// Adds one entry per step and never ends by itself, so the length of the list shows when
    /// something else stopped it.
    /// </summary>
    private static IEnumerator Forever(List<int> ticks)
    {
        while (true)
        {
            ticks.Add(Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void Sequence_stops_when_its_object_is_deactivated_and_stays_stopped()
    {
        using var host = new HeadlessHost();
        var ticks = new List<int>();
        var owner = Owner();
        var handle = owner.StartSequence(Forever(ticks));
        host.Frames(3);
        // One step at the start and one for each of the three frames.
        Assert.Equal(4, ticks.Count);
        owner.GameObject.SetActive(false);
        Assert.False(handle.IsRunning);
        // Deactivation ended the sequence for good, so activating the object again does not resume
        // it and the count stays at 4.
        owner.GameObject.SetActive(true);
        host.Frames(3);
        Assert.Equal(4, ticks.Count);
    }

    [Fact]
    public void Disabling_the_component_does_not_stop_its_sequences_but_destroying_it_does()
    {
        using var host = new HeadlessHost();
        var ticks = new List<int>();
        var owner = Owner();
        var handle = owner.StartSequence(Forever(ticks));
        // Only the component is disabled and its object stays active, so the sequence goes on: one
        // step at the start and two in the frames make 3.
        owner.Enabled = false;
        host.Frames(2);
        Assert.Equal(3, ticks.Count);
        GameObject.Destroy(owner.GameObject);
        host.Frames(2);
        Assert.False(handle.IsRunning);
        Assert.Equal(4, ticks.Count); // one more step ran in the frame of the destroy request
    }

    [Fact]
    public void Stop_by_handle_and_stop_all()
    {
        using var host = new HeadlessHost();
        var a = new List<int>();
        var b = new List<int>();
        var owner = Owner();
        var ha = owner.StartSequence(Forever(a));
        var hb = owner.StartSequence(Forever(b));
        owner.StopSequence(ha);
        host.Frames(2);
        // The stopped sequence has only the step it ran inside StartSequence, while the other of
        // the same owner has gone on to 3.
        Assert.Single(a);
        Assert.Equal(3, b.Count);
        owner.StopAllSequences();
        host.Frames(2);
        Assert.Equal(3, b.Count);
        Assert.False(hb.IsRunning);
    }

    [Fact]
    public void Callbacks_due_at_the_same_moment_run_in_scheduling_order_across_kinds()
    {
        // 0.125 has an exact binary form, so two frames add up to exactly 0.25 and all the calls
        // fall due in the second frame.
        using var host = new HeadlessHost(frameDelta: 0.125f);
        var order = new List<string>();
        var owner = Owner();
        owner.Invoke(() => order.Add("game-1"), 0.25f);
        owner.Invoke(() => order.Add("real-1"), 0.25f, realTime: true);
        owner.StartSequence(Steps(order, Wait.Seconds(0.25f)));
        owner.Invoke(() => order.Add("game-2"), 0.25f);
        host.Frame();
        Assert.Equal(new[] { "first" }, order);
        host.Frame();
        // "second" stands between "real-1" and "game-2" because the sequence began its wait after
        // the first and before the second was scheduled. Neither the clock nor the kind of call
        // changes the order.
        Assert.Equal(new[] { "first", "game-1", "real-1", "second", "game-2" }, order);
    }

    [Fact]
    public void A_callback_that_schedules_another_with_no_delay_runs_it_next_frame()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        var frames = new List<int>();
        void Again()
        {
            frames.Add(Time.FrameCount);
            // Schedules itself from inside its own callback. If a zero delay could run in the same
            // frame, all three entries would carry one frame number, and a callback without the
            // limit would never let the frame end.
            if (frames.Count < 3) owner.Invoke(Again, 0f);
        }
        owner.Invoke(Again, 0f);
        host.Frames(5);
        Assert.Equal(new[] { 1, 2, 3 }, frames);
    }

    [Fact]
    public void Delayed_calls_of_a_destroyed_owner_are_skipped_and_cancel_works()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        var other = Owner("other");
        int ran = 0;
        owner.Invoke(() => ran++, 0.1f);
        // Adds 10 where the other call adds 1, so a wrong total shows which of the two ran.
        var cancelled = other.Invoke(() => ran += 10, 0.1f);
        cancelled.Cancel();
        // The owner goes before its call is due at 0.1 seconds, so the call is dropped when its
        // time comes.
        GameObject.Destroy(owner.GameObject);
        host.Seconds(0.5);
        Assert.Equal(0, ran);
        Assert.False(cancelled.IsPending);
    }

    [Fact]
    public void A_handle_to_a_call_that_is_over_does_not_reach_the_call_that_reuses_its_storage()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        var ran = new List<string>();
        var first = owner.Invoke(() => ran.Add("first"), 0.1f);
        var dropped = owner.Invoke(() => ran.Add("dropped"), 0.1f);
        dropped.Cancel();
        // After this both early calls are over, one by running and one by being cancelled, and
        // their storage is free for the next two.
        host.Seconds(0.2);
        var second = owner.Invoke(() => ran.Add("second"), 0.1f);
        var third = Owner("other").Invoke(() => ran.Add("third"), 0.1f);
        // Stale handles: cancelling through them must do nothing, even if the second and third
        // calls now occupy the same storage.
        first.Cancel();
        dropped.Cancel();
        Assert.False(first.IsPending);
        Assert.True(second.IsPending);
        Assert.True(third.IsPending);
        host.Seconds(0.2);
        Assert.Equal(new[] { "first", "second", "third" }, ran);
    }

    [Fact]
    public void Cancelling_an_owners_calls_after_its_list_was_reused_leaves_other_owners_alone()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        var other = Owner("other");
        var ran = new List<string>();
        owner.Invoke(() => ran.Add("owner"), 0.1f);
        // Empties the owner's list of calls, which the call of the other owner may then take over.
        owner.CancelInvokes();
        other.Invoke(() => ran.Add("other"), 0.1f);
        owner.Invoke(() => ran.Add("owner again"), 0.2f);
        // Has to remove only "owner again". If the owner still pointed at its former list, this
        // would also cancel the other owner's call.
        owner.CancelInvokes();
        host.Seconds(0.5);
        Assert.Equal(new[] { "other" }, ran);
    }

    [Fact]
    public void A_call_skipped_for_its_destroyed_owner_frees_its_storage_without_touching_later_calls()
    {
        using var host = new HeadlessHost();
        var gone = Owner("gone");
        var stays = Owner("stays");
        var ran = new List<string>();
        var stale = gone.Invoke(() => ran.Add("gone"), 0.1f);
        GameObject.Destroy(gone.GameObject);
        // The call falls due in this time and is skipped because its owner is gone, which must
        // release its storage exactly once.
        host.Seconds(0.2);
        var later = stays.Invoke(() => ran.Add("stays"), 0.1f);
        // The handle belongs to the skipped call, so the later call still runs. That call is no
        // longer pending at the end because it has run, as the list shows.
        stale.Cancel();
        host.Seconds(0.2);
        Assert.False(later.IsPending);
        Assert.Equal(new[] { "stays" }, ran);
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer-start");
        // Yielding another enumerator runs it to its end before this one goes on, so "outer-end"
        // comes after "inner-end".
        yield return Inner(log);
        log.Add("outer-end");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return Wait.Seconds(0.1f);
        log.Add("inner-end");
    }

    [Fact]
    public void Nested_sequences_and_waiting_for_a_condition()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        bool open = false;
        var owner = Owner();
        owner.StartSequence(Outer(log));
        // The nested sequence also starts at once: both entries are there before any frame has
        // run.
        Assert.Equal(new[] { "outer-start", "inner" }, log);
        IEnumerator Gate() { yield return Wait.Until(() => open); log.Add("gate"); }
        owner.StartSequence(Gate());
        // Long enough for the 0.1 second wait inside the nested sequence, while the gate stays
        // shut because its condition is still false.
        host.Seconds(0.2);
        Assert.Equal(new[] { "outer-start", "inner", "inner-end", "outer-end" }, log);
        open = true;
        host.Frame();
        Assert.Equal("gate", log[^1]);
    }

    [Fact]
    public void Starting_a_sequence_on_an_inactive_object_is_refused_with_a_warning()
    {
        using var host = new HeadlessHost();
        var owner = Owner();
        owner.GameObject.SetActive(false);
        var log = new List<int>();
        var handle = owner.StartSequence(Forever(log));
        // The caller gets a handle that is not running rather than an exception, and not even the
        // first step is run.
        Assert.False(handle.IsRunning);
        Assert.Empty(log);
        Assert.True(host.Log.Contains("not started"));
    }
}
