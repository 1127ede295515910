using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar;

/// <summary>
/// xunit's own framework with its run's messages passed through a <see cref="HungTestWatch"/>. A test assembly that
/// needs nothing else of its framework names it: <c>[assembly: TestFramework("Zorvikar.WatchedTestFramework", "&lt;its name&gt;")]</c>;
/// one that runs its cases its own way gives its runner in <see cref="CreateRunner"/>.
/// </summary>
public class WatchedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(this, assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>The runner of an assembly's cases, whose messages go to <paramref name="executionMessageSink"/>.</summary>
    protected virtual XunitTestAssemblyRunner CreateRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions) =>
        new(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions);

    private sealed class Executor(WatchedTestFramework framework, AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var watch = new HungTestWatch(executionMessageSink);
            using var runner = framework.CreateRunner(TestAssembly, testCases, DiagnosticMessageSink, watch, executionOptions);
            await runner.RunAsync();
        }
    }
}
