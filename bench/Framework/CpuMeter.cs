using System.Diagnostics;
using System.Globalization;

namespace Zorvikar.Bench.Framework;

/// <summary>
/// The process's CPU time beside the wall-clock time of the measured calls, for benchmarks whose client works on more
/// than one thread: a ratio of wall-clock times alone favours the side with more threads. Each call is timed inside a
/// <c>using</c> scope (a struct, so nothing is allocated); at the end of the run <see cref="Report"/> prints the CPU
/// time a call and the CPUs kept busy, into the benchmark's log.
/// </summary>
public sealed class CpuMeter(string name)
{
    private long wallTicks;
    private TimeSpan cpu;
    private long calls;

    /// <summary>Starts timing one call; disposing the scope ends it.</summary>
    public Scope Measure() => new(this, Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);

    /// <summary>Prints "// name: x ms CPU and y ms wall a call (z CPUs)" for the calls measured so far; the operations per call divide both.</summary>
    public void Report(int operationsPerCall = 1)
    {
        if (calls == 0)
        {
            return;
        }

        double wall = Stopwatch.GetElapsedTime(0, wallTicks).TotalMilliseconds / calls / operationsPerCall;
        double busy = cpu.TotalMilliseconds / calls / operationsPerCall;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// CPU {name}: {busy:0.####} ms CPU and {wall:0.####} ms wall an operation ({busy / wall:0.00} CPUs)"));
    }

    public readonly struct Scope(CpuMeter meter, long startTicks, TimeSpan startCpu) : IDisposable
    {
        public void Dispose()
        {
            meter.wallTicks += Stopwatch.GetTimestamp() - startTicks;
            meter.cpu += Environment.CpuUsage.TotalTime - startCpu;
            meter.calls++;
        }
    }
}
