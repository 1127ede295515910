using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;
using Zorvikar.Client.Core;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// Runs each test case in a client context of its own, entered before the test class is made and ended after it is
/// disposed: whatever the fixtures and the test keep in the client (the message queue, the logger, the settings, the
/// timer manager, the game manager and its documents, the current player) is theirs alone, so test classes run side by
/// side. A class marked <see cref="OwnClientContextsAttribute"/> binds its engines to contexts itself and runs outside one.
/// Its run's messages pass through a <see cref="HungTestWatch"/>, as every test assembly's do.
/// </summary>
/// <remarks>
/// An assembly chooses it with <c>[assembly: TestFramework("Zorvikar.Client.Tests.Framework.ClientContextTestFramework", "&lt;its name&gt;")]</c>
/// (the integration tests compile this file in as well). Marked <see cref="TestCasesSideBySideAttribute"/>, it runs
/// every test case beside the others, not only every class.
/// </remarks>
public sealed partial class ClientContextTestFramework : WatchedTestFramework
{
    public ClientContextTestFramework(IMessageSink messageSink)
        : base(messageSink)
    {
    }

    protected override XunitTestAssemblyRunner CreateRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions) =>
        new AssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions);

    private sealed partial class AssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
    {
        // The collections that hold cases marked LongCases start first, those with a method marked before those with a
        // class marked, in the order given otherwise: xunit starts a collection when one of its threads is free, so a
        // long one started late runs on alone after the rest.
        protected override async Task AfterTestAssemblyStartingAsync()
        {
            await base.AfterTestAssemblyStartingAsync();
            Dictionary<Guid, int> ranks = TestCases.GroupBy(testCase => testCase.TestMethod.TestClass.TestCollection.UniqueID)
                .ToDictionary(collection => collection.Key, collection => collection.Max(testCase => LongCasesAttribute.Rank(testCase.TestMethod)));
            TestCollectionOrderer = new LongCollectionsFirst(TestCollectionOrderer, ranks);
        }

        protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource) =>
            new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
    }

    private sealed class CollectionRunner(ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
        : XunitTestCollectionRunner(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
    {
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, IDictionary<Type, object> collectionFixtureMappings)
        : XunitTestClassRunner(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource, collectionFixtureMappings)
    {
        protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
            new MethodRunner(testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
    }

    private sealed class MethodRunner(ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource, object[] constructorArguments)
        : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, constructorArguments)
    {
        private readonly bool ownContexts = @class.Type.IsDefined(typeof(OwnClientContextsAttribute), inherit: true)
            || @class.Type.Assembly.IsDefined(typeof(OwnClientContextsAttribute));

        protected override async Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
        {
            if (ownContexts)
            {
                return await base.RunTestCaseAsync(testCase);
            }

            ClientContext context = ClientContext.Create();
            try
            {
                using (context.Enter())
                {
                    return await base.RunTestCaseAsync(testCase);
                }
            }
            finally
            {
                context.Dispose();
            }
        }
    }
}

/// <summary>The collections of another orderer's order, those of the highest <see cref="LongCasesAttribute.Rank"/> first.</summary>
internal sealed class LongCollectionsFirst(ITestCollectionOrderer inner, IReadOnlyDictionary<Guid, int> ranks) : ITestCollectionOrderer
{
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        inner.OrderTestCollections(testCollections).OrderByDescending(collection => ranks.GetValueOrDefault(collection.UniqueID));
}

/// <summary>
/// The class's tests (on an assembly, all its tests) bind their engines to client contexts themselves, so they run in
/// none of the test framework's.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Assembly, Inherited = true)]
public sealed class OwnClientContextsAttribute : Attribute
{
}
