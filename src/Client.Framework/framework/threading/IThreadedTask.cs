namespace Zorvikar.Client.Framework.Threading;

/// <summary>A threaded task that tells its owner, directly on the running thread, when it starts and finishes.</summary>
public interface IThreadedTask : IBaseThreadedTask
{
    Action<IThreadedTask>? TaskStarted { get; set; }

    Action<IThreadedTask>? TaskFinished { get; set; }
}
