using Zorvikar.Client.Core;
using System.Collections.Concurrent;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Tests.Framework;

/// <summary>
/// Collects what the framework logger writes on behalf of the current test. The process has one
/// framework logger, so a routing logger is installed once and hands each line to the capture of the
/// flow that wrote it; tests running in parallel do not see each other's lines.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private static readonly AsyncLocal<LogCapture?> current = new();
    private static readonly RoutingLogger router = new();
    private readonly LogCapture? previous;

    private LogCapture()
    {
        previous = current.Value;
    }

    public ConcurrentQueue<string> Messages { get; } = new();

    public ConcurrentQueue<string> Warnings { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public ConcurrentQueue<Exception> Exceptions { get; } = new();

    public bool IsEmpty => Messages.IsEmpty && Warnings.IsEmpty && Errors.IsEmpty && Exceptions.IsEmpty;

    internal static ILogger Router => router;

    public static LogCapture Start()
    {
        FrameworkLogger.Instance().SetLogger(router);

        // The game's logging front writes to the game manager's logger when one is held.
        GameClient.GetManager()?.SetLogger(router);
        var capture = new LogCapture();
        current.Value = capture;
        return capture;
    }

    public void Dispose() => current.Value = previous;

    private sealed class RoutingLogger : ILogger
    {
        public void MessageLog(string text) => current.Value?.Messages.Enqueue(text);

        public void MessageLogWarning(string text) => current.Value?.Warnings.Enqueue(text);

        public void MessageLogError(string text) => current.Value?.Errors.Enqueue(text);

        public void MessageLogException(Exception exception) => current.Value?.Exceptions.Enqueue(exception);
    }
}
