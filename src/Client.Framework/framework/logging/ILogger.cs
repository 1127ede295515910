namespace Zorvikar.Client.Framework.Logging;

/// <summary>A sink for framework log lines. Implementations are called from every thread.</summary>
public interface ILogger
{
    void MessageLog(string text);

    void MessageLogWarning(string text);

    void MessageLogError(string text);

    void MessageLogException(Exception exception);
}
