/*
 * Rebuilds xunit's chain of runners from assembly to collection, class and method, because each
 * level creates the next one itself and a replacement at the bottom needs an override at each
 * step. Control enters at CreateExecutor and ends in MethodRunner, which hands each test case to
 * LeakCheckCaseRunners. One cancellation source travels down the whole chain, while exception
 * aggregators are copied on the way.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vestra.Testing.LeakCheck;

/// <summary>
/// xunit's own framework with one change: each test runs through <see cref="LeakCheckTestRunner"/>,
/// whose check comes after the test class's Dispose, so a class that forgets its host fails itself.
/// The runner chain below only passes that runner down.
/// </summary>
public sealed class LeakCheckFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    /// <summary>
    /// Replaces only the executor; discovery of tests stays with the base framework.
    /// </summary>
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        /// <summary>
        /// The base method returns void, so the override must be async void to await the run; the
        /// caller gets control back before the tests have finished.
        /// </summary>
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            // Disposed when the method ends, which is after the awaited run and not when the
            // caller gets control back.
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        /// <summary>
        /// The copied aggregator starts with the failures recorded so far, so they reach the tests
        /// below, while what a collection adds stays out of its siblings.
        /// </summary>
        protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource) =>
            new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
    }

    private sealed class CollectionRunner(ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
    {
        /// <summary>
        /// CollectionFixtureMappings holds the fixture objects the base created for this
        /// collection; passing them on lets its classes share the same instances.
        /// </summary>
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, IDictionary<Type, object> collectionFixtureMappings)
        : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource, collectionFixtureMappings)
    {
        /// <summary>
        /// The base class runner has already resolved constructorArguments, fixtures included, for
        /// the test class.
        /// </summary>
        protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
            new MethodRunner(testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
    }

    private sealed class MethodRunner : XunitTestMethodRunner
    {
        // The base keeps these private; the case runners need them.
        private readonly IMessageSink _diagnosticMessageSink;
        private readonly object[] _constructorArguments;

        /// <summary>
        /// An ordinary constructor passes the arguments to the base and keeps two of them in fields
        /// for RunTestCaseAsync.
        /// </summary>
        public MethodRunner(ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, object[] constructorArguments)
            : base(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, constructorArguments)
        {
            _diagnosticMessageSink = diagnosticMessageSink;
            _constructorArguments = constructorArguments;
        }

        /// <summary>
        /// The last link of the chain: each case gets its own copy of the aggregator, so a leak
        /// reported for one case does not fail the next.
        /// </summary>
        protected override Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase) =>
            LeakCheckCaseRunners.Run(testCase, _diagnosticMessageSink, MessageBus, _constructorArguments, new ExceptionAggregator(Aggregator), CancellationTokenSource);
    }
}
