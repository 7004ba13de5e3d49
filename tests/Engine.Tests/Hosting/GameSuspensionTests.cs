/*
 * Checks what stops and what continues while the runtime's GameCovered callback returns true.
 * Tests build game objects and services, let time pass on the headless host, flip the cover, and
 * compare counters, positions, clocks and timers before, during and after. Objects below a root
 * with RunsWhileGameSuspended, systems that override the property of that name, and scheduler
 * calls without an owner count as services. The rest holds still and later continues from where it
 * stood.
 */
using System.Collections;
using System.Numerics;
using Vestra.Engine.Tests.Audio;

namespace Vestra.Engine.Tests.Hosting;

/// <summary>While something covers the game (a full-screen ad), the game stands still and services go on.</summary>
public class GameSuspensionTests
{
    /// <summary>
    /// LocalPosition.X adds up the DeltaTime of each Update, so it reads as the game seconds this
    /// object has lived through.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public int Updates, LateUpdates, FixedUpdates;
        protected internal override void Update()
        {
            Updates++;
            Transform.LocalPosition += new Vector3(Time.DeltaTime, 0f, 0f);
        }
        protected internal override void LateUpdate() => LateUpdates++;
        protected internal override void FixedUpdate() => FixedUpdates++;
    }

    private sealed class Starter : Behaviour
    {
        public bool HasStarted;
        protected internal override void Start() => HasStarted = true;
    }

    private sealed class PhaseCounter(Runtime runtime, bool service) : EngineSystem(runtime)
    {
        public int Early, Late;
        protected internal override bool RunsWhileGameSuspended => service;
        protected internal override void EarlyUpdate() => Early++;
        protected internal override void AfterLateUpdate() => Late++;
    }

    /// <summary>
    /// The runtime asks the delegate, which reads a captured local, so calling the returned setter
    /// is enough to cover or uncover the game, even from a callback in the middle of a frame. The
    /// caller owns the running host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, Func<bool> Covered, Action<bool> Cover) Covered()
    {
        var host = new HeadlessHost();
        bool covered = false;
        host.Runtime.GameCovered = () => covered;
        return (host, () => covered, v => covered = v);
    }

    /// <summary>
    /// "begun" shows that the sequence was entered and "done" that the wait has ended.
    /// </summary>
    private static IEnumerator Waits(Wait wait, List<string> steps)
    {
        steps.Add("begun");
        yield return wait;
        steps.Add("done");
    }

    /// <summary>
    /// The first word picks the clock, game or real time; the second picks the mechanism, an Invoke
    /// call or a wait inside a sequence.
    /// </summary>
    public static TheoryData<string> TimerKinds => new() { "game call", "real call", "game wait", "real wait" };

    /// <summary>Each kind is due 1 s after it starts: 0.5 s pass, 3 s are covered, and it runs only when 0.5 s more of uncovered time have passed.</summary>
    [Theory]
    [MemberData(nameof(TimerKinds))]
    public void Game_timers_of_either_clock_do_not_advance_while_covered_and_run_on_time_after(string kind)
    {
        var (host, _, cover) = Covered();
        using var _ = host;
        var owner = new GameObject("game").AddComponent<Mover>();
        var steps = new List<string>();
        switch (kind)
        {
            case "game call": owner.Invoke(() => steps.Add("done"), 1f); break;
            case "real call": owner.Invoke(() => steps.Add("done"), 1f, realTime: true); break;
            case "game wait": owner.StartSequence(Waits(Wait.Seconds(1f), steps)); break;
            default: owner.StartSequence(Waits(Wait.RealSeconds(1f), steps)); break;
        }
        host.Seconds(0.5);
        cover(true);
        host.Seconds(3);
        Assert.DoesNotContain("done", steps);
        cover(false);
        // Uncovered time is now 0.5 + 0.45 = 0.95 s, just short of the 1 s due time. The next 0.1
        // s brings it to 1.05 s, so the timer must have run.
        host.Seconds(0.45);
        Assert.DoesNotContain("done", steps);
        host.Seconds(0.1);
        Assert.Contains("done", steps);
    }

    [Fact]
    public void A_covered_game_keeps_its_positions_tweens_frames_sounds_and_clocks_and_goes_on_from_there()
    {
        var (host, _, cover) = Covered();
        using var _ = host;
        var backend = new BackendProbe();
        var audio = Engine.Audio.Of(host.Runtime);
        audio.Library.Add("music", 1f);
        audio.Backend = backend;
        var mover = new GameObject("runner").AddComponent<Mover>();
        var tweened = new GameObject("card").Transform;
        // Ten units in 2 s at linear ease is 5 units per second: 2.5 when the cover comes and 5
        // after the second half second of uncovered time. The tween on the real clock below
        // follows the same figures.
        tweened.DoLocalMove(new Vector3(0f, 10f, 0f), 2f).SetEase(TweenEase.Linear);
        var realTweened = new GameObject("badge").Transform;
        realTweened.DoLocalMove(new Vector3(0f, 10f, 0f), 2f).SetEase(TweenEase.Linear).SetUpdate(realTime: true);
        var frames = new List<int>();
        mover.StartSequence(EveryFrame(frames));
        host.Seconds(0.5);
        var sound = audio.Play("music");

        cover(true);
        // One covered frame runs before the snapshot, so the values compared are those of a game
        // already suspended.
        host.Frame();
        var at = (mover.Transform.LocalPosition, tweened.LocalPosition, realTweened.LocalPosition, mover.Updates, mover.LateUpdates, mover.FixedUpdates,
            frames.Count, Time.RealTime, Time.GameTime);
        double deviceBefore = host.Clock.RealTime;
        host.Seconds(3);
        Assert.Equal(at, (mover.Transform.LocalPosition, tweened.LocalPosition, realTweened.LocalPosition, mover.Updates, mover.LateUpdates, mover.FixedUpdates,
            frames.Count, Time.RealTime, Time.GameTime));
        Assert.Equal((0f, 0f), (Time.DeltaTime, Time.UnscaledDeltaTime));
        // The device clock runs on through the cover, while Time.RealTime in the snapshot stood
        // still.
        Assert.Equal(deviceBefore + 3, host.Clock.RealTime, 3);
        Assert.True(sound.IsPlaying, "the sound's length ran out under the cover");
        Assert.Contains("Paused True", backend.Calls);

        cover(false);
        host.Seconds(0.5);
        Assert.Contains("Paused False", backend.Calls);
        // The mover has lived through two uncovered half seconds. The coarse precision here and
        // below leaves room for a frame more or less.
        Assert.Equal(1f, mover.Transform.LocalPosition.X, 1);
        Assert.Equal(5f, tweened.LocalPosition.Y, 0);
        Assert.Equal(5f, realTweened.LocalPosition.Y, 0);
        Assert.True(mover.FixedUpdates > at.FixedUpdates);
        // Item7 is frames.Count, the seventh value of the snapshot.
        Assert.True(frames.Count > at.Item7);
        Assert.True(sound.IsPlaying);
        // The sound has a length of 1 s and had played about 0.5 s since the cover lifted. Another
        // 0.6 s takes it past its end, so the covered 3 s did not count.
        host.Seconds(0.6);
        Assert.False(sound.IsPlaying);
        Assert.Contains("Game suspended", host.Log.Entries().Select(e => e.Message));
        // The cover lasted 3 s plus the single frame before the snapshot, about 3.02 s, hence only
        // the "3.0" prefix is compared.
        Assert.Contains(host.Log.Entries(), e => e.Message.StartsWith("Game resumed after 3.0", StringComparison.Ordinal));
    }

    /// <summary>
    /// Never ends by itself; it adds one entry each time it is resumed, so a list that stops
    /// growing means the sequence is held.
    /// </summary>
    private static IEnumerator EveryFrame(List<int> frames)
    {
        while (true)
        {
            frames.Add(Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void Services_go_on_under_the_cover_with_their_updates_timers_and_systems_on_the_device_clocks()
    {
        var (host, _, cover) = Covered();
        using var _ = host;
        // The flag is set on the root only, and the manager sits on a child, so the exemption has
        // to reach down the hierarchy.
        var root = new GameObject("layer") { RunsWhileGameSuspended = true };
        var manager = new GameObject("managers", root.Transform).AddComponent<Mover>();
        var ran = new List<string>();
        manager.Invoke(() => ran.Add("game-time call"), 1f);
        manager.Invoke(() => ran.Add("real-time call"), 1f, realTime: true);
        manager.StartSequence(Waits(Wait.Seconds(1f), ran));
        host.Runtime.Scheduler.Delay(() => ran.Add("unowned call"), 1f, realTime: true);
        var serviceSystem = host.Runtime.AddSystem(new PhaseCounter(host.Runtime, service: true));
        var gameSystem = host.Runtime.AddSystem(new PhaseCounter(host.Runtime, service: false));
        // Both systems and the manager get one uncovered frame first, which is the 1 subtracted
        // from the service system's counts below.
        host.Frame();

        cover(true);
        int updates = manager.Updates, gameEarly = gameSystem.Early, gameLate = gameSystem.Late;
        host.Seconds(1.5);
        // Both sides are sorted because the order among these timers is not part of the check.
        Assert.Equal(new[] { "begun", "game-time call", "real-time call", "done", "unowned call" }.Order(), ran.Order());
        // 1.5 s at 60 frames per second is 90 frames, and the service misses none of them.
        Assert.Equal(updates + 90, manager.Updates);
        Assert.Equal(90, serviceSystem.Early - 1);
        Assert.Equal(90, serviceSystem.Late - 1);
        Assert.Equal((gameEarly, gameLate), (gameSystem.Early, gameSystem.Late));
    }

    [Fact]
    public void A_callback_that_covers_the_game_holds_the_rest_of_the_games_frame_and_keeps_its_order()
    {
        var (host, _, cover) = Covered();
        using var _ = host;
        var service = new GameObject("layer") { RunsWhileGameSuspended = true }.AddComponent<Starter>();
        var game = new GameObject("game").AddComponent<Mover>();
        var ran = new List<string>();
        // All three calls are due at the same moment, and the covering one is registered first. It
        // takes effect at once, so the two game calls due in that same frame are held back.
        service.Invoke(() => { ran.Add("ad opens"); cover(true); }, 0.5f);
        game.Invoke(() => ran.Add("first game call"), 0.5f);
        game.Invoke(() => ran.Add("second game call"), 0.5f);
        while (ran.Count == 0) host.Frame();
        // Read after the covering frame has ended, so the comparison below is about the covered
        // second that follows.
        int late = game.LateUpdates;
        Assert.Equal(new[] { "ad opens" }, ran);
        host.Seconds(1);
        Assert.Equal(new[] { "ad opens" }, ran);
        Assert.Equal(late, game.LateUpdates);
        cover(false);
        // Both overdue calls run in the first uncovered frame, in the order they were registered.
        host.Frame();
        Assert.Equal(new[] { "ad opens", "first game call", "second game call" }, ran);
    }

    [Fact]
    public void Starts_and_scene_switches_of_the_game_wait_for_the_cover_to_lift_while_a_services_start_does_not()
    {
        var (host, _, cover) = Covered();
        using var _ = host;
        host.Scenes.Register(0, "First", _ => new GameObject("first"));
        host.Scenes.Register(1, "Second", _ => new GameObject("second"));
        host.Scenes.LoadScene(0);
        host.Frame();
        cover(true);
        var game = new GameObject("spawned").AddComponent<Starter>();
        var service = new GameObject("layer") { RunsWhileGameSuspended = true }.AddComponent<Starter>();
        GameObject.DontDestroyOnLoad(service.GameObject);
        host.Scenes.LoadScene(1);
        host.Seconds(1);
        // A whole covered second has passed: the requested switch to "Second" is still pending and
        // the game object has not started, while the service has.
        Assert.Equal(("First", false, true), (host.Scenes.ActiveSceneName, game.HasStarted, service.HasStarted));
        cover(false);
        // A single uncovered frame must do both: run the held Start and carry out the held scene
        // switch.
        host.Frame();
        Assert.True(game.HasStarted);
        Assert.Equal("Second", host.Scenes.ActiveSceneName);
    }
}
