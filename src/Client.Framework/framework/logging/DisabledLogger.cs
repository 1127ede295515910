namespace Zorvikar.Client.Framework.Logging;

/// <summary>Drops every line; the framework logger's sink until the loader installs a real one.</summary>
public sealed class DisabledLogger : ILogger
{
    public void MessageLog(string text)
    {
    }

    public void MessageLogWarning(string text)
    {
    }

    public void MessageLogError(string text)
    {
    }

    public void MessageLogException(Exception exception)
    {
    }
}
