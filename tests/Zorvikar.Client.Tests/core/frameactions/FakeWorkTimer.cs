using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Tests.Core.FrameActions;

/// <summary>A work timer that moves only when an action says it took time, and only while it runs.</summary>
internal sealed class FakeWorkTimer : IWorkTimer
{
    private bool running;

    public long ElapsedMilliseconds { get; private set; }

    public void Start() => running = true;

    public void Stop() => running = false;

    public void Reset()
    {
        running = false;
        ElapsedMilliseconds = 0;
    }

    /// <summary>Time spent by the action that is running now.</summary>
    public void Spend(long milliseconds)
    {
        if (running)
        {
            ElapsedMilliseconds += milliseconds;
        }
    }
}
