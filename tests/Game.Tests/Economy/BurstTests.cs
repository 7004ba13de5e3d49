/*
 * Checks how the burst manager launches coins from a fixed pool, when it raises its completion
 * event and what its counter text shows. Each test builds a manager through Burst, calls
 * AnimateCash, then steps a headless host in frames of 0.01 s and reads the queue, the event count
 * or the text. The host must exist before any object is built, and the saved "Coins" value is
 * shared state that the counter test sets twice on purpose.
 */
namespace Vestra.Game.Tests.Economy;

public class BurstTests
{
    private static SortCashAnimateManager Burst(GameObject root, int pool, Text? counter = null)
    {
        var start = new GameObject("Start", root.Transform);
        var end = new GameObject("End", root.Transform);
        end.Transform.LocalPosition = new Vector3(0f, 500f, 0f);
        var go = new GameObject("Burst", root.Transform);
        // The object stays inactive until pool, positions, template and counter are set, so
        // activation finds a fully wired manager.
        go.SetActive(false);
        var burst = go.AddComponent<SortCashAnimateManager>(b =>
        {
            b.MaxCoins = pool;
            b.StartPosition = start.Transform;
            b.EndingPosition = end.Transform;
            b.AnimatedCoin = new Template("Coin", () => new GameObject("BurstCoin"));
            b.gaintxt = counter;
            b.AnimationTime = 1f;
        });
        go.SetActive(true);
        return burst;
    }

    [Fact]
    public void A_burst_bigger_than_the_pool_launches_the_pool_skips_the_rest_and_completes_once()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var burst = Burst(new GameObject("Scene"), 6);
        int completed = 0;
        burst.onAnimationCompleted.AddListener(() => completed++);

        burst.AnimateCash(10, isLocal: false);
        host.Seconds(0.55);
        // Five coins are active at 0.55 s and the pool of six is empty by 0.65 s, so launches are
        // spread over time.
        int activeEarly = GameObject.FindObjectsOfType<Transform>().Count(t => t.Name == "BurstCoin" && t.GameObject.ActiveSelf);
        host.Seconds(0.1);
        Assert.Empty(burst.CoinsQueue);
        Assert.Equal(5, activeEarly);
        host.Seconds(2);

        Assert.Equal(1, completed);
        Assert.True(burst.once);
    }

    [Fact]
    public void A_burst_smaller_than_the_pool_keeps_coins_in_the_pool_and_raises_no_completion()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var burst = Burst(new GameObject("Scene"), 6);
        int completed = 0;
        burst.onAnimationCompleted.AddListener(() => completed++);

        burst.AnimateCash(4, isLocal: true);
        host.Seconds(3);

        // 6 pooled less 4 launched leaves 2, and even after 3 s a burst that does not drain the
        // pool must not report completion.
        Assert.Equal(2, burst.CoinsQueue.Count);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void The_counter_runs_down_by_five_per_launch_and_shows_the_saved_balance_from_the_first_landing()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        // The countdown starts from the 12 saved before the manager is built, not from the 40
        // saved afterwards: 12 - 5 = 7, 7 - 5 = 2, then the first landing shows 40.
        Prefs.SetInt("Coins", 12);
        var counter = new GameObject("Gain").AddComponent<Text>();
        var burst = Burst(new GameObject("Scene"), 3, counter);
        Prefs.SetInt("Coins", 40);
        var shown = new List<string>();

        burst.AnimateCash(3, isLocal: false);
        for (int i = 0; i < 200; i++)
        {
            host.Frame();
            // Only changes of text are recorded, so the many frames between two launches collapse
            // into one entry.
            if (shown.Count == 0 || shown[^1] != counter.Value) shown.Add(counter.Value);
        }

        Assert.Equal(new[] { "7", "2", "40" }, shown.Where(s => s.Length > 0));
    }
}
