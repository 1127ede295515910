using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar;

/// <summary>
/// xunit's own framework with its run's messages passed through a <see cref="HungTestWatch"/>, for a test assembly
/// that needs nothing else of its framework: <c>[assembly: TestFramework("Zorvikar.WatchedTestFramework", "&lt;its name&gt;")]</c>.
/// </summary>
public sealed class WatchedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var watch = new HungTestWatch(executionMessageSink);
            using var runner = new XunitTestAssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, watch, executionOptions);
            await runner.RunAsync();
        }
    }
}
