/*
 * Checks the host's waits, which run frames until a condition holds or simulated time runs out:
 * Until then throws, while TryUntil returns false.
 */
namespace Vestra.Engine.Tests.Hosting;

public class HeadlessHostWaitTests
{
    [Fact]
    public void A_wait_that_times_out_fails_naming_its_condition()
    {
        using var host = new HeadlessHost();
        bool adShown = false;

        var timeout = Assert.Throws<TimeoutException>(() => host.Until(() => adShown, 0.5));

        // The message quotes the lambda's source text, so renaming adShown changes it.
        Assert.Equal("Timed out after 0.5 s of simulated time waiting for () => adShown", timeout.Message);
        Assert.InRange(host.Clock.RealTime, 0.5, 0.52);
    }

    [Fact]
    public void A_wait_whose_no_is_an_answer_reports_it_and_a_met_wait_stops_at_once()
    {
        using var host = new HeadlessHost();
        Assert.False(host.TryUntil(() => false, 0.25));
        int frame = host.Clock.FrameCount;
        Assert.True(host.Until(() => host.Clock.FrameCount >= frame + 3, 1));
        // An exact count shows that no extra frame runs once the condition holds.
        Assert.Equal(frame + 3, host.Clock.FrameCount);
    }
}
