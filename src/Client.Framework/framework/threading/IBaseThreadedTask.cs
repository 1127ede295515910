namespace Zorvikar.Client.Framework.Threading;

/// <summary>A unit of work that may run off the main thread and reports back through the message queue.</summary>
public interface IBaseThreadedTask
{
    void Run();
}
