using System.Diagnostics;
using BenchmarkDotNet.Analysers;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Exporters;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Validators;

namespace Zorvikar.Bench.Floors;

/// <summary>
/// The processor time the benchmark's process spent per second of its measured run, read by the host from the
/// process's own counters before and after the run: all its threads count, the graphics driver's among them, which a
/// software renderer spreads over every core. For frames paced to a rate, it is what a program at rest costs the machine.
/// </summary>
public sealed class ProcessorTimeDiagnoser : IDiagnoser
{
    public static readonly ProcessorTimeDiagnoser Default = new();

    private readonly Dictionary<BenchmarkCase, double> perSecond = [];
    private TimeSpan startedAt;
    private long startedWall;

    public IEnumerable<string> Ids => [nameof(ProcessorTimeDiagnoser)];

    public IEnumerable<IExporter> Exporters => [];

    public IEnumerable<IAnalyser> Analysers => [];

    public RunMode GetRunMode(BenchmarkCase benchmarkCase) => RunMode.NoOverhead;

    // The run waits for each signal's answer, so the counters are read at the run's edges and not somewhat later.
    public bool RequiresBlockingAcknowledgments(BenchmarkCase benchmarkCase) => true;

    public void Handle(HostSignal signal, DiagnoserActionParameters parameters)
    {
        Process process = parameters.Process;
        switch (signal)
        {
            case HostSignal.BeforeActualRun:
                process.Refresh();
                startedAt = process.TotalProcessorTime;
                startedWall = Stopwatch.GetTimestamp();
                break;
            case HostSignal.AfterActualRun:
                process.Refresh();
                double wall = Stopwatch.GetElapsedTime(startedWall).TotalSeconds;
                perSecond[parameters.BenchmarkCase] = (process.TotalProcessorTime - startedAt).TotalMilliseconds / wall;
                break;
        }
    }

    public IEnumerable<Metric> ProcessResults(DiagnoserResults results)
    {
        if (perSecond.TryGetValue(results.BenchmarkCase, out double milliseconds))
        {
            yield return new Metric(ProcessorTimeMetric.Descriptor, milliseconds);
        }
    }

    public void DisplayResults(ILogger logger)
    {
    }

    public IEnumerable<ValidationError> Validate(ValidationParameters validationParameters) => [];

    private sealed class ProcessorTimeMetric : IMetricDescriptor
    {
        public static readonly ProcessorTimeMetric Descriptor = new();

        public string Id => "ProcessorTimePerSecond";

        public string DisplayName => "CPU ms/s";

        public string Legend => "Processor time of the benchmark's process, every thread, per second of its measured run";

        public string NumberFormat => "0";

        public UnitType UnitType => UnitType.Dimensionless;

        public string Unit => "ms/s";

        public bool TheGreaterTheBetter => false;

        public int PriorityInCategory => 0;

        public bool GetIsAvailable(Metric metric) => true;
    }
}
