using Zorvikar.Engine;

namespace Zorvikar.Client.Core.FrameActions;

/// <summary>A frame action with its priority, the time it was queued and a cancelled flag.</summary>
public abstract class BaseFrameAction : IFrameAction
{
    protected int priority;
    protected float queuedTime;
    protected bool isCancelled;

    /// <summary>Queued at the engine time of the start of the current frame.</summary>
    protected BaseFrameAction(int priority)
        : this(priority, CurrentFrameTime())
    {
    }

    protected BaseFrameAction(int priority, float queuedTime)
    {
        this.priority = priority;
        this.queuedTime = queuedTime;
    }

    public virtual int Priority => priority;

    public virtual float QueuedTime => queuedTime;

    public virtual bool IsCancelled => isCancelled;

    public abstract void Execute();

    /// <summary>The queue drops a cancelled action without running it when it comes to it.</summary>
    public virtual void Cancel() => isCancelled = true;

    public abstract string GetName();

    public override string ToString() =>
        GetType().Name + $"[priority={Priority}, queuedTime={QueuedTime}, isCancelled={IsCancelled}]";

    /// <summary>The engine's scaled time now, 0 outside a running engine.</summary>
    public static float CurrentFrameTime() => (float)(EngineLoop.Current?.Time.ScaledTime ?? 0d);
}
