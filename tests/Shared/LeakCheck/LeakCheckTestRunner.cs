/*
 * Extends the invocation of a single test with a check for an engine runtime still running, and
 * reports a leak as a failure of that test.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vestra.Testing.LeakCheck;

/// <summary>xunit's test runner, with the runtime leak check after the test class has been disposed.</summary>
public sealed class LeakCheckTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    : XunitTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource)
{
    protected override async Task<Tuple<decimal, string>> InvokeTestAsync(ExceptionAggregator aggregator)
    {
        // The base call creates the test class, runs the method and disposes the class, so the
        // check must follow it.
        var result = await base.InvokeTestAsync(aggregator);
        // The aggregator catches what Check throws and records it beside any failure of the test
        // itself, so neither hides the other and the measured time and output are still returned.
        aggregator.Run(() => RuntimeLeak.Check(Test.DisplayName));
        return result;
    }
}
