namespace Zorvikar.Client.Framework.Logging;

/// <summary>
/// The framework's one logging front: filters by <see cref="LogLevel"/>, then writes to the installed
/// logger and, unless told not to, to the forwarding logger (the remote event log in the game).
/// </summary>
public sealed class FrameworkLogger
{
    // A static readonly field is initialised exactly once by the runtime, also when the first
    // calls come from several threads at the same moment.
    private static readonly FrameworkLogger instance = new();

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

    public static FrameworkLogger Instance() => instance;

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
        if (!instance.Passes(Logging.LogLevel.Message))
        {
            return;
        }

        instance.logger.MessageLog(text);
        if (forward)
        {
            instance.forwardingLogger?.MessageLog(text);
        }
    }

    public static void Warning(string text) => Warning(text, true);

    /// <summary>A warning that, with forward false, stays out of the remote event log (used for lines about that log itself).</summary>
    public static void Warning(string text, bool forward)
    {
        if (!instance.Passes(Logging.LogLevel.Warning))
        {
            return;
        }

        instance.logger.MessageLogWarning(text);
        if (forward)
        {
            instance.forwardingLogger?.MessageLogWarning(text);
        }
    }

    public static void Error(string text) => Error(text, true);

    public static void Error(string text, bool forward)
    {
        if (!instance.Passes(Logging.LogLevel.Error))
        {
            return;
        }

        instance.logger.MessageLogError(text);
        if (forward)
        {
            instance.forwardingLogger?.MessageLogError(text);
        }
    }

    public static void Exception(Exception exception) => Exception(exception, true);

    public static void Exception(Exception exception, bool forward)
    {
        if (!instance.Passes(Logging.LogLevel.Exception))
        {
            return;
        }

        instance.logger.MessageLogException(exception);
        if (forward)
        {
            instance.forwardingLogger?.MessageLogException(exception);
        }
    }

    private bool Passes(LogLevel kind) => logLevel <= (int)kind;
}
