namespace Zorvikar.Client.Core.FrameActions;

/// <summary>
/// Measures the time spent inside frame actions. The queue's budget is read through it, so a test can
/// give the queue a timer that moves only when an action says it took time.
/// </summary>
public interface IWorkTimer
{
    long ElapsedMilliseconds { get; }

    /// <summary>Resumes measuring; does nothing while running.</summary>
    void Start();

    /// <summary>Pauses measuring and keeps what was measured.</summary>
    void Stop();

    /// <summary>Stops and sets the measured time back to zero.</summary>
    void Reset();
}
