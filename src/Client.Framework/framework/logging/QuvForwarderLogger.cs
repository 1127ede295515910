/*
 * Turns each sink call into a QuvLogger.Log call with the matching severity and the category fixed
 * at construction. When installed as the forwarding logger it runs after FrameworkLogger's own
 * level check, so a line must pass both levels.
 */
namespace Zorvikar.Client.Framework.Logging;

/// <summary>The framework logger's forwarding sink in the game: lines at or above its level become remote event-log records.</summary>
public sealed class QuvForwarderLogger : ILogger
{
    private readonly LogLevel logLevel;
    private readonly QuvCategory category;

    public QuvForwarderLogger(LogLevel logLevel, QuvCategory category)
    {
        this.logLevel = logLevel;
        this.category = category;
    }

    public void MessageLog(string text)
    {
        // Being below the next severity means being at or below this one: level Message (2)
        // passes, Warning (3) does not.
        if (logLevel < LogLevel.Warning)
        {
            QuvLogger.Log(text, LogLevel.Message, category);
        }
    }

    public void MessageLogWarning(string text)
    {
        if (logLevel < LogLevel.Error)
        {
            QuvLogger.Log(text, LogLevel.Warning, category);
        }
    }

    public void MessageLogError(string text)
    {
        if (logLevel < LogLevel.Exception)
        {
            QuvLogger.Log(text, LogLevel.Error, category);
        }
    }

    public void MessageLogException(Exception exception)
    {
        if (logLevel < LogLevel.None)
        {
            QuvLogger.Log(exception.ToString(), LogLevel.Exception, category);
        }
    }
}
