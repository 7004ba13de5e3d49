/*
 * Checks that parameters lead an Animator to the expected clip, in the runner, avatar and
 * kettlebell tables. Runner builds an Animator with a table, and Apply turns a compact text such
 * as "Speed=10 Kick" into parameter calls. The host then runs frames, during which the state is
 * chosen and clip events fire, and CurrentClip, ClipTime or the listeners' records are compared.
 * Parameters take effect in a frame, so a test runs at least one between setting them and reading
 * the clip.
 */
namespace Vestra.Engine.Tests.Animation;

/// <summary>The runner's state table: which clip plays for which parameters, as the game sets them.</summary>
public class RunnerTableTests
{
    /// <summary>
    /// Needs a live HeadlessHost, which the tests create first. The table is in place before any
    /// parameter is set; the opposite order has its own test.
    /// </summary>
    private static Animator Runner(string table = AnimationLibrary.RunnerTable)
    {
        var a = new GameObject("runner").AddComponent<Animator>();
        a.Table = ShippedAnimation.Library.Table(table);
        return a;
    }

    /// <summary>
    /// Reads space-separated settings from left to right. A bare word fires a trigger, true or
    /// false sets a bool, and anything else after "=" must parse as a number. "Speed=10 Jump=true
    /// Kick" thus sets a float, a bool and a trigger, and an empty string sets nothing.
    /// </summary>
    private static void Apply(Animator a, string setting)
    {
        foreach (var part in setting.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = part.Split('=');
            // The bool test has to come before the number parse, which would throw on "true".
            // "Speed=0" still becomes a float because bool.TryParse rejects "0".
            if (kv.Length == 1) a.SetTrigger(kv[0]);
            else if (bool.TryParse(kv[1], out var b)) a.SetBool(kv[0], b);
            else a.SetFloat(kv[0], float.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// All settings of a row are in place before the single frame, so the table's own order decides
    /// between competing states: "Speed=10 Jump=true" satisfies running too, yet plays the jump.
    /// Names are case-sensitive: the bool "Jump" gives "jump" while the trigger "jump" gives "hop".
    /// </summary>
    [Theory]
    [InlineData("", "idle")]
    [InlineData("Speed=10", "run")]
    [InlineData("Speed=2", "walk")]
    [InlineData("Speed=10 Jump=true", "jump")]
    [InlineData("Speed=5 Fallback=true", "fall-back")]
    [InlineData("Speed=10 Fallback=true StandUp=true", "fall-back")]
    [InlineData("Speed=10 Kick", "kick")]
    [InlineData("Speed=0 Punch", "punch")]
    [InlineData("Speed=10 BreakWall", "break-wall")]
    [InlineData("Speed=5 Dive=true", "hole-dive")]
    [InlineData("Speed=10 Dive1=true hit=true", "hit")]
    [InlineData("Drown=true Speed=10", "drown")]
    [InlineData("loose=true", "lose")]
    [InlineData("loose", "lose")]
    [InlineData("dance", "dance")]
    [InlineData("chearing", "cheer")]
    [InlineData("jump", "hop")]
    [InlineData("JumpToHang", "jump-to-hang")]
    [InlineData("Speed=10 polee", "pole-spin")]
    [InlineData("Speed=10 Spin=true", "spin")]
    [InlineData("Speed=10 JumpToSwim", "swim")]
    [InlineData("Speed=10 Slide", "slide")]
    [InlineData("Speed=10 BellySlide", "belly-slide")]
    [InlineData("EnemyHit=true", "hit")]
    public void The_first_matching_state_plays(string setting, string clip)
    {
        using var host = new HeadlessHost();
        var a = Runner();
        Apply(a, setting);
        host.Frame();
        Assert.Equal(clip, a.CurrentClip!.Name);
    }

    [Theory]
    [InlineData("Speed=10", "run")]
    [InlineData("Speed=10 Jump=true", "jump")]
    [InlineData("Drown=true Speed=10", "drown")]
    public void Parameters_set_before_the_table_is_given_choose_its_state(string setting, string clip)
    {
        using var host = new HeadlessHost();
        var a = new GameObject("runner").AddComponent<Animator>();
        // The animator has no table yet, so it must keep these values until one arrives.
        Apply(a, setting);
        a.Table = ShippedAnimation.Library.Table(AnimationLibrary.RunnerTable);
        host.Frame();
        Assert.Equal(clip, a.CurrentClip!.Name);
    }

    [Fact]
    public void A_damped_speed_takes_the_runner_from_idle_through_walk_to_run()
    {
        using var host = new HeadlessHost();
        var a = Runner();
        var clips = new List<string>();
        for (int i = 0; i < 120; i++)
        {
            // Each call moves Speed only part of the way to 10, so it is repeated every frame with
            // that frame's length. The gradual rise is what makes the walk appear between idle and
            // run.
            a.SetFloat("Speed", 10f, 0.3f, HeadlessHost.DefaultFrameDelta);
            host.Frame();
            clips.Add(a.CurrentClip!.Name);
        }
        // Distinct keeps the order of first appearance, so this proves the order in which clips
        // start but would not notice a brief return to an earlier one.
        Assert.Equal(new[] { "idle", "walk", "run" }, clips.Distinct());
    }

    /// <summary>
    /// A row reads: cue, wait, cue, wait, cue, clip one frame later, wait, final clip. In the
    /// second row the kick starts at speed 10, Speed drops to 0 after 0.3 s, and a second later the
    /// kick has given way to idle rather than run. An empty cue only lets time pass, showing that
    /// the state holds.
    /// </summary>
    [Theory]
    // The fall-back and its stand-up, timed as the maneuver times them.
    [InlineData("Speed=10 Fallback=true", 1.5, "StandUp=false", 0.5, "StandUp=true Fallback=false", "stand-up", 1.5, "run")]
    // A cued one-shot returns to what the parameters ask for.
    [InlineData("Speed=10 Kick", 0.3, "Speed=0", 1.0, "", "idle", 0, "idle")]
    // Holding states stay until the next cue: the drone ride and the pool.
    [InlineData("Speed=0 JumpToHang", 1.0, "", 0.5, "Hanging", "hang", 3.0, "hang")]
    [InlineData("Speed=10 JumpToHang", 1.0, "Hanging", 1.0, "HangToDrop", "drop", 2.0, "run")]
    [InlineData("Speed=2 JumpToSwim", 2.0, "", 1.0, "JumpToSwim", "walk", 1.0, "walk")]
    // A slide holds until the end bool of the same name, whose clip then returns.
    [InlineData("Speed=10 Slide", 2.0, "", 0.5, "Slide=true", "slide-end", 1.0, "run")]
    // The bool "Dive" is never cleared; each set to true still plays one dive.
    [InlineData("Speed=5 Dive=true", 2.0, "", 0.1, "Dive=true", "hole-dive", 2.0, "run")]
    public void Timed_sequences_move_through_the_states(string first, double wait1, string second, double wait2, string third, string during, double wait3, string after)
    {
        using var host = new HeadlessHost();
        var a = Runner();
        Apply(a, first);
        host.Seconds(wait1);
        Apply(a, second);
        host.Seconds(wait2);
        Apply(a, third);
        host.Frame();
        Assert.Equal(during, a.CurrentClip!.Name);
        host.Seconds(wait3);
        Assert.Equal(after, a.CurrentClip!.Name);
    }

    [Theory]
    [InlineData("Punch", "HitTarget", 0.35)]
    [InlineData("Slide Slide=true", "YPosAfterSlide", 0.05)]
    public void A_clip_event_reaches_the_game_once_at_its_time(string setting, string evt, double at)
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var a = Runner();
        var times = new List<double>();
        a.AddEventListener(evt, () => times.Add(Time.GameTime));
        // One frame puts the animator in its initial state, so the start time is taken just before
        // the cue.
        host.Frame();
        double start = Time.GameTime;
        Apply(a, setting);
        host.Seconds(3);
        // Three seconds is far beyond the event's time, so a second firing would be caught here.
        Assert.Single(times);
        // With steps of 0.01 s an event can only be noticed on a frame, so the window allows a
        // step and a half of lateness: 0.345 to 0.365 s for the punch.
        Assert.InRange(times[0] - start, at - 0.005, at + 0.015);
    }

    [Theory]
    [InlineData(0f, 0f, "idle", 1f)]
    [InlineData(1f, 0f, "walk", 1f)]
    [InlineData(2f, 0f, "walk", 1.6f)]
    [InlineData(-2f, 0f, "walk", -1.6f)]
    [InlineData(0f, 2f, "strafe", 1.33f)]
    [InlineData(0f, -2f, "strafe", -1.33f)]
    [InlineData(0.3f, 0.3f, "idle", 1f)]
    public void The_avatar_walks_and_strafes_from_Forward_and_Strafe(float forward, float strafe, string clip, float rate)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var a = Runner(AnimationLibrary.AvatarTable);
        a.SetFloat("Forward", forward);
        a.SetFloat("Strafe", strafe);
        host.Frame();
        Assert.Equal(clip, a.CurrentClip!.Name);
        float duration = a.CurrentClip.Duration;
        // Measured from the second frame on, once the clip has been chosen, so only steady
        // playback is compared.
        float before = a.ClipTime;
        host.Frame();
        // Both sides are wrapped into one clip length because playback may cross the loop point.
        // At rate -1.6 the step is -0.08 s; adding the duration first matters because the
        // remainder in C# keeps the sign of its left operand.
        Assert.Equal((0.05f * rate + duration) % duration, (a.ClipTime - before + duration) % duration, 2);
    }

    [Fact]
    public void The_kettlebell_clips_drive_their_handlers_through_events()
    {
        using var host = new HeadlessHost();
        var a = Runner(AnimationLibrary.KettlebellTable);
        var calls = new List<string>();
        int drops = 0;
        // The third swing event fires DropKettle from inside the handler and restarts the count,
        // so the animator must accept a trigger while it is raising events.
        a.AddEventListener("DropingTrigger", () => { calls.Add("DropingTrigger"); if (++drops == 3) { drops = 0; a.SetTrigger("DropKettle"); } });
        a.AddEventListener("ActivateDeactivateKettleOnDrop", () => calls.Add("OnDrop"));
        // This answer to the event is what sends the table on to picking up; without it the
        // sequence would not return to swinging.
        a.AddEventListener("PickingAgainTrigger", () => { calls.Add("PickingAgain"); a.SetTrigger("PickKettle"); });
        a.AddEventListener("ActivateDeactivateKettle", () => calls.Add("Pick"));
        host.Seconds(4.9);
        Assert.Equal(new[] { "DropingTrigger", "DropingTrigger", "DropingTrigger" }, calls);
        Assert.Equal("kettlebell-drop", a.CurrentClip!.Name);
        // Brings the total to 7.1 s, enough for the drop and the pick-up but ending before the
        // next swing event is logged.
        host.Seconds(2.2);
        Assert.Equal(new[] { "DropingTrigger", "DropingTrigger", "DropingTrigger", "OnDrop", "PickingAgain", "Pick" }, calls);
        Assert.Equal("kettlebell-swing", a.CurrentClip!.Name);
    }
}
