/*
 * Checks the guard that stops one test's engine runtime from leaking into the next. Run wraps a
 * method of a small nested class in an xUnit test case and passes it to LeakCheckCaseRunners,
 * while a RecordingBus collects the result messages to inspect. A leak must show up as one failure
 * naming the test, and the runtime must be stopped afterwards. Another test covers the fallback,
 * where starting a host while a runtime is still running throws and stops the old one.
 */
using System.Reflection;
using Vestra.Testing.LeakCheck;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vestra.Engine.Tests.Hosting;

/// <summary>Runs small private test classes (private, so discovery skips them) through the suite's own runners.</summary>
public class RuntimeLeakCheckTests
{
    [Theory]
    [InlineData(typeof(ForgetsHostInDispose), nameof(ForgetsHostInDispose.Runs), true)]
    [InlineData(typeof(LeavesHostInTest), nameof(LeavesHostInTest.Runs), true)]
    [InlineData(typeof(LeavesHostInTheoryRow), nameof(LeavesHostInTheoryRow.Runs), true)]
    [InlineData(typeof(DisposesHost), nameof(DisposesHost.Runs), false)]
    public async Task A_test_that_leaves_a_runtime_running_fails_by_name_and_the_runtime_is_stopped(Type testClass, string method, bool leaks)
    {
        var bus = new RecordingBus();

        var summary = await Run(testClass, method, bus);

        Assert.False(Runtime.IsRunning);
        // The nested test bodies pass by themselves, so the single failure in a leaking case comes
        // from the leak check.
        Assert.Equal(leaks ? 1 : 0, summary.Failed);
        var failures = bus.Messages.OfType<ITestFailed>().ToList();
        if (!leaks) { Assert.Empty(failures); return; }
        var failure = Assert.Single(failures);
        // Matched by part of the name, because the display name also holds the namespace and, for
        // a theory row, its arguments.
        Assert.Contains($"{testClass.Name}.{method}", failure.Test.DisplayName);
        Assert.Contains($"{failure.Test.DisplayName} left an engine runtime running", string.Join("\n", failure.Messages));
        // Starting a host throws while another runtime is running, so this also shows that the
        // leaked one no longer blocks its successors.
        using var next = new HeadlessHost();
        next.Frame();
    }

    [Fact]
    public void A_runtime_nobody_disposed_fails_the_next_start_once_and_is_stopped()
    {
        // Left running on purpose. The next constructor call reports it and stops it, and the one
        // after that succeeds, so a leak costs one failure only.
        _ = new HeadlessHost();

        var failure = Assert.Throws<InvalidOperationException>(() => new HeadlessHost());

        Assert.Contains("Another engine runtime was still running", failure.Message);
        Assert.False(Runtime.IsRunning);
        using var next = new HeadlessHost();
        next.Frame();
    }

    private static Task<RunSummary> Run(Type type, string methodName, IMessageBus bus)
    {
        var assembly = new TestAssembly(Reflector.Wrap(type.Assembly));
        var testClass = new TestClass(new TestCollection(assembly, null, "runtime leak check"), Reflector.Wrap(type));
        var method = new TestMethod(testClass, Reflector.Wrap(type.GetMethod(methodName)!));
        var sink = new RecordingBus();
        // A theory needs its own case type, which works out the data rows when it runs; a plain
        // case would call the method without arguments.
        IXunitTestCase testCase = method.Method.GetCustomAttributes(typeof(TheoryAttribute)).Any()
            ? new XunitTheoryTestCase(sink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method)
            : new XunitTestCase(sink, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, method);
        return LeakCheckCaseRunners.Run(testCase, sink, bus, [], new ExceptionAggregator(), new CancellationTokenSource());
    }

    /// <summary>
    /// Serves both as the bus for results and as the sink for diagnostics. Returning true tells
    /// xUnit to carry on with the run.
    /// </summary>
    private sealed class RecordingBus : LongLivedMarshalByRefObject, IMessageBus, IMessageSink
    {
        public List<IMessageSinkMessage> Messages { get; } = new();
        public bool QueueMessage(IMessageSinkMessage message) { Messages.Add(message); return true; }
        public bool OnMessage(IMessageSinkMessage message) => QueueMessage(message);
        public void Dispose() { }
    }

    // Private so that discovery skips them; the theory above runs them.
#pragma warning disable xUnit1000
    private sealed class ForgetsHostInDispose : IDisposable
    {
        /// <summary>
        /// xUnit creates the class anew for each test, so the host starts before Runs, and the
        /// empty Dispose leaves it running.
        /// </summary>
        private readonly HeadlessHost _host = new();
        [Fact] public void Runs() => _host.Frame();
        public void Dispose() { }
    }

    private sealed class LeavesHostInTest
    {
        [Fact] public void Runs() => new HeadlessHost().Frame();
    }

    private sealed class LeavesHostInTheoryRow
    {
        [Theory, InlineData(1)] public void Runs(int frames) { var host = new HeadlessHost(); for (int i = 0; i < frames; i++) host.Frame(); }
    }

    /// <summary>
    /// The counterexample: its host is gone when the check looks, so no failure may be reported.
    /// </summary>
    private sealed class DisposesHost : IDisposable
    {
        private readonly HeadlessHost _host = new();
        [Fact] public void Runs() => _host.Frame();
        public void Dispose() => _host.Dispose();
    }
#pragma warning restore xUnit1000
}
