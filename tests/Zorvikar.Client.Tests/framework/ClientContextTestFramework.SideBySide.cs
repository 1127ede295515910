using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar.Client.Tests.Framework;

public sealed partial class ClientContextTestFramework
{
    private sealed partial class AssemblyRunner
    {
        // xunit runs the cases of one collection one after another, and lets no runner split a collection: the list
        // it groups them in is not ours to change. So for an assembly marked side by side the cases are started here,
        // each as a collection of its own, never more at once than xunit's limit of threads; a serial collection runs
        // after them, alone, as xunit runs it. Each case starts on a thread of its own with no synchronisation context:
        // on xunit's pool of workers, what a local server or a client of the case awaits came back to that pool, whose
        // every worker a case beside it could be holding, blocked in its frames, so a server never took a connection.
        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            if (!TestAssembly.Assembly.GetCustomAttributes(typeof(TestCasesSideBySideAttribute).AssemblyQualifiedName!).Any()
                || ExecutionOptions.DisableParallelizationOrDefault())
            {
                return await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);
            }

            int threads = ExecutionOptions.MaxParallelThreadsOrDefault() is > 0 and int limit ? limit : Environment.ProcessorCount;
            List<Tuple<ITestCollection, List<IXunitTestCase>>> collections = OrderTestCollections();
            var summary = new RunSummary();
            using (var started = new SemaphoreSlim(threads))
            {
                async Task<RunSummary> Start(ITestCollection collection, IXunitTestCase testCase)
                {
                    await started.WaitAsync(cancellationTokenSource.Token);
                    try
                    {
                        return await Task.Factory.StartNew(
                            () => RunTestCollectionAsync(messageBus, collection, [testCase], cancellationTokenSource),
                            cancellationTokenSource.Token,
                            TaskCreationOptions.LongRunning | TaskCreationOptions.DenyChildAttach | TaskCreationOptions.HideScheduler,
                            TaskScheduler.Default).Unwrap();
                    }
                    finally
                    {
                        started.Release();
                    }
                }

                RunSummary[] sideBySide = await Task.WhenAll(collections
                    .Where(collection => !IsSerial(collection.Item1))
                    .SelectMany(collection => collection.Item2.Select(testCase => Start(collection.Item1, testCase))));
                foreach (RunSummary one in sideBySide)
                {
                    summary.Aggregate(one);
                }
            }

            foreach (Tuple<ITestCollection, List<IXunitTestCase>> serial in collections.Where(collection => IsSerial(collection.Item1)))
            {
                summary.Aggregate(await RunTestCollectionAsync(messageBus, serial.Item1, serial.Item2, cancellationTokenSource));
            }

            return summary;
        }

        private static bool IsSerial(ITestCollection collection) =>
            collection.CollectionDefinition?.GetCustomAttributes(typeof(CollectionDefinitionAttribute)).SingleOrDefault()
                ?.GetNamedArgument<bool>(nameof(CollectionDefinitionAttribute.DisableParallelization)) == true;
    }
}
