using System.Diagnostics;
using System.Globalization;

namespace Zorvikar.Bench.LocalServer;

/// <summary>
/// The time of every single call of one benchmark invocation, kept slot by slot so that eight connections
/// can write theirs at once; the last invocation's percentiles are printed when the benchmark ends.
/// </summary>
internal sealed class CallLatencies(int calls)
{
    private readonly long[] ticks = new long[calls];

    public async Task TimeAsync(int slot, Func<Task> call)
    {
        long start = Stopwatch.GetTimestamp();
        await call();
        ticks[slot] = Stopwatch.GetTimestamp() - start;
    }

    public string Describe(string what)
    {
        long[] sorted = [.. ticks];
        Array.Sort(sorted);
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}: {sorted.Length} calls, p50 {Microseconds(sorted, 0.50):0.0} us, p99 {Microseconds(sorted, 0.99):0.0} us");
    }

    private static double Microseconds(long[] sorted, double percentile) =>
        sorted[Math.Min(sorted.Length - 1, (int)(percentile * sorted.Length))] * 1e6 / Stopwatch.Frequency;
}
