using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Framework.Logging;

/// <summary>
/// The framework's one logging front: filters by <see cref="LogLevel"/>, then writes to the installed
/// logger and, unless told not to, to the forwarding logger (the remote event log in the game).
/// </summary>
public sealed class FrameworkLogger
{
    // One front per client, so that the loggers one client's loader installs are not every client's. A reload
    // keeps the level and the loggers until the new session installs its own; a client started from another's
    // table starts from a copy of its front.
    private static readonly ContextLocal<FrameworkLogger> instance = new(static () => new(), survivesReload: true, carry: static front => front.Copy());

    private volatile ILogger logger = new DisabledLogger();
    private volatile ILogger? forwardingLogger;
    private volatile int logLevel = (int)Logging.LogLevel.All;

    private FrameworkLogger()
    {
    }

    public LogLevel LogLevel
    {
        get => (LogLevel)logLevel;
        set => logLevel = (int)value;
    }

    public static FrameworkLogger Instance() => instance.Value;

    /// <summary>The installed sink itself, for code that must write whatever the level is.</summary>
    public ILogger GetLogger() => logger;

    public void SetLogger(ILogger newLogger)
    {
        ArgumentNullException.ThrowIfNull(newLogger);
        logger = newLogger;
    }

    /// <summary>Installs the forwarding logger, or none.</summary>
    public void SetForwardingLogger(ILogger? newForwardingLogger) => forwardingLogger = newForwardingLogger;

    public ILogger? GetForwardingLogger() => forwardingLogger;

    public static void Message(string text) => Message(text, true);

    public static void Message(string text, bool forward)
    {
        FrameworkLogger front = Instance();
        if (!front.Passes(Logging.LogLevel.Message))
        {
            return;
        }

        front.logger.MessageLog(text);
        if (forward)
        {
            front.forwardingLogger?.MessageLog(text);
        }
    }

    public static void Warning(string text) => Warning(text, true);

    /// <summary>A warning that, with forward false, stays out of the remote event log (used for lines about that log itself).</summary>
    public static void Warning(string text, bool forward)
    {
        FrameworkLogger front = Instance();
        if (!front.Passes(Logging.LogLevel.Warning))
        {
            return;
        }

        front.logger.MessageLogWarning(text);
        if (forward)
        {
            front.forwardingLogger?.MessageLogWarning(text);
        }
    }

    public static void Error(string text) => Error(text, true);

    public static void Error(string text, bool forward)
    {
        FrameworkLogger front = Instance();
        if (!front.Passes(Logging.LogLevel.Error))
        {
            return;
        }

        front.logger.MessageLogError(text);
        if (forward)
        {
            front.forwardingLogger?.MessageLogError(text);
        }
    }

    public static void Exception(Exception exception) => Exception(exception, true);

    public static void Exception(Exception exception, bool forward)
    {
        FrameworkLogger front = Instance();
        if (!front.Passes(Logging.LogLevel.Exception))
        {
            return;
        }

        front.logger.MessageLogException(exception);
        if (forward)
        {
            front.forwardingLogger?.MessageLogException(exception);
        }
    }

    private FrameworkLogger Copy() => new() { logger = logger, forwardingLogger = forwardingLogger, logLevel = logLevel };

    private bool Passes(LogLevel kind) => logLevel <= (int)kind;
}
