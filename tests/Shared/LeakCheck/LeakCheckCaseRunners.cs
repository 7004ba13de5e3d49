/*
 * Picks the runner for one xunit test case by its exact type, so that the tests of plain facts and
 * theories go through LeakCheckTestRunner. Run is the entry point, called by the method runner of
 * LeakCheckFramework. It starts a FactRunner or a TheoryRunner, and xunit's base classes then call
 * back into CreateTestRunner for each test they are about to run.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vestra.Testing.LeakCheck;

/// <summary>Runs a fact or a theory as xunit would, with <see cref="LeakCheckTestRunner"/> for each of its tests.</summary>
public static class LeakCheckCaseRunners
{
    public static Task<RunSummary> Run(IXunitTestCase testCase, IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    {
        // Exact types: skipped data rows and execution errors keep xunit's own runners.
        if (testCase.GetType() == typeof(XunitTheoryTestCase))
            return new TheoryRunner(testCase, testCase.DisplayName, testCase.SkipReason, constructorArguments, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource).RunAsync();
        // A theory row found at discovery also arrives as a plain XunitTestCase, with its values
        // in TestMethodArguments, which is why they are passed on here.
        if (testCase.GetType() == typeof(XunitTestCase))
            return new FactRunner(testCase, testCase.DisplayName, testCase.SkipReason, constructorArguments, testCase.TestMethodArguments, messageBus, aggregator, cancellationTokenSource).RunAsync();
        // Any other case type, including one derived from the two above, runs itself, so its tests
        // bypass the leak check.
        return testCase.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource);
    }

    private sealed class FactRunner(IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments, object[] testMethodArguments, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCaseRunner(testCase, displayName, skipReason, constructorArguments, testMethodArguments, messageBus, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// These parameters hide the constructor's of the same names, so the test gets the bus,
        /// arguments and aggregator that the base chose for it.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
            new LeakCheckTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource);
    }

    private sealed class TheoryRunner(IXunitTestCase testCase, string displayName, string skipReason, object[] constructorArguments, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTheoryTestCaseRunner(testCase, displayName, skipReason, constructorArguments, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// Called once per data row when the rows are enumerated at run time; testMethodArguments
        /// then holds that row's values, which the theory case itself does not carry.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource) =>
            new LeakCheckTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes, aggregator, cancellationTokenSource);
    }
}
