/*
 * Checks when EnableObjectAfterDelay switches objects on and off, and what happens to pending
 * switches when it is disabled. The component is added to an inactive owner, so its delays begin
 * only when the owner is activated; the host is then stepped.
 */
namespace Vestra.Game.Tests.Progression;

public class EnableObjectAfterDelayTests
{
    private static GameObject Off(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    [Fact]
    public void Each_object_switches_at_the_delay_of_its_first_place_missing_entries_are_skipped_and_a_pause_holds_nothing_back()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var (a, b, c, d) = (Off("A"), Off("B"), Off("C"), new GameObject("D"));
        var owner = Off("Owner");
        owner.AddComponent<EnableObjectAfterDelay>(e =>
        {
            // A is listed at 0.5 s and again at 2 s, and only the first place counts. The null
            // entry still takes up a place, so C keeps its own 0.3 s.
            e.EnableObjects = [a, b, a, null, c];
            e.EnableTime = [0.5f, 1.0f, 2.0f, 0.1f, 0.3f];
            e.DisableObjects = [d];
            e.DisableTime = [0.7f];
        });
        // Game time stands still, so the delays can only pass in real time.
        Time.TimeScale = 0f;
        owner.SetActive(true);
        var seen = new Dictionary<string, double>();

        while (host.Clock.RealTime < 2.5)
        {
            host.Frame();
            foreach (var go in new[] { a, b, c })
                if (go.ActiveSelf && !seen.ContainsKey(go.Name)) seen[go.Name] = host.Clock.RealTime;
            if (!d.ActiveSelf && !seen.ContainsKey("D")) seen["D"] = host.Clock.RealTime;
        }

        // Both values are rounded to one decimal, which absorbs a frame of 0.01 s.
        Assert.Equal(0.5, seen["A"], 1);
        Assert.Equal(1.0, seen["B"], 1);
        Assert.Equal(0.3, seen["C"], 1);
        Assert.Equal(0.7, seen["D"], 1);
    }

    [Fact]
    public void A_zero_delay_switches_on_the_next_frame_and_switches_pending_at_disable_never_fire()
    {
        using var host = new HeadlessHost();
        var (now, later, onDisable) = (Off("Now"), Off("Later"), Off("OnDisable"));
        var owner = Off("Owner");
        owner.AddComponent<EnableObjectAfterDelay>(e =>
        {
            e.EnableObjects = [now, later];
            e.EnableTime = [0f, 1f];
            e.isEnableObjectOnDisable = true;
            e.EnableobjectOndisable = onDisable;
        });

        owner.SetActive(true);
        // Even a zero delay waits for a frame and does not switch during activation.
        Assert.False(now.ActiveSelf);
        host.Frame();
        Assert.True(now.ActiveSelf);
        owner.SetActive(false);
        Assert.True(onDisable.ActiveSelf);
        // Two seconds pass the pending delay of 1 s, so a switch that survived the disabling would
        // show.
        host.Seconds(2);

        Assert.False(later.ActiveSelf);
    }
}
