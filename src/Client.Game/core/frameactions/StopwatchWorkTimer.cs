using System.Diagnostics;

namespace Zorvikar.Client.Core.FrameActions;

/// <summary>The work timer of the running game: a monotonic stopwatch.</summary>
public sealed class StopwatchWorkTimer : IWorkTimer
{
    private readonly Stopwatch stopwatch = new();

    public long ElapsedMilliseconds => stopwatch.ElapsedMilliseconds;

    public void Start() => stopwatch.Start();

    public void Stop() => stopwatch.Stop();

    public void Reset() => stopwatch.Reset();
}
