namespace Zorvikar.Platform;

/// <summary>
/// Where the platform layer writes its lines. The client adapts it to its own logger, so the
/// platform layer needs nothing of the engine's console and can be built before it.
/// Implementations must accept calls from any thread: platform callbacks arrive on worker threads.
/// </summary>
public interface IPlatformLog
{
    void Write(PlatformLogLevel level, string message);
}
