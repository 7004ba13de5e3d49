/*
 * Checks that a headless frame blocks until the tasks registered with WorkerResults.Expect finish,
 * and throws once WorkerWaitLimit passes.
 */
namespace Vestra.Engine.Tests.Hosting;

public class WorkerResultsTests
{
    [Fact]
    public void A_headless_frame_waits_for_the_worker_results_it_started()
    {
        using var host = new HeadlessHost();
        var arrived = false;
        var work = Task.Run(() =>
        {
            // The delay makes it likely that the frame reaches its wait before the result exists.
            Thread.Sleep(50);
            Volatile.Write(ref arrived, true);
        });
        host.Runtime.WorkerResults.Expect(work, "slow answer");

        host.Frame();

        Assert.True(Volatile.Read(ref arrived));
        Assert.Equal(0, host.Runtime.WorkerResults.PendingCount);
    }

    [Fact]
    public void A_worker_result_that_never_arrives_fails_the_frame_by_name()
    {
        using var host = new HeadlessHost { WorkerWaitLimit = TimeSpan.FromMilliseconds(20) };
        // Nothing completes this source, so only the 20 ms limit can end the wait.
        host.Runtime.WorkerResults.Expect(new TaskCompletionSource().Task, "lost answer");

        var ex = Assert.Throws<TimeoutException>(host.Frame);

        Assert.Contains("\"lost answer\"", ex.Message);
    }
}
