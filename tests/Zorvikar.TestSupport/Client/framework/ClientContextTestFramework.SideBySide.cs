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
        // The cases of a class with a class fixture run together, one after another as xunit runs them, so that they
        // share the one fixture it makes for the class (a costly set-up made once) instead of one a case.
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
            var sharedBus = new OneStartPerRunBus(messageBus);
            using (var started = new SemaphoreSlim(threads))
            {
                async Task<RunSummary> Start(ITestCollection collection, List<IXunitTestCase> testCases)
                {
                    await started.WaitAsync(cancellationTokenSource.Token);
                    try
                    {
                        return await Task.Factory.StartNew(
                            () => RunTestCollectionAsync(sharedBus, collection, testCases, cancellationTokenSource),
                            cancellationTokenSource.Token,
                            TaskCreationOptions.LongRunning | TaskCreationOptions.DenyChildAttach | TaskCreationOptions.HideScheduler,
                            TaskScheduler.Default).Unwrap();
                    }
                    finally
                    {
                        started.Release();
                    }
                }

                // The runs marked LongCases start first, those of a method marked before those of a class marked, so
                // that they end with the rest instead of after it.
                RunSummary[] sideBySide = await Task.WhenAll(collections
                    .Where(collection => !IsSerial(collection.Item1))
                    .SelectMany(collection => collection.Item2
                        .GroupBy(testCase => HasClassFixture(testCase) ? testCase.TestMethod.TestClass.Class.Name : testCase.UniqueID)
                        .Select(run => (Collection: collection.Item1, Cases: run.ToList())))
                    .OrderByDescending(run => run.Cases.Max(testCase => LongCasesAttribute.Rank(testCase.TestMethod)))
                    .Select(run => Start(run.Collection, run.Cases)));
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

        private static bool HasClassFixture(IXunitTestCase testCase) =>
            testCase.TestMethod.TestClass.Class.ToRuntimeType()?.GetInterfaces()
                .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IClassFixture<>)) == true;

        private static bool IsSerial(ITestCollection collection) =>
            collection.CollectionDefinition?.GetCustomAttributes(typeof(CollectionDefinitionAttribute)).SingleOrDefault()
                ?.GetNamedArgument<bool>(nameof(CollectionDefinitionAttribute.DisableParallelization)) == true;
    }

    /// <summary>
    /// Cases of one collection, class or method run here as runs of their own, each announcing its collection, class
    /// and method; a reporter keeps one entry a collection, class or method, and refuses a second start of one still
    /// open. So a start goes on only when no run of that collection, class or method is open, and a finish only when
    /// the last open one ends.
    /// </summary>
    internal sealed class OneStartPerRunBus(IMessageBus inner) : IMessageBus
    {
        private readonly Dictionary<string, int> open = [];
        private readonly Lock gate = new();

        public bool QueueMessage(IMessageSinkMessage message)
        {
            lock (gate)
            {
                (string? key, bool starting) = message switch
                {
                    ITestCollectionStarting m => (CollectionKey(m.TestCollection), true),
                    ITestCollectionFinished m => (CollectionKey(m.TestCollection), false),
                    ITestClassStarting m => (ClassKey(m.TestClass), true),
                    ITestClassFinished m => (ClassKey(m.TestClass), false),
                    ITestMethodStarting m => (MethodKey(m.TestMethod), true),
                    ITestMethodFinished m => (MethodKey(m.TestMethod), false),
                    _ => (null, false),
                };
                if (key is null)
                {
                    return inner.QueueMessage(message);
                }

                int runs = open.GetValueOrDefault(key);
                if (starting)
                {
                    open[key] = runs + 1;
                    return runs > 0 || inner.QueueMessage(message);
                }

                if (runs > 1)
                {
                    open[key] = runs - 1;
                    return true;
                }

                open.Remove(key);
                return inner.QueueMessage(message);
            }
        }

        // The bus is the assembly runner's; it is disposed there.
        public void Dispose()
        {
        }

        private static string CollectionKey(ITestCollection collection) => collection.UniqueID.ToString();

        private static string ClassKey(ITestClass testClass) => CollectionKey(testClass.TestCollection) + "/" + testClass.Class.Name;

        private static string MethodKey(ITestMethod testMethod) => ClassKey(testMethod.TestClass) + "/" + testMethod.Method.Name;
    }
}
