/*
 * Runs the ChaosPlayer with a fixed seed on a menu holding reachable and unreachable buttons, then
 * judges the clicks and the finger behind them. Play builds the scene, adds the player and then
 * the probe, and returns click names with real times together with the probe's press lengths. The
 * tests compare these with the limits on reach, hold and pace, and with a second run.
 */
namespace Vestra.Game.Tests.Autoplay;

public class ChaosPlayerTests
{
    /// <summary>Watches finger 0 as the interface sees it: how long each press stayed down, in frames.</summary>
    private sealed class FingerProbe(Runtime runtime) : EngineSystem(runtime)
    {
        /// <summary>
        /// Frame of the latest touch start; -1 until the first one, so an end seen without a start
        /// is not counted.
        /// </summary>
        private int _downAt = -1;
        public readonly List<int> HeldFrames = new();

        protected override void EarlyUpdate()
        {
            // Frames in which finger 0 does not touch are skipped, and the start frame is kept in
            // the field until the end phase arrives.
            if (!InputState.Of(Runtime).TryGetTouchById(0, out var touch)) return;
            if (touch.Phase == TouchPhase.Began) _downAt = Runtime.Clock.FrameCount;
            else if (touch.Phase == TouchPhase.Ended && _downAt >= 0) HeldFrames.Add(Runtime.Clock.FrameCount - _downAt);
        }
    }

    /// <summary>A menu with a button in reach, one under a sheet, and one moved off screen; returns the real times of the clicks.</summary>
    private static (List<(string Name, double At)> Clicks, FingerProbe Probe) Play(int seed, double seconds)
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = seed });
        var clicks = new List<(string, double)>();
        host.Scenes.Register(GameScenes.MainMenuIndex, "Scene", _ =>
        {
            var canvas = GameUi.Canvas("UI", 0);
            void Add(string name, Vector2 at) =>
                GameUi.Button(canvas, name, name, new Vector2(300f, 150f), at, GameUi.Green, () => clicks.Add((name, host.Clock.RealTime)));
            // Created before the sheet, so it lies beneath it, while Left and Right are added
            // later and lie above. Away sits 3000 units to the side, out of view.
            Add("Covered", new Vector2(0f, 500f));
            Add("Away", new Vector2(3000f, 0f));
            GameUi.Backdrop(canvas, "Sheet", GameUi.Shade);
            Add("Left", new Vector2(-250f, -300f));
            Add("Right", new Vector2(250f, -300f));
        });
        host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        host.Frame();
        host.Runtime.AddSystem(new ChaosPlayer(host.Runtime));
        var probe = host.Runtime.AddSystem(new FingerProbe(host.Runtime));
        host.Seconds(seconds);
        return (clicks, probe);
    }

    [Fact]
    public void It_presses_what_a_finger_can_reach_with_a_person_s_hold_and_pace()
    {
        var (clicks, probe) = Play(seed: 3, seconds: 60);

        Assert.True(clicks.Count >= 20, $"only {clicks.Count} presses in a minute");
        // Distinct and sorted names must be exactly these two: a click on Covered or Away would
        // add a name, and a player stuck on one button would lack one.
        Assert.Equal(["Left", "Right"], clicks.Select(c => c.Name).Distinct().Order());
        for (int i = 1; i < clicks.Count; i++)
            Assert.True(clicks[i].At - clicks[i - 1].At >= ChaosPlayer.MinPressGap - 1e-6, $"presses {clicks[i - 1].At:0.000} s and {clicks[i].At:0.000} s are too close");
        Assert.All(probe.HeldFrames, frames => Assert.True(frames >= 2, $"a press lasted {frames} frame"));
        // A press can land where no button answers, so there may be more holds than clicks but
        // never fewer.
        Assert.True(probe.HeldFrames.Count >= clicks.Count);
    }

    [Fact]
    public void The_same_seed_plays_the_same_way_and_another_seed_differently()
    {
        var first = Play(seed: 11, seconds: 20).Clicks;
        // The lists are compared by name and exact click time, so a repeat must match in timing as
        // well as in choice.
        Assert.Equal(first, Play(seed: 11, seconds: 20).Clicks);
        Assert.NotEqual(first, Play(seed: 12, seconds: 20).Clicks);
    }
}
