using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zorvikar;

/// <summary>
/// Passes a test run's messages on and keeps the tests that started and have not finished. No wait of a test has a
/// deadline of its own on the machine's clock, which a loaded machine would trip: a test still running after
/// <see cref="Limit"/> is hung, and so is a run that heard of no test starting or ending for as long (a class's or a
/// collection's fixture that never ends its set-up). The watch names what hung on the standard error and ends the
/// process, which the test runner reports as its test host's end, with what it wrote.
/// </summary>
public sealed class HungTestWatch : LongLivedMarshalByRefObject, IMessageSink, IDisposable
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);

    private static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(30);

    private readonly IMessageSink inner;
    private readonly Func<TimeSpan> clock;
    private readonly Action<string> hung;
    private readonly ConcurrentDictionary<ITest, TimeSpan> running = new(ReferenceEqualityComparer.Instance);
    private readonly Timer? timer;
    private long lastHeardTicks;

    /// <summary>A watch on the machine's clock that ends the process at a hang.</summary>
    public HungTestWatch(IMessageSink inner)
        : this(inner, MachineClock(), EndTheProcess)
    {
        timer = new Timer(_ => Check(), null, CheckEvery, CheckEvery);
    }

    /// <param name="inner">Where the messages go on to.</param>
    /// <param name="clock">The time since the watch started.</param>
    /// <param name="hung">What a hang does, given its report; <see cref="Check"/> calls it.</param>
    public HungTestWatch(IMessageSink inner, Func<TimeSpan> clock, Action<string> hung)
    {
        this.inner = inner;
        this.clock = clock;
        this.hung = hung;
        lastHeardTicks = clock().Ticks;
    }

    public bool OnMessage(IMessageSinkMessage message)
    {
        Interlocked.Exchange(ref lastHeardTicks, clock().Ticks);
        switch (message)
        {
            case ITestStarting starting:
                running[starting.Test] = clock();
                break;
            case ITestFinished finished:
                running.TryRemove(finished.Test, out _);
                break;
        }

        return inner.OnMessage(message);
    }

    /// <summary>
    /// Reports the tests that have run for <see cref="Limit"/> or longer, or a run that heard nothing for as long, if
    /// either is so.
    /// </summary>
    public void Check()
    {
        TimeSpan now = clock();
        List<string> overdue = [.. running
            .Where(test => now - test.Value >= Limit)
            .OrderBy(test => test.Value)
            .Select(test => $"  {test.Key.DisplayName} (for {(now - test.Value).TotalMinutes:0} min)")];
        if (overdue.Count > 0)
        {
            hung($"Hung: still running after {Limit.TotalMinutes:0} minutes, so the test process ends:\n{string.Join("\n", overdue)}");
        }
        else if (now - new TimeSpan(Interlocked.Read(ref lastHeardTicks)) >= Limit)
        {
            hung($"Hung: no test started or ended for {Limit.TotalMinutes:0} minutes (a fixture's set-up that never ends?), so the test process ends.");
        }
    }

    public void Dispose() => timer?.Dispose();

    private static Func<TimeSpan> MachineClock()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed;
    }

    private static void EndTheProcess(string report)
    {
        Console.Error.WriteLine(report);
        Console.Error.Flush();

        // At once: a hung test may hold what an orderly exit would wait for.
        Process.GetCurrentProcess().Kill();
    }
}
