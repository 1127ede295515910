using System.Diagnostics;

namespace Zorvikar.Engine;

/// <summary>The engine console: log, warning, error, assertion and exception lines, callable from any thread.</summary>
/// <remarks>
/// Every line goes to the process's standard error (unless the engine of the calling context is quiet), to the engine
/// of the calling context (a test engine keeps them) and to <see cref="MessageReceived"/>.
/// </remarks>
public static class EngineConsole
{
    private static readonly Lock WriteLock = new();

    /// <summary>Raised for every line, on the thread that wrote it; a handler that throws is reported on standard error.</summary>
    public static event LogHandler? MessageReceived;

    public static void Log(object? message) => Write(LogType.Log, Text(message), string.Empty);

    public static void LogWarning(object? message) => Write(LogType.Warning, Text(message), string.Empty);

    public static void LogError(object? message) => Write(LogType.Error, Text(message), CallerStack());

    /// <summary>Writes an assertion failure line.</summary>
    public static void LogAssertion(object? message) => Write(LogType.Assert, Text(message), CallerStack());

    /// <summary>Writes an assertion failure line when <paramref name="condition"/> is false.</summary>
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
        {
            Write(LogType.Assert, message is null ? "Assertion failed" : "Assertion failed: " + Text(message), CallerStack());
        }
    }

    public static void LogException(Exception exception) => LogException(exception, null);

    /// <summary>Writes an exception, prefixed by where it was caught.</summary>
    public static void LogException(Exception exception, string? context)
    {
        var message = $"{exception.GetType().Name}: {exception.Message}";
        if (context is not null)
        {
            message = $"{message} (in {context})";
        }

        Write(LogType.Exception, message, exception.ToString());
    }

    private static void Write(LogType type, string message, string stackTrace)
    {
        var engine = EngineLoop.Current;
        engine?.ReceiveLog(new LogEntry(type, message, stackTrace));
        if (engine is null || !engine.Settings.QuietConsole)
        {
            lock (WriteLock)
            {
                var error = Console.Error;
                error.WriteLine(type == LogType.Log ? message : $"[{type.ToString().ToLowerInvariant()}] {message}");
                if (type == LogType.Exception)
                {
                    error.WriteLine(stackTrace);
                }
            }
        }

        var handlers = MessageReceived;
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((LogHandler)handler)(message, stackTrace, type);
            }
            catch (Exception e)
            {
                // Logging the failure through the console again could recurse without end.
                Console.Error.WriteLine($"[error] a console log handler failed: {e}");
            }
        }
    }

    private static string Text(object? message) => message?.ToString() ?? "Null";

    private static string CallerStack() => new StackTrace(2, false).ToString();
}
