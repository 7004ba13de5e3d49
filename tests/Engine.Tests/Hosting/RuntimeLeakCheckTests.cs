/*
 * Checks what follows when a HeadlessHost is never disposed: the leak check's After, or the
 * constructor of the next host, throws and stops the runtime left behind. Both tests then run a
 * frame on a new host to prove that the failure does not spread.
 */
using Vestra.Testing;

namespace Vestra.Engine.Tests.Hosting;

public class RuntimeLeakCheckTests
{
    private static void LeakingTest() => _ = new HeadlessHost();

    [Fact]
    public void A_runtime_left_running_fails_the_test_that_left_it_by_name_and_is_stopped_for_the_next()
    {
        var method = typeof(RuntimeLeakCheckTests).GetMethod(nameof(LeakingTest), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        LeakingTest();

        // After takes the test's name from the method it is handed, hence the reflection on
        // LeakingTest above.
        var failure = Assert.Throws<InvalidOperationException>(() => new RuntimeLeakCheckAttribute().After(method));

        Assert.Contains("RuntimeLeakCheckTests.LeakingTest left an engine runtime running", failure.Message);
        Assert.False(Runtime.IsRunning);
        using var next = new HeadlessHost();
        next.Frame();
    }

    [Fact]
    public void A_runtime_nobody_disposed_fails_only_the_next_start()
    {
        _ = new HeadlessHost();

        var failure = Assert.Throws<InvalidOperationException>(() => new HeadlessHost());

        Assert.Contains("Another engine runtime was still running", failure.Message);
        Assert.False(Runtime.IsRunning);
        using var next = new HeadlessHost();
        next.Frame();
    }
}
